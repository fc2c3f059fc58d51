using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Rendering;
using Nursery.Game.Babies;
using Nursery.Game.Core;
using Nursery.Game.Sdk;
using Nursery.Game.Spots;
using Nursery.Game.Visuals;

namespace Nursery.Game.Parents;

/// <summary>
/// The parent of one baby number in a room. Hidden until its baby is served; then it walks in
/// along the arrival path, lifts the baby (a copy of it settles in its arms while the baby on
/// the spot disappears), walks back the way it came and is hidden at the first path point.
/// The moment it turns to leave, the spot starts paying.
/// </summary>
public sealed class ParentController : Behaviour
{
    public const string RootName = "ROOT";
    public const string VipTextName = "VipText";
    public const string VipFxName = "VipFX";

    /// <summary>Seconds into the lift when the baby changes into the copy in the arms.</summary>
    public const float PickUpSecond = 2f;
    /// <summary>Where the lift's clock continues after the pick-up.</summary>
    public const float AfterPickUpSecond = 2.3f;
    /// <summary>From this second the parent holds the baby still.</summary>
    public const float HoldSecond = 2.25f;
    /// <summary>Length of the lift.</summary>
    public const float LiftSeconds = 3f;

    const float PathPointReach = 1f;
    const float BabyReach = 0.75f;
    const float ExitPointReach = 0.1f;
    const float RoutePointReach = 0.1f;
    const float TutorialHurry = 1.8f;

    public BabyController? babyController;
    public BabySpotController? babySpotController;
    /// <summary>The arrival path; its children in order are the path points.</summary>
    public Transform? parentParcours;
    public RoomController? roomController;
    /// <summary>"ROOT": the carrying point the baby copy hangs on.</summary>
    public Transform? root;
    public string walkAnim = ParentPose.Walk, walkAnimV2 = ParentPose.WalkV2, liftAnim = ParentPose.Lift,
        walkCarryAnim = ParentPose.WalkCarry, idleCarryAnim = ParentPose.IdleCarry;
    /// <summary>Sunglasses worn while fetching a VIP.</summary>
    public GameObject? glasses;
    public int parcoursIndex;
    /// <summary>Points of the spot's crawl route walked so far: up on the way in, down on the way out.</summary>
    public int routeIndex;
    public bool isGettingBaby, isLeaving, isLiftingBaby;
    public Animator? animator;
    public float parentSpeed = 1.5f;
    /// <summary>Seconds spent lifting.</summary>
    public float counter;
    /// <summary>The parent's own offset from the path points, drawn once.</summary>
    public Vector3 marge;
    /// <summary>The copy of the baby in the parent's arms.</summary>
    public GameObject? newBabyInHand;
    public GameObject? vipText, vipFx;
    public bool isVip;
    IncrementalConfig? _speedConfig;

    bool _setUp;
    // the reworked upgrades walk a plain parent with walkAnimV2 (decided at creation, not per frame)
    bool _reworkedWalk;

    protected override void Awake() => SetUp();

    void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        _speedConfig = IncrementalManager.Instance?.BabySpeedConfig;
        _reworkedWalk = RemoteConfigsLoader.ABTestRemoteConfig.UpgradesRework;
        animator ??= GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        root ??= RoomController.FindBelow(transform, RootName);
        roomController ??= GetComponentInParent<RoomController>();
        marge = new Vector3(Rand.Range(-1f, 0.9f), 0f, Rand.Range(-1.25f, 1.25f));
        if (root is not null)
        {
            vipText ??= RoomController.FindBelow(root, VipTextName)?.gameObject;
            vipFx ??= RoomController.FindBelow(root, VipFxName)?.gameObject;
        }
    }

    /// <summary>Speed in units per second at a baby-speed level: 1.5 at level 0, 2.5 at level 7.</summary>
    public static float SpeedAtLevel(int level) => level / 7f + 1.5f;

    /// <summary>Forgets the last fetch: drops a copy still in the arms; the baby calls it before sending it in.</summary>
    public void Reset()
    {
        ReleaseToPool(newBabyInHand);
        newBabyInHand = null;
        isLeaving = false;
        isVip = false;
        parcoursIndex = 0;
        routeIndex = 0;
        counter = 0f;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        parentSpeed = SpeedAtLevel(_speedConfig?.CurrentLevel ?? 0);
        if (isGettingBaby) WalkIn(dt);
        if (isLiftingBaby) Lift(dt);
        if (isLeaving) Leave(dt);
        ShowVip();
    }

    int PathCount => babySpotController?.parentParcours?.childCount ?? parentParcours?.childCount ?? 0;

    void WalkIn(float dt)
    {
        var baby = babyController;
        if (baby is null) { isGettingBaby = false; return; }
        float speed = parentSpeed;
        if (babySpotController?.roomController is { isInTutorialPhase: true }) speed *= TutorialHurry;

        var path = parentParcours;
        if (parcoursIndex < BabyController.PathPointsToWalk(baby.babyIndex) && parcoursIndex < PathCount
            && path is not null && parcoursIndex < path.childCount)
        {
            bool plainWalk = _reworkedWalk && !baby.isVIP;
            Play(plainWalk ? walkAnimV2 : walkAnim);
            if (animator is not null) animator.speed = parentSpeed * 0.75f;
            var target = path.GetChild(parcoursIndex).position + marge;
            if (MoveToward(target, speed * dt) < PathPointReach) parcoursIndex++;
            return;
        }

        var route = Route;
        if (routeIndex < route.Length)
        {
            if (MoveToward(route[routeIndex], speed * dt) < RoutePointReach) routeIndex++;
            return;
        }

        if (MoveToward(baby.transform.position, speed * dt) < BabyReach)
        {
            isGettingBaby = false;
            isLiftingBaby = true;
            parcoursIndex--;
        }
    }

    void Lift(float dt)
    {
        counter += dt;
        if (counter <= LiftSeconds) Play(liftAnim);
        if (counter > PickUpSecond && newBabyInHand is null)
        {
            counter = AfterPickUpSecond;
            PickUpBaby();
        }
        if (counter > HoldSecond && counter <= LiftSeconds) Play(idleCarryAnim);
        if (counter > LiftSeconds)
        {
            Play(walkCarryAnim);
            isLiftingBaby = false;
            isLeaving = true;
            counter = 0f;
            if (babySpotController is { } spot)
            {
                spot.isGeneratingCash = true;
                spot.isReadyToReset = true;
                spot.isReadySpot = true;
            }
        }
    }

    /// <summary>
    /// The baby on the spot vanishes and a copy of it, keeping its skin, settles into the arms.
    /// The copy comes from the world's pool (the baby is its template) and goes back there when
    /// the parent leaves, so a busy nursery does not build a baby tree at every pick-up.
    /// </summary>
    void PickUpBaby()
    {
        var baby = babyController;
        if (baby is null) return;
        baby.DisableVipVisual();
        var babyObject = baby.gameObject;
        var at = babyObject.transform.position;
        // hidden first, so the copy is taken asleep and its skin choosers can be switched off before it wakes
        babyObject.SetActive(false);
        var copy = TakePooled(babyObject, root ?? transform);
        // a reused copy wears what it wore last time: it takes the baby's look of this visit
        ShareLook(babyObject.transform, copy.transform);
        if (!ReferenceEquals(copy, _copyParts))
        {
            _copyParts = copy;
            _copySkinSelectors = copy.GetComponentsInChildren<BabySkinSelector>(true);
            _copyKidSelectors = copy.GetComponentsInChildren<KidSkinSelector>(true);
        }
        foreach (var s in _copySkinSelectors) s.enabled = false;
        foreach (var s in _copyKidSelectors) s.enabled = false;
        // nobody serves the copy: its contact box stays off
        var box = copy.GetComponent<BoxCollider>();
        if (box is not null) box.enabled = false;
        copy.transform.position = at;
        var copyBaby = copy.GetComponent<BabyController>();
        if (copyBaby is not null)
        {
            copyBaby.isGettingLift = true;
            copyBaby.isMovingTowardSpot = false;
        }
        copy.SetActive(true);
        newBabyInHand = copy;
    }

    // the crawl route of the baby's spot: between the cribs, never through them
    Vector3[] Route => babySpotController?.crawlRoute ?? System.Array.Empty<Vector3>();

    // the skin choosers of the last copy taken (a copy's tree never changes)
    GameObject? _copyParts;
    BabySkinSelector[] _copySkinSelectors = [];
    KidSkinSelector[] _copyKidSelectors = [];

    /// <summary>Every renderer of the copy takes the materials of the same renderer in the baby (the trees match).</summary>
    static void ShareLook(Transform from, Transform to)
    {
        var source = from.GetComponent<MeshRenderer>();
        var target = to.GetComponent<MeshRenderer>();
        if (source is not null && target is not null) target.ShareMaterialsOf(source);
        for (int i = 0, n = Math.Min(from.childCount, to.childCount); i < n; i++) ShareLook(from.GetChild(i), to.GetChild(i));
    }

    void Leave(float dt)
    {
        var route = Route;
        if (routeIndex > route.Length) routeIndex = route.Length;
        if (routeIndex > 0)
        {
            Play(walkCarryAnim);
            if (MoveToward(route[routeIndex - 1], parentSpeed * dt) < RoutePointReach) routeIndex--;
            return;
        }
        var path = parentParcours;
        int count = path?.childCount ?? 0;
        if (parcoursIndex >= count) parcoursIndex = count - 1;
        if (parcoursIndex < 0 || path is null)
        {
            isLeaving = false;
            parcoursIndex = 0;
            ReleaseToPool(newBabyInHand);
            newBabyInHand = null;
            gameObject.SetActive(false);
            return;
        }
        Play(walkCarryAnim);
        if (MoveToward(path.GetChild(parcoursIndex).position, parentSpeed * dt) < ExitPointReach) parcoursIndex--;
    }

    /// <summary>Walks straight at <paramref name="target"/> on the floor and faces it; returns the distance left.</summary>
    float MoveToward(Vector3 target, float step)
    {
        var t = transform;
        var pos = t.position;
        var flat = new Vector3(target.X, pos.Y, target.Z);
        var next = MathX.MoveTowards(pos, flat, step);
        t.position = next;
        var dir = flat - next;
        if (dir.LengthSquared() > 1e-6f) t.rotation = MathX.LookRotation(dir);
        return Vector3.Distance(next, flat);
    }

    void ShowVip()
    {
        Show(vipFx, isVip);
        Show(vipText, isVip);
        Show(glasses, isVip);
        if (isVip && vipText is not null) vipText.transform.rotation = Quaternion.Identity;
    }

    static void Show(GameObject? go, bool on)
    {
        if (go is not null && go.activeSelf != on) go.SetActive(on);
    }

    /// <summary>Switches the animation set with a short blend (asking for the set playing changes nothing).</summary>
    void Play(string set) => animator?.CrossFade(set, AnimationBlend);

    const float AnimationBlend = 0.15f;
}
