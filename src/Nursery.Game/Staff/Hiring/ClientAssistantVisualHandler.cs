using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Rendering;
using Nursery.Game.Bots;
using Nursery.Game.Core;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Parents;
using Nursery.Game.Sdk;

namespace Nursery.Game.Staff.Hiring;

/// <summary>
/// A room's hiring spot (the revamped hiring menu): a candidate assistant stands on it, and the
/// nurse stepping onto its trigger opens the candidate card. A hire anywhere puts one bot into
/// every room with an enabled spot for the candidate's working time; a hire, or a visit that
/// looked at more than one candidate, then rests every spot for <see cref="DurationBetweenNurses"/>.
/// </summary>
/// <remarks>With the hiring menu off the spot stays inert: its candidate idles and it listens to nothing.</remarks>
public sealed class ClientAssistantVisualHandler : Behaviour, IAssistantHiringPoint
{
    /// <summary>Seconds a spot rests before it offers a new candidate.</summary>
    public static float DurationBetweenNurses = 60f;
    /// <summary>Seconds between a bot coming home and its removal.</summary>
    public const float RemoveDelay = 2f;

    sealed class Listeners
    {
        public Action<TempNurseInfos>? Bought;
        public Action? Close;
    }

    /// <summary>Fired when any candidate is hired; every enabled spot recruits for its room. Kept per world.</summary>
    public static event Action<TempNurseInfos>? OnEveryBought
    {
        add => WorldState<Listeners>.Current.Bought += value;
        remove => WorldState<Listeners>.Current.Bought -= value;
    }

    /// <summary>Fired when a hire ends or a browsing visit is closed; every enabled spot rests. Kept per world.</summary>
    public static event Action? OnEveryClose
    {
        add => WorldState<Listeners>.Current.Close += value;
        remove => WorldState<Listeners>.Current.Close -= value;
    }

    /// <summary>The candidate standing at the spot, and her idle when the hiring menu is off.</summary>
    public GameObject? NurseRoot;
    public Animator? NurseRootAnimator;
    public string OriginalAnim = BotAnimations.Idle;
    /// <summary>The candidate's body: it wears her material.</summary>
    public MeshRenderer? NurseVisual;
    /// <summary>The rest timer over the empty spot.</summary>
    public NurseBotTimerController? Timer;
    public List<NurseVisualData> PossibleVisuals = new();
    /// <summary>The bot copied for a hired candidate (built hidden), and where the copies go.</summary>
    public GameObject? RealNurseBotPrefab;
    public Transform? NursesParent;
    /// <summary>The trigger the nurse walks onto.</summary>
    public GameObject? InteractSpot;
    /// <summary>The spot's meshes take <see cref="SecondaryRoomMat"/> in odd-numbered rooms.</summary>
    public List<MeshRenderer> MeshToChange = new();
    public Material? SecondaryRoomMat;

    TempNurseInfos? _currentNurse;
    public RoomController? _roomController;
    bool _listening;

    readonly Func<int, int> _pick = static n => Rand.Range(0, n);
    readonly Action _readyState;

    public ClientAssistantVisualHandler() => _readyState = ReadyState;

    public TempNurseInfos? CurrentNurse => _currentNurse;

    /// <summary>True while a candidate waits at the spot (not resting).</summary>
    public bool IsReady => InteractSpot is null ? NurseRoot?.activeSelf ?? false : InteractSpot.activeSelf;

    static bool MenuOn => RemoteConfigsLoader.ABTestRemoteConfig.HireMenuRevamp;

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    protected override void Start()
    {
        if (!MenuOn)
        {
            NurseRootAnimator?.Play(OriginalAnim);
            Timer?.gameObject.SetActive(false);
            enabled = false;
            return;
        }
        _roomController ??= GetComponentInParent<RoomController>();
        if ((_roomController?.roomIndex ?? 0) % 2 == 1 && SecondaryRoomMat is not null)
            foreach (var r in MeshToChange) r.sharedMaterial = SecondaryRoomMat;
        ReadyState();
    }

    void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on)
        {
            OnEveryBought += RecruitOnEveryRoom;
            OnEveryClose += OnClose;
        }
        else
        {
            OnEveryBought -= RecruitOnEveryRoom;
            OnEveryClose -= OnClose;
        }
    }

    /// <summary>A new ordinary candidate stands at the spot and the trigger opens.</summary>
    public void ReadyState()
    {
        if (Timer is not null) Timer.gameObject.SetActive(false);
        GetRandomNurse();
        NurseRoot?.SetActive(true);
        InteractSpot?.SetActive(true);
    }

    public TempNurseInfos GetRandomNurse() =>
        Offer(TempNurseInfos.Ordinary(RandomNameGenerator.GetRandomGirlName(), NextLook(), Rand.value, Rand.value, Rand.value));

    public TempNurseInfos GetPerfectNurse() => Offer(TempNurseInfos.Perfect(RandomNameGenerator.GetRandomGirlName(), NextLook()));

    NurseVisualData? NextLook() => TempNurseInfos.DrawLook(PossibleVisuals, _currentNurse?.Visual?.Mat, _pick);

    TempNurseInfos Offer(TempNurseInfos candidate)
    {
        _currentNurse = candidate;
        if (NurseVisual is not null && candidate.Visual is { } look) NurseVisual.sharedMaterial = look.Mat;
        return candidate;
    }

    /// <summary>The candidate on offer is hired: every spot recruits her, then every spot rests.</summary>
    public void OnAssistantBought()
    {
        if (_currentNurse is { } hired) WorldState<Listeners>.Current.Bought?.Invoke(hired);
        Close();
    }

    /// <summary>Ends a hiring or a browsing visit: every enabled spot rests.</summary>
    public static void Close() => WorldState<Listeners>.Current.Close?.Invoke();

    /// <summary>Rest: the candidate and trigger go, the timer runs, and a new candidate comes when it is out.</summary>
    public void OnClose()
    {
        NurseRoot?.SetActive(false);
        InteractSpot?.SetActive(false);
        if (Timer is null)
        {
            ReadyState();
            return;
        }
        Timer.gameObject.SetActive(true);
        Timer.StartWorking(_readyState, DurationBetweenNurses);
    }

    /// <summary>This spot's room gets its own bot for the hired candidate.</summary>
    public void RecruitOnEveryRoom(TempNurseInfos candidate)
    {
        if (RealNurseBotPrefab is null || NursesParent is null) return;
        var go = Instantiate(RealNurseBotPrefab, NursesParent);
        go.transform.localPosition = System.Numerics.Vector3.Zero;
        go.SetActive(true);
        var bot = go.GetComponent<NurseBotController>();
        if (bot is null)
        {
            Destroy(go);
            return;
        }
        new HiredAssistant(bot, _roomController ?? bot.roomController, candidate).Start(NursesParent.position);
    }
}
