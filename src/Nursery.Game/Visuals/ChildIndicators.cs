using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Effects;
using Nursery.Engine.Rendering;
using Nursery.Game.Babies;
using Nursery.Game.Core.Content;
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Visuals;

/// <summary>
/// What floats above a child: the need bubbles (bottle or diaper, with the smell over a diaper),
/// the hearts of a served child, the pulsing call for its parent, and the VIP label and sparkles.
/// Heights are in the child root's units (the root is scaled 1.3 in its spot).
/// </summary>
public static class ChildIndicators
{
    public const string MommyKey = "Mommy";
    public const string VipKey = "Vip";
    public static readonly Vector3 NeedsPlace = new(0f, 1.45f, 0f);
    /// <summary>The call for the parent floats over the head of the parent who comes to the crib (about 2.1 high in the world), not across it.</summary>
    public static readonly Vector3 MomyTextPlace = new(0f, 1.85f, 0f);
    public static readonly Vector3 VipTextPlace = new(0f, 1.08f, 0f);
    public static readonly Color VipGold = Color.Hex("#FFC93C");
    /// <summary>Bubble tints, so a white icon still stands out: pink for a drink, blue for a diaper.</summary>
    public static readonly Color MilkBubble = Color.Hex("#FFE1EA");
    public static readonly Color DiaperBubble = Color.Hex("#D9E9FF");

    public sealed class Parts
    {
        public GameObject Needs = null!, MilkNeed = null!, DiaperNeed = null!, Hearts = null!, MomyText = null!, VipFx = null!, VipText = null!;
        public KidNeedIconSetter IconSetter = null!;
    }

    /// <summary>The indicators of a child; babies get a smell over a diaper need, older children none.</summary>
    public static Parts Build(Transform child, bool withSmell)
    {
        var p = new Parts();
        var needs = new GameObject(BabyController.NeedsName, child);
        needs.transform.localPosition = NeedsPlace;
        p.Needs = needs;
        var setter = needs.AddComponent<KidNeedIconSetter>();
        p.IconSetter = setter;
        p.MilkNeed = NeedBubble(needs.transform, BabyController.MilkNeedName, ItemIcons.Bottle, MilkBubble,
            out setter.bottleSpriteRenderer, out setter.bottlebackGroundSpriteRenderer);
        p.DiaperNeed = NeedBubble(needs.transform, BabyController.DiaperNeedName, ItemIcons.Diaper, DiaperBubble,
            out setter.diaperSpriteRenderer, out setter.diaperBackgroundSpriteRenderer);
        if (withSmell)
            setter.stinkFx = Effect(p.DiaperNeed.transform, "Smell", EffectKind.Smell, new Vector3(0f, -0.95f, 0f), 3f, null).gameObject;

        p.Hearts = Effect(child, BabyController.HeartFxName, EffectKind.Hearts, new Vector3(0f, 0.95f, 0f), 4f, null).gameObject;
        p.Hearts.SetActive(false);

        p.MomyText = Label(child, BabyController.MomyTextName, MommyKey, MomyTextPlace, 0.2f, Palette.Rose);
        p.VipText = Label(child, BabyController.VipTextName, VipKey, VipTextPlace, 0.22f, VipGold);
        p.VipFx = Effect(child, BabyController.VipFxName, EffectKind.Sparkle, new Vector3(0f, 0.55f, 0f), 6f, VipGold).gameObject;
        p.VipFx.SetActive(false);
        return p;
    }

    /// <summary>A need bubble: the rounded tile and the icon in front of it, hidden until the child asks.</summary>
    static GameObject NeedBubble(Transform needs, string name, IconArt art, Color bubble, out IconSprite? icon, out IconSprite? back)
    {
        var go = new GameObject(name, needs);
        back = Sprite(go.transform, "Bubble", art, true, 0.55f, 0f, bubble);
        icon = Sprite(go.transform, "Icon", art, false, 0.5f, -0.02f, Color.white);
        go.SetActive(false);
        return go;
    }

    static IconSprite Sprite(Transform parent, string name, IconArt art, bool backdrop, float size, float z, Color tint)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(0f, 0f, z);
        go.transform.localScale = new Vector3(size);
        var sprite = go.AddComponent<IconSprite>();
        sprite.isBackdrop = backdrop;
        sprite.Show(art, tint);
        return sprite;
    }

    /// <summary>A looping effect that starts whenever it is shown.</summary>
    public static ParticleEffect Effect(Transform parent, string name, EffectKind kind, Vector3 at, float rate, Color? color)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var fx = go.AddComponent<ParticleEffect>();
        fx.kind = kind;
        fx.loop = true;
        fx.emissionRate = rate;
        fx.burstCount = 3;
        fx.maxParticles = 24;
        fx.playOnAwake = true;
        fx.sizeScale = 0.7f;
        fx.color = color;
        return fx;
    }

    /// <summary>A translated world label with an outline, hidden until shown.</summary>
    public static GameObject Label(Transform parent, string name, string key, Vector3 at, float size, Color color)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var label = go.AddComponent<WorldLabel>();
        label.fontSize = size;
        label.color = color;
        label.outlineColor = Palette.White;
        label.outlineWidth = 0.12f;
        go.AddComponent<TextTranslation>().TranslationKey = key;
        go.SetActive(false);
        return go;
    }
}
