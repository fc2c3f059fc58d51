namespace Nursery.Platform.Text;

/// <summary>
/// Walks a visual string line by line and yields the quad of every visible glyph, each
/// line shifted by its own width times the alignment. A ref struct used in a foreach, so
/// laying out a label every frame allocates nothing.
/// </summary>
public ref struct GlyphQuads
{
    readonly FontSet _set;
    readonly string _text;
    readonly float _size, _alignX, _k;
    int _index, _lineEnd, _previous;
    float _x, _baseline;
    bool _started;

    internal GlyphQuads(FontSet set, string text, float size, float alignX)
    {
        _set = set;
        _text = text ?? string.Empty;
        _size = size;
        _alignX = alignX;
        _k = set.Scale(size);
        _index = _lineEnd = _previous = 0;
        _x = _baseline = 0f;
        _started = false;
        Current = default;
    }

    public GlyphQuad Current { get; private set; }

    public readonly GlyphQuads GetEnumerator() => this;

    public bool MoveNext()
    {
        if (!_set.IsReady || _text.Length == 0) return false;
        if (!_started)
        {
            _started = true;
            _baseline = _set.AscentPx * _k;
            StartLine(0);
        }
        while (true)
        {
            if (_index >= _lineEnd)
            {
                if (_lineEnd >= _text.Length) return false;
                _baseline += _size * FontSet.LineSpacing;
                StartLine(_lineEnd + 1);
                continue;
            }
            int cp = Utf16.Next(_text, ref _index);
            int peek = _index;
            int next = peek < _lineEnd ? Utf16.Next(_text, ref peek) : 0;
            int previous = _previous;
            _previous = cp;
            if (_set.Step(previous, cp, next, ref _x, _baseline, _k, out var quad))
            {
                Current = quad;
                return true;
            }
        }
    }

    void StartLine(int start)
    {
        _index = start;
        _lineEnd = _text.IndexOf('\n', start);
        if (_lineEnd < 0) _lineEnd = _text.Length;
        _previous = 0;
        _x = _alignX != 0f ? -_set.LineWidth(_text, start, _lineEnd, _k) * _alignX : 0f;
    }
}
