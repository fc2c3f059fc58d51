using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;

namespace Nursery.Game.Spots;

/// <summary>
/// Random dressing of a kid's spot: two of the four pieces of its first child get a blush of
/// pink, and one of the four toys (children 1 to 4) is put out. Room 3 uses child 5 in place
/// of the first child.
/// </summary>
public sealed class KidSpotController : Behaviour
{
    /// <summary>Hue 0, saturation 0.1, value 1: a very light red.</summary>
    public static readonly Color Blush = ColorPacking.FromHsv(0f, 0.1f, 1f);
    const int LastRoom = Level.LevelLayout.RoomCount - 1;

    public RoomController? roomController;

    protected override void Awake()
    {
        roomController ??= GetComponentInParent<RoomController>();
        var t = transform;
        if (t.childCount == 0) return;
        var first = t.GetChild(0);
        int pieces = Math.Min(4, first.childCount);
        for (int n = 0; n < 2 && pieces > 0; n++)
        {
            var r = first.GetChild(Rand.Range(0, pieces)).GetComponent<MeshRenderer>();
            if (r is not null) r.material.color = Blush;
        }
        int toys = Math.Min(4, t.childCount - 1);
        if (toys > 0) t.GetChild(1 + Rand.Range(0, toys)).gameObject.SetActive(true);
        if ((roomController?.roomIndex ?? 0) == LastRoom && t.childCount > 5)
        {
            first.gameObject.SetActive(false);
            t.GetChild(5).gameObject.SetActive(true);
        }
    }
}
