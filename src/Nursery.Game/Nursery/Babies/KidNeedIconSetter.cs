using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Babies;

/// <summary>
/// Dresses a child's need icons for its room's universe (only while universes are on): the
/// room's drink and second-item icons, their sizes for babies or older children, and the
/// smell over a wet diaper.
/// </summary>
public sealed class KidNeedIconSetter : Behaviour
{
    public IconSprite? diaperSpriteRenderer, diaperBackgroundSpriteRenderer;
    public IconSprite? bottleSpriteRenderer, bottlebackGroundSpriteRenderer;
    /// <summary>The smell over a diaper need.</summary>
    public GameObject? stinkFx;

    protected override void Awake()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments) return;
        var room = GetComponentInParent<RoomController>();
        var data = NewUniverseManager.Instance?.GetRoom(room?.roomIndex ?? 0);
        if (data is not null) Apply(data);
    }

    /// <summary>Applies one room's icons and sizes.</summary>
    public void Apply(RoomData data)
    {
        if (data.DiaperIcon is { } diaperIcon && !data.isDiaper)
        {
            diaperSpriteRenderer?.Show(diaperIcon, Color.white);
            diaperBackgroundSpriteRenderer?.Show(diaperIcon, diaperBackgroundSpriteRenderer.color);
        }
        if (data.DrinkIcon is { } drinkIcon)
        {
            bottleSpriteRenderer?.Show(drinkIcon, bottleSpriteRenderer.color);
            bottlebackGroundSpriteRenderer?.Show(drinkIcon, bottlebackGroundSpriteRenderer.color);
        }
        if (data.IsBaby)
        {
            Scale(bottleSpriteRenderer, 0.5f);
            Scale(bottlebackGroundSpriteRenderer, 0.55f);
            if (!data.isDiaper)
            {
                Scale(diaperSpriteRenderer, 0.5f);
                Scale(diaperBackgroundSpriteRenderer, 0.55f);
            }
            stinkFx?.SetActive(data.isDiaper);
        }
        else
        {
            Scale(diaperBackgroundSpriteRenderer, 0.5f);
            Scale(bottlebackGroundSpriteRenderer, 0.5f);
        }
    }

    static void Scale(IconSprite? sprite, float s)
    {
        if (sprite is not null) sprite.transform.localScale = new Vector3(s, s, s);
    }
}
