using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Spots;

/// <summary>
/// What a spot drives on its baby: the arrival walk, the VIP state and where it sits.
/// The baby controller implements it.
/// </summary>
public interface ISpotBaby
{
    GameObject gameObject { get; }
    Transform transform { get; }
    int parcoursIndex { get; set; }
    bool isMovingTowardSpot { get; set; }
    bool isTargetedByBot { get; set; }
    int babyIndex { get; }
    bool isVIP { get; }
    Vector3 babyInSpotLocalPos { get; set; }
    void SetVip();
    void SetNoVip();
}
