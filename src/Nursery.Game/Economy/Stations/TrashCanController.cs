using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Economy.Stations;

/// <summary>
/// A trash can the nurse throws unwanted items into. Its "Info" label pops up while she
/// touches the can (her front zone sets <see cref="isShowingUp"/>) and sinks back after.
/// </summary>
public sealed class TrashCanController : Behaviour
{
    public const string InfoName = "Info";
    const float Rate = 3f;

    public static readonly Vector3 ShownLocalPosition = new(0f, 0.2f, -0.05f);
    public static readonly Vector3 ShownLocalScale = new(0.85f, 0.95f, 0.85f);

    /// <summary>Set while the nurse's front zone touches the can.</summary>
    public bool isShowingUp;

    /// <summary>The "Info" label.</summary>
    public Transform? info;

    Vector3 _restPosition, _restScale;

    protected override void Start()
    {
        info ??= transform.Find(InfoName);
        if (info is null) return;
        _restPosition = info.localPosition;
        _restScale = info.localScale;
    }

    protected override void Update()
    {
        if (info is null) return;
        float step = Time.deltaTime * Rate;
        var position = isShowingUp ? ShownLocalPosition : _restPosition;
        var scale = isShowingUp ? ShownLocalScale : _restScale;
        info.localPosition = MathX.MoveTowards(info.localPosition, position, step);
        info.localScale = MathX.MoveTowards(info.localScale, scale, step);
    }
}
