using Nursery.Engine;
using Nursery.Engine.Effects;
using Nursery.Game.Visuals;

namespace Nursery.Game.Nurse.Items;

/// <summary>
/// Makes the inactive item templates stations copy: a drink with <see cref="MilkBottleController"/>
/// and a second item with <see cref="DiaperController"/>, each standing in its stack pose with a
/// "Model" child and a hidden "Trail".
/// </summary>
public static class ItemTemplates
{
    public const string ModelName = "Model";

    /// <summary>A drink template (bottle, sippy cup, juice box, ...) under <paramref name="holder"/>.</summary>
    public static MilkBottleController Drink(Transform holder, string name, string model, Color main, Color accent)
    {
        var go = new GameObject(name, holder);
        go.SetActive(false);
        var item = go.AddComponent<MilkBottleController>();
        go.transform.localScale = item.targetLocalScale;
        go.transform.localEulerAngles = item.targetLocalRotation;
        BottleModel.Build(ModelKit.Pivot(go.transform, ModelName, System.Numerics.Vector3.Zero), model, main, accent);
        item.trail = Trail(go.transform, accent);
        return item;
    }

    /// <summary>A second-item template (diaper, teddy, toy car, ...) under <paramref name="holder"/>.</summary>
    public static DiaperController Diaper(Transform holder, string name, string model, Color main, Color accent)
    {
        var go = new GameObject(name, holder);
        go.SetActive(false);
        var item = go.AddComponent<DiaperController>();
        go.transform.localScale = item.targetLocalScale;
        go.transform.localEulerAngles = item.targetLocalRotation;
        DiaperModel.Build(ModelKit.Pivot(go.transform, ModelName, System.Numerics.Vector3.Zero), model, main, accent);
        item.trail = Trail(go.transform, accent);
        return item;
    }

    /// <summary>Sparkles left behind while the item flies.</summary>
    static GameObject Trail(Transform item, Color color)
    {
        var go = new GameObject(AbstractItem.TrailName, item);
        var fx = go.AddComponent<ParticleEffect>();
        fx.kind = EffectKind.Sparkle;
        fx.color = color;
        fx.loop = true;
        fx.playOnAwake = true;
        fx.burstCount = 2;
        fx.emissionRate = 28f;
        fx.maxParticles = 24;
        fx.sizeScale = 0.55f;
        fx.speedScale = 0.4f;
        go.SetActive(false);
        return go;
    }
}
