using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Effects;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Sdk;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The inactive templates the nursery step copies from: the three bills, the effects of a
/// purchase, and the bill image of the spending animation.
/// </summary>
public sealed class NurseryTemplates
{
    /// <summary>Size of a bill's contact box: a little larger than the note so a touch finds it.</summary>
    public static readonly Vector3 BillContactSize = new(0.7f, 0.35f, 0.5f);

    public CashController Cash = null!;
    public CashController GoldCash = null!;
    /// <summary>The gold bill of the reworked look.</summary>
    public CashController GoldCashRework = null!;
    /// <summary>Puff where a spot opens.</summary>
    public GameObject AppearFx = null!;
    /// <summary>Confetti where a terrain piece opens.</summary>
    public GameObject ConfettiFx = null!;
    public GameObject SpendImage = null!;

    public static NurseryTemplates Build(Transform templates)
    {
        var holder = ModelKit.Pivot(templates, "NurseryTemplates", Vector3.Zero);
        return new NurseryTemplates
        {
            Cash = Bill(holder, "Cash", CashModel.Ordinary),
            GoldCash = Bill(holder, "GoldCash", CashModel.Gold),
            GoldCashRework = Bill(holder, "GoldCashRework", CashModel.GoldRework),
            AppearFx = Effect(holder, "AppearFx", EffectKind.AppearPuff, 18),
            ConfettiFx = Effect(holder, "ConfettiFx", EffectKind.Confetti, 40),
            SpendImage = CashModel.SpendImage(holder),
        };
    }

    /// <summary>A bill that lies in the world until a collector is sent (ordinary, gold or special).</summary>
    public static CashController Bill(Transform parent, string name, Func<Transform, Transform> model, bool special = false)
    {
        var go = new GameObject(name, parent) { tag = ContactTags.Cash };
        model(go.transform);
        var box = go.AddComponent<BoxCollider>();
        box.size = BillContactSize;
        box.isTrigger = true;
        var bill = go.AddComponent<CashController>();
        bill.isSpecialCash = special;
        bill.botStacksMoney = RemoteConfigsLoader.ABTestRemoteConfig.NursesStackMoney;
        bill.boxCollider = box;
        if (!special) bill.GlowFX = CashModel.Glow(go.transform);
        bill.trailFx = BillTrail.Build(go.transform);
        return bill;
    }

    /// <summary>A one-shot effect template (inactive under <paramref name="parent"/>) that plays when shown and ends by itself.</summary>
    internal static GameObject Effect(Transform parent, string name, EffectKind kind, int burst)
    {
        var go = new GameObject(name, parent);
        var fx = go.AddComponent<ParticleEffect>();
        fx.kind = kind;
        fx.burstCount = burst;
        fx.playOnAwake = true;
        fx.destroyWhenDone = true;
        return go;
    }
}
