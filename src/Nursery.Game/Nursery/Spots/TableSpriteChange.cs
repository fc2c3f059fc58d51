using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Sdk;
using Nursery.Game.Visuals;

namespace Nursery.Game.Spots;

/// <summary>
/// A room's item sign (bottle or diaper). In a universe with its own items, the sign hands
/// over to its alternative board, painted with the room's icon for that item.
/// </summary>
public sealed class TableSpriteChange : Behaviour
{
    public bool isDiaper;
    public GameObject? alternativeSprite;
    /// <summary>Size of the icon painted on the board.</summary>
    public float boardSize = 0.6f;

    protected override void Awake()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments || alternativeSprite is null) return;
        int room = GetComponentInParent<RoomController>()?.roomIndex ?? 0;
        var data = NewUniverseManager.Instance?.GetRoom(room);
        var icon = isDiaper ? data?.DiaperIcon : data?.DrinkIcon;
        if (icon is not null) IconBoardModel.Paint(alternativeSprite.transform, icon, boardSize);
        alternativeSprite.SetActive(true);
        gameObject.SetActive(false);
    }
}
