using System.Globalization;
using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Cheats;

/// <summary>Frames per second over the last half second of real time, on a small screen label.</summary>
public sealed class FrameRateDisplay : Behaviour
{
    public const float RefreshInterval = 0.5f;
    const int MaxShown = 999;

    // one text per rate, made the first time it is shown: the display allocates nothing per frame
    static readonly string?[] Texts = new string?[MaxShown + 1];

    public UILabel? label;

    float _elapsed;
    int _frames;
    int _shown = -1;

    /// <summary>The rate on the label, -1 before the first measure.</summary>
    public int Shown => _shown;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        _frames = 0;
    }

    protected override void Update()
    {
        _elapsed += Time.unscaledDeltaTime;
        _frames++;
        if (_elapsed < RefreshInterval) return;
        int fps = Math.Clamp((int)MathF.Round(_frames / _elapsed), 0, MaxShown);
        _elapsed = 0f;
        _frames = 0;
        if (fps == _shown) return;
        _shown = fps;
        if (label is not null) label.text = Text(fps);
    }

    /// <summary>"FPS " and the rate.</summary>
    public static string Text(int fps)
    {
        fps = Math.Clamp(fps, 0, MaxShown);
        return Texts[fps] ??= "FPS " + fps.ToString(CultureInfo.InvariantCulture);
    }
}
