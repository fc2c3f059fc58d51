using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Spots;

namespace Nursery.Game.Tests.Spots;

/// <summary>A baby as the spot drives it, with nothing of its own cycle.</summary>
public sealed class FakeBaby : Behaviour, ISpotBaby
{
    public int parcoursIndex { get; set; }
    public bool isMovingTowardSpot { get; set; }
    public bool isTargetedByBot { get; set; }
    public int babyIndex { get; set; }
    public bool isVIP { get; set; }
    public Vector3 babyInSpotLocalPos { get; set; }
    public void SetVip() => isVIP = true;
    public void SetNoVip() => isVIP = false;
}
