using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Game.Babies;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;

namespace Nursery.Game.DevTools;

/// <summary>
/// Plays the level by itself (demos and soak runs, <c>--autoplay</c>): it walks the nurse to
/// the errand the <see cref="AutoPlayChooser"/> picks, steering her with a finger on the input
/// model exactly as a player would, never by moving her. The errand is picked again twice a
/// second; the level's lists are gathered again every few seconds.
/// </summary>
/// <remarks>
/// It copes with a changing level: a target that is gone is dropped at the next pick; a
/// nurse who makes no headway for a few seconds gives the target up for a while and sidesteps;
/// a baby she stands by without being served is walked away from and come back to (a baby
/// looks at her stack when she arrives); a popup that stays open is closed with its button.
/// While an ad shows or the game is frozen, the finger stays up; once the level is done it only
/// taps Go on the taxi popup's next-universe page.
/// </remarks>
public sealed class AutoPlayer : Behaviour
{
    public const float ThinkInterval = 0.5f;
    public const float RefreshInterval = 3f;
    /// <summary>Seconds without headway (walking) or without progress (waiting at a station or a point) before giving up.</summary>
    public const float StuckSeconds = 3f;
    /// <summary>Moving less than this counts as no headway.</summary>
    public const float StuckMove = 0.5f;
    /// <summary>Seconds a given-up target is left alone.</summary>
    public const float SkipSeconds = 8f;
    public const float SidestepSeconds = 0.6f;
    /// <summary>Seconds by a crying baby before stepping away and coming back.</summary>
    public const float ServeWait = 1f;
    public const float BackOffDistance = 2.4f;
    /// <summary>Comings back to one baby before giving it up.</summary>
    const int ServeTries = 3;
    const float BackOffSeconds = 2f;
    const float BackOffReach = 0.4f;
    /// <summary>Seconds at a bill or a stack that did not come to her before giving it up.</summary>
    const float PickUpWait = 1.5f;
    /// <summary>Seconds on a booster before leaving it (its offer is answered well before).</summary>
    const float BoosterWait = 3f;
    /// <summary>Seconds she waits at an empty shelf for its worker.</summary>
    const float BareShelfWait = 15f;
    /// <summary>She slows down within this distance of where she stops.</summary>
    const float SlowDistance = 1.5f;
    const float MinPush = 0.35f;

    /// <summary>The nurse to steer (set by the level builder; found at the first frame otherwise).</summary>
    public NurseController? nurse;
    /// <summary>The rooms in order (set by the level builder).</summary>
    public RoomController?[] rooms = Array.Empty<RoomController?>();

    readonly AutoPlayScene _scene = new();
    readonly AutoPlaySkipList _skip = new();
    readonly AutoPlaySteering _steering = new();
    readonly PopupCloser _closer = new();
    readonly TaxiTaker _taxi = new();
    readonly PanelClicker _panel = new();
    readonly GeneralUpgradeBuyer _buyer = new();
    readonly QuestClaimer _quests = new();
    readonly BoosterTaker _boosters = new();
    readonly CandidateHirer _hirer = new();
    readonly SkinWearer _skins = new();

    AutoPlayGoal _goal;
    float _clock, _thinkIn, _refreshIn;
    readonly AutoPlayTimeLog _timeLog = new();
    Vector3 _stuckAnchor;
    float _stuckFor;
    float _arrivedFor, _noProgressFor;
    int _progress;
    Vector2 _sidestep;
    float _sidestepFor;
    Vector3 _backOff;
    float _backOffFor;
    int _serveTries;
    float _bareShelfFor;

    /// <summary>The errand in hand.</summary>
    public AutoPlayGoal Goal => _goal;
    /// <summary>Targets given up so far (unreachable, or nothing happened there).</summary>
    public int GivenUp { get; private set; }
    /// <summary>Times she made no headway and sidestepped.</summary>
    public int Stuck { get; private set; }
    /// <summary>Taxi rides taken (Go tapped on the next-universe page).</summary>
    public int TaxisTaken => _taxi.Taps;
    /// <summary>Popups closed by tapping their button.</summary>
    public int PopupsClosed => _closer.Taps;
    /// <summary>Booster offers answered (free claims, videos accepted, offers declined).</summary>
    public BoosterTaker Boosters => _boosters;
    /// <summary>Taps on the assistant panel (tabs and offers).</summary>
    public int PanelTaps => _panel.Taps;
    /// <summary>General upgrade buttons tapped.</summary>
    public int UpgradesTapped => _buyer.Taps;
    /// <summary>Daily quests claimed (Claim tapped on the quest popup).</summary>
    public int QuestsClaimed => _quests.Claims;
    /// <summary>Free or Pay tapped on the candidate card.</summary>
    public int CandidateTaps => _hirer.Taps;
    /// <summary>Wear tapped in the skin shop.</summary>
    public int SkinsWorn => _skins.Wears;

    protected override void Start()
    {
        nurse ??= NurseController.Instance;
        if (rooms.Length == 0 && nurse?.roomList is { } list)
        {
            rooms = new RoomController?[list.childCount];
            for (int i = 0; i < rooms.Length; i++) rooms[i] = list.GetChild(i).GetComponent<RoomController>();
        }
        _scene.Rooms = rooms;
        if (RemoteConfigsLoader.ABTestRemoteConfig.SkinShop) _skins.Shop = Skins.ShopCanvas.Instance;
        _scene.Refresh(World.Current);
        _refreshIn = RefreshInterval;
        if (nurse is not null) _stuckAnchor = nurse.transform.position;
    }

    protected override void Update()
    {
        var n = nurse;
        if (n is null || !n) return;
        var input = World.Current.Input;
        float dt = Time.deltaTime;
        if (dt <= 0f || NestwickAdsManager.AdShowing || n.isNextDistrict)
        {
            _steering.Stop(input);
            _stuckFor = 0f;
            // the level is done: ride on to the next universe
            if (n.isNextDistrict && dt > 0f && !NestwickAdsManager.AdShowing) _taxi.Tick(input, LevelUIController.Instance, dt);
            return;
        }
        _clock += dt;
        if ((_refreshIn -= dt) <= 0f)
        {
            _refreshIn = RefreshInterval;
            _scene.Refresh(World.Current);
        }
        // the booster offer is answered before the popup closer would dismiss it
        _boosters.Tick(input, LevelUIController.Instance, dt);
        _buyer.Tick(input);
        // the unlock popup and the candidate card are answered before the popup closer would dismiss them
        _skins.Tick(input, dt);
        if (_hirer.Tick(input, LevelUIController.Instance, dt)) LeaveCard();
        bool popupOpen = _closer.Tick(input, n, dt);
        _panel.Tick(input, n, dt);
        _quests.Tick(input, LevelUIController.Instance, dt);
        if ((_thinkIn -= dt) <= 0f)
        {
            _thinkIn = ThinkInterval;
            Think(n);
        }
        Drive(n, input, dt, popupOpen);
        _timeLog.Tick(_goal.Kind, dt, n.cash);
    }

    protected override void OnDisable()
    {
        if (World.HasCurrent) _steering.Stop(World.Current.Input);
    }

    // ---- choosing ----

    void Think(NurseController n)
    {
        if (Committed(n)) return;
        var next = AutoPlayChooser.Choose(_scene, n, _skip, _clock);
        if (next.SameAs(_goal))
        {
            _goal.Position = next.Position;
            _goal.Want = next.Want;
            return;
        }
        _goal = next;
        _arrivedFor = _noProgressFor = 0f;
        _progress = ProgressOf(n);
        _backOffFor = 0f;
        _serveTries = 0;
        _bareShelfFor = 0f;
    }

    /// <summary>Errands worth finishing before looking around again.</summary>
    bool Committed(NurseController n)
    {
        if (!AutoPlayScene.Live(_goal.Target)) return false;
        switch (_goal.Kind)
        {
            case AutoPlayGoalKind.Fetch:
                // waiting at a bare shelf, anything better may come first
                return !FetchDone(n) && !(_arrivedFor > 0f && AutoPlayScene.ShelfCount(_goal.Target) == 0);
            case AutoPlayGoalKind.Trash:
                return n.carryCount > 0;
            case AutoPlayGoalKind.Buy:
                // on the way and on the point, until it is paid: bills that turn up meanwhile wait
                return AutoPlayChooser.CashNeeded(_goal.Target!) <= n.cash;
            case AutoPlayGoalKind.Upgrade:
                return _goal.Target is General.GeneralUpgradeVisual pad && GeneralUpgradeBuyer.AnyCashAffordable(pad, UpgradeLimit(n));
            default:
                return false;
        }
    }

    /// <summary>The most a general upgrade may cost now (less while she saves for a room).</summary>
    int UpgradeLimit(NurseController n) => AutoPlayChooser.SideLimit(int.MaxValue, AutoPlayChooser.RoomSaving(_scene, n.cash));

    /// <summary>She holds the few items she came for, or some of them and the shelf is bare.</summary>
    bool FetchDone(NurseController n)
    {
        int have = ProgressOf(n);
        if (have >= _goal.Want || n.carryCount >= n.carryMax) return true;
        return have > 0 && _arrivedFor > 0f && AutoPlayScene.ShelfCount(_goal.Target) == 0;
    }

    /// <summary>What should change while she waits at the goal: items of the kind, what is left to pay, items left to throw.</summary>
    int ProgressOf(NurseController n) => _goal.Kind switch
    {
        AutoPlayGoalKind.Fetch => _goal.Bottles ? n.carryMilkList?.childCount ?? 0 : n.carryDiaperList?.childCount ?? 0,
        AutoPlayGoalKind.Buy when _goal.Target is not null && _goal.Target => AutoPlayScene.PriceOf(_goal.Target),
        AutoPlayGoalKind.Trash => n.carryCount,
        AutoPlayGoalKind.Upgrade when _goal.Target is General.GeneralUpgradeVisual pad && pad => GeneralUpgradeBuyer.LevelsOf(pad),
        _ => 0,
    };

    void GiveUp()
    {
        if (_goal.Target is not null)
        {
            _skip.Add(_goal.Target, _clock, SkipSeconds);
            GivenUp++;
        }
        _goal = default;
        _thinkIn = 0f;
    }

    /// <summary>The card offers nothing she can take: its pad is left alone for a while, and she steps off it.</summary>
    void LeaveCard()
    {
        if (_goal.Target is Staff.Hiring.ClientAssistantVisualHandler) GiveUp();
        if (_sidestepFor <= 0f) Sidestep();
    }

    // ---- walking ----

    void Drive(NurseController n, InputState input, float dt, bool popupOpen)
    {
        var p = n.transform.position;
        var stick = n.inputStickProvider?.MovementStick;
        bool stickControls = RemoteConfigsLoader.ABTestRemoteConfig.BetterControls;

        if (_sidestepFor > 0f)
        {
            _sidestepFor -= dt;
            _steering.Steer(input, _sidestep, 1f, stick, stickControls);
            return;
        }

        if (_goal.Reach <= 0f)
        {
            // no errand until the next pick
            _steering.Stop(input);
            return;
        }

        bool backingOff = _backOffFor > 0f;
        var target = backingOff ? _backOff : _goal.Position;
        float reach = backingOff ? BackOffReach : _goal.Reach;
        if (backingOff) _backOffFor -= dt;

        float dist = AutoPlayScene.Flat(p, target);
        if (dist <= reach)
        {
            _stuckAnchor = p;
            _stuckFor = 0f;
            if (backingOff) { _backOffFor = 0f; return; }
            _steering.Stop(input);
            // nothing she came for is on a popup's pad: step off it
            if (popupOpen && _goal.Kind is not (AutoPlayGoalKind.Buy or AutoPlayGoalKind.Upgrade or AutoPlayGoalKind.Booster)) Sidestep();
            else AtGoal(n, p, dt);
            return;
        }
        if (!backingOff) _arrivedFor = 0f;

        var here = new Vector2(p.X, p.Z);
        var goal2 = new Vector2(target.X, target.Z);
        var way = AutoPlayRoute.Next(here, goal2);
        float push = way == goal2 ? MathX.Clamp(dist / SlowDistance, MinPush, 1f) : 1f;
        _steering.Steer(input, way - here, push, stick, stickControls);
        WatchHeadway(p, dt);
    }

    void AtGoal(NurseController n, Vector3 p, float dt)
    {
        _arrivedFor += dt;
        switch (_goal.Kind)
        {
            case AutoPlayGoalKind.Serve:
                if (_arrivedFor > ServeWait && _goal.Target is BabyController baby && baby && (baby.needBottle || baby.needDiaper))
                {
                    if (++_serveTries > ServeTries) GiveUp();
                    else StepAwayFrom(baby.transform.position, p);
                }
                break;
            case AutoPlayGoalKind.Bill:
            case AutoPlayGoalKind.MoneyStack:
                if (_arrivedFor > PickUpWait) GiveUp();
                break;
            case AutoPlayGoalKind.Booster:
                // the offer was declined (or never came): leave it lying
                if (_arrivedFor > BoosterWait) GiveUp();
                break;
            case AutoPlayGoalKind.Fetch when FetchDone(n):
                _goal = default;
                _thinkIn = 0f;
                break;
            case AutoPlayGoalKind.Fetch when AutoPlayScene.ShelfCount(_goal.Target) == 0:
                // the worker brings the next one; wait for it, not for ever
                _noProgressFor = 0f;
                if ((_bareShelfFor += dt) > BareShelfWait) GiveUp();
                break;
            case AutoPlayGoalKind.Buy when ProgressOf(n) > _progress:
                // a plate levelled up and asks its next price: it takes it only after she steps off
                _skip.Add(_goal.Target!, _clock, SkipSeconds);
                _goal = default;
                _thinkIn = 0f;
                break;
            case AutoPlayGoalKind.Upgrade when ProgressOf(n) > _progress:
                // bought: off the pad, so it opens the popup again when she comes back for the next one
                _progress = ProgressOf(n);
                _noProgressFor = 0f;
                StepAwayFrom(_goal.Position, p);
                break;
            case AutoPlayGoalKind.Upgrade:
                // the popup opens as she steps on; a tap that buys nothing is given up like a stuck point
                _buyer.TryTap(World.Current.Input, n, UpgradeLimit(n));
                if ((_noProgressFor += dt) > StuckSeconds) GiveUp();
                break;
            case AutoPlayGoalKind.Fetch:
            case AutoPlayGoalKind.Trash:
            case AutoPlayGoalKind.Buy:
                int now = ProgressOf(n);
                if (now != _progress) { _progress = now; _noProgressFor = 0f; }
                else if ((_noProgressFor += dt) > StuckSeconds) GiveUp();
                break;
        }
    }

    /// <summary>A baby takes an item when a carrier comes into reach: leave its reach, then come again.</summary>
    void StepAwayFrom(Vector3 baby, Vector3 p)
    {
        var away = new Vector2(p.X - baby.X, p.Z - baby.Z);
        away = away.LengthSquared() < 0.01f ? Vector2.UnitY : Vector2.Normalize(away);
        var to = new Vector2(baby.X, baby.Z) + away * BackOffDistance;
        to = AutoPlayRoute.ClampToFloor(AutoPlayRoute.RoomOfX(baby.X), to);
        _backOff = new Vector3(to.X, p.Y, to.Y);
        _backOffFor = BackOffSeconds;
        _arrivedFor = 0f;
    }

    void WatchHeadway(Vector3 p, float dt)
    {
        if (AutoPlayScene.Flat(p, _stuckAnchor) > StuckMove)
        {
            _stuckAnchor = p;
            _stuckFor = 0f;
            return;
        }
        if ((_stuckFor += dt) < StuckSeconds) return;
        _stuckFor = 0f;
        Stuck++;
        GiveUp();
        Sidestep();
    }

    void Sidestep()
    {
        float a = Rand.Range(0f, MathF.PI * 2f);
        _sidestep = new Vector2(MathF.Cos(a), MathF.Sin(a));
        _sidestepFor = SidestepSeconds;
    }
}
