using Nursery.Engine;
using Nursery.Game.Boosters;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;
using Nursery.Game.Skins;
using Nursery.Game.Staff.Hiring;
using Nursery.Game.Vending;

namespace Nursery.Bench;

/// <summary>
/// Keeps a full level in the state a busy player holds it in, the way she would: a booster lying
/// near the nurse, the roller skates, the unlimited stack and the doubled earnings running (each
/// claimed again before it runs out), with the hiring menu four perfect assistants at work in
/// every room, and the vending machine's bills collected when it is full, so it sells again. The benches call
/// <see cref="Keep"/> when the level opens and every <see cref="KeepEvery"/> frames while it
/// settles, never inside a measured stretch, so a measured frame only ever runs the game.
/// </summary>
public sealed class LevelInPlay
{
    /// <summary>Frames between two calls of <see cref="Keep"/> while a level settles (ten seconds).</summary>
    public const int KeepEvery = 600;
    /// <summary>A boost with fewer seconds left is claimed again, so it runs through the next measured stretch.</summary>
    const float Margin = 60f;
    const int MaxClaims = 8;

    readonly BoostersManager? _boosters;
    readonly NurseController? _nurse;
    readonly EarningX2Button? _x2;
    readonly SellingMachineHandler? _machine;
    readonly ClientAssistantVisualHandler? _hiringSpot;
    readonly NurseSkinChanger? _skin;

    public LevelInPlay(World world)
    {
        _boosters = world.FindObjectOfType<BoostersManager>();
        _nurse = world.FindObjectOfType<NurseController>();
        _x2 = world.FindObjectOfType<EarningX2Button>(includeInactive: true);
        _machine = world.FindObjectOfType<SellingMachineHandler>();
        _skin = world.FindObjectOfType<NurseSkinChanger>();
        if (RemoteConfigsLoader.ABTestRemoteConfig.HireMenuRevamp) _hiringSpot = world.FindObjectOfType<ClientAssistantVisualHandler>();
    }

    /// <summary>Boosts claimed since the level opened.</summary>
    public int Claims { get; private set; }
    /// <summary>Assistants hired since the level opened (each hire puts one into every room).</summary>
    public int Hires { get; private set; }
    /// <summary>Collections of the vending machine since the level opened.</summary>
    public int Collections { get; private set; }

    /// <summary>What is in play now: the booster lying, the boosts running, the hired assistants, the machine's bills.</summary>
    public string Summary()
    {
        int running = (_nurse?.rollersTimer > 0f ? 1 : 0) + (_nurse?.infiniteStackTimer > 0f ? 1 : 0) + (_x2?.TimeLeft > 0f ? 1 : 0);
        bool lying = _boosters?.CurrentBooster is { IsCollected: false };
        string text = $"{(lying ? "a booster lying" : "no booster lying")}, {running} boosts running, she carries {_nurse?.carryCount ?? 0}";
        if (_hiringSpot?.NursesParent is { } hired) text += $", {ActiveChildren(hired)} assistants a room";
        if (_skin?.WornId is { } skin) text += $", she wears {skin}";
        if (_machine is { } m) text += $", machine {m.BillCount}/{m.Capacity} bills";
        return text;
    }

    static int ActiveChildren(Transform t)
    {
        int n = 0;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }

    /// <summary>Calls <see cref="Keep"/> on every <see cref="KeepEvery"/>-th frame.</summary>
    public void Tick(int frame)
    {
        if (frame % KeepEvery == 0) Keep();
    }

    /// <summary>Tops up whatever ran out or runs out within a minute.</summary>
    public void Keep()
    {
        KeepBoosts();
        KeepAssistants();
        // a full machine is emptied: its bills go back to their pool, so the next fill makes none
        if (_machine is { } machine && machine.BillCount > 0 && machine.BillCount >= machine.Capacity)
        {
            machine.Collect();
            Collections++;
        }
    }

    /// <summary>
    /// Boosters come down one after another (as the spawner puts them) and she claims each kind she
    /// needs, until the skates and the stack both run; one is left lying. The doubled earnings are a
    /// watched video on the HUD button.
    /// </summary>
    void KeepBoosts()
    {
        if (_x2 is not null && _x2.TimeLeft < Margin) _x2.OnRVDone(true);
        if (_boosters is null || _nurse is not { } nurse) return;
        for (int i = 0; i < MaxClaims && (nurse.rollersTimer < Margin || nurse.infiniteStackTimer < Margin); i++)
        {
            _boosters.SpawnNow();
            var booster = _boosters.CurrentBooster;
            bool wanted = booster switch
            {
                RollersBoosterCollectible => nurse.rollersTimer < Margin,
                InfiniteStackBoosterCollectible => nurse.infiniteStackTimer < Margin,
                _ => false,
            };
            if (!wanted || booster is null) continue;
            booster.ApplyBonus();
            Claims++;
        }
        if (_boosters.CurrentBooster is not { IsCollected: false }) _boosters.SpawnNow();
    }

    /// <summary>With the hiring menu: perfect candidates hired until every room has its four assistants again.</summary>
    void KeepAssistants()
    {
        if (_hiringSpot?.NursesParent is not { } hired) return;
        for (int atWork = ActiveChildren(hired); atWork < LevelLayout.BotPlaces; atWork++)
        {
            _hiringSpot.GetPerfectNurse();
            _hiringSpot.OnAssistantBought();
            Hires++;
        }
    }
}
