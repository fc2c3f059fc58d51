using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Sdk;

namespace Nursery.Game.Nurse;

/// <summary>
/// The level camera. It never turns; it slides to the first rule that applies: the sweep over a
/// finished district, the world view, a tutorial look-at, else following the nurse (a little
/// higher and further back while she carries a tall stack). Every point is fitted to the
/// window's shape (<see cref="CameraFraming"/>), so a portrait window sees the room's width too.
/// </summary>
/// <remarks>
/// It runs after every update with drag controls, and once per physics step with the stick, so
/// it moves in step with the body it follows.
/// </remarks>
public sealed class CameraController : Behaviour
{
    public const float TutorialLookSeconds = 2f;
    const float FollowRate = 5f;
    const float WorldViewRate = 6f;
    const float DistrictRate = 5f;
    const float DistrictSweepSpeed = 4f;
    const float StackMargeSpeed = 1f;
    const int TallStack = 10;
    /// <summary>How much lower the camera sits while the skin shop is open: she stands above the shop's card.</summary>
    public const float ShopDrop = 1f;
    const int GeneralHintCash = 150, BotHintCash = 450, RoomHintCash = 650;

    public NurseController? nurseController;

    /// <summary>Objects the tutorial reveals: the assistant pad, the general-upgrade pad, the arrow to the first room creator.</summary>
    public GameObject? assistantPlace, generalPlace, arrow;

    /// <summary>Camera minus nurse, taken at the first frame.</summary>
    public Vector3 nurseInit;

    /// <summary>World view on (the HUD's world button); goes off once she moves.</summary>
    public bool isWorldZoomOut;
    /// <summary>The skin shop is open: the camera drops a little.</summary>
    public bool isShopOpened;

    /// <summary>Seconds left of each look-at (the tutorial sets 1.5; the hints here set 2).</summary>
    public float lookAtFirstPileCashCounter, lookAtFirstBabyComingCounter, lookAtFirstBabyNeedCounter,
        lookAtDiaperPlaceCounter, lookAtBotUpgradeCounter, lookAtGeneralUpgradeCounter, lookAtCreateFirstRoomCounter;

    /// <summary>Fixed look-at points of the hints and the tutorial; the level builder sets them from the level layout.</summary>
    public Vector3 firstPileCashPos, firstBabyCommingPos, firstBabyNeedPos, diaperPlacePos, generalUpgradePos, botUpgradePos, FirstRoomPos;

    /// <summary>The finished-level sweep runs between x = 0 and this point's x, at its height and depth (set by the level builder).</summary>
    public Vector3 NextDistrictPos;

    /// <summary>World view point of each room, in room order (set by the level builder).</summary>
    public Vector3[] worldViewPoints = [];

    /// <summary>The finished-district sweep: offset along x and its direction.</summary>
    public float xPosMarge;
    public int sign = 1;

    /// <summary>Hints still to give (their saved flags are 0).</summary>
    public bool isShowGeneralUpgrade, isShowBotUpgrade, isShowNextRoom;

    /// <summary>Extra offset while a tall stack is carried.</summary>
    public Vector3 marge;
    public float yMarge, zMarge;

    /// <summary>Where camera and nurse start after a taxi ride into a later universe.</summary>
    public Transform? NewCameraSpawn, NewNurseSpawn;

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    Engine.Rendering.Camera? _camera;

    /// <summary>The window's shape as the camera sees it (16:9 without a camera).</summary>
    float Aspect => _camera is not null ? _camera.aspect : CameraFraming.ReferenceAspect;

    protected override void Start()
    {
        nurseController ??= NurseController.Instance;
        if (nurseController is not null) nurseController.cameraController ??= this;
        _camera = GetComponent<Engine.Rendering.Camera>();
        bool travelled = Flags.NewEnvironments && NewCameraSpawn is not null && NewNurseSpawn is not null
            && NewUniverseManager.Instance is { UniverseUnlocked: > 1 };
        if (travelled)
        {
            transform.position = NewCameraSpawn!.position;
            nurseInit = transform.position - NewNurseSpawn!.position;
        }
        else if (nurseController is not null)
        {
            nurseInit = transform.position - nurseController.transform.position;
        }

        isShowGeneralUpgrade = GameController.GetIsTutoSHowGeneral() == 0;
        isShowBotUpgrade = GameController.GetIsTutoSHowBotUpgrade() == 0;
        isShowNextRoom = GameController.GetIsTutoSHowNextRoom() == 0;
        if (!isShowGeneralUpgrade) Reveal(generalPlace);
        if (!isShowBotUpgrade) Reveal(assistantPlace);
        if (!isShowNextRoom) Reveal(arrow);
        marge = Vector3.Zero;
        // the offsets above are the layout's; the camera itself starts where this window's shape puts it
        transform.position = CameraFraming.Framed(transform.position, Aspect);
    }

    protected override void LateUpdate()
    {
        if (!Flags.BetterControls) Run(Time.deltaTime);
    }

    protected override void FixedUpdate()
    {
        if (Flags.BetterControls) Run(Time.fixedDeltaTime);
    }

    /// <summary>One camera run: the tutorial hints, then the first placement rule that applies.</summary>
    public void Run(float dt)
    {
        var nurse = nurseController;
        if (nurse is null) return;
        CheckTutorial(nurse);

        if (nurse.isNextDistrict)
        {
            BlendTo(new Vector3(NextDistrictPos.X - xPosMarge, NextDistrictPos.Y, NextDistrictPos.Z), DistrictRate, dt);
            xPosMarge += dt * DistrictSweepSpeed * sign;
            if (xPosMarge > NextDistrictPos.X) sign = -1;
            else if (xPosMarge < 0f) sign = 1;
            return;
        }

        if (isWorldZoomOut && nurse.isMoving) isWorldZoomOut = false;
        if (isWorldZoomOut)
        {
            if (worldViewPoints.Length > 0) BlendTo(WorldViewPoint(nurse.inRoomIndex), WorldViewRate, dt);
            return;
        }

        if (LookAt(ref lookAtFirstPileCashCounter, firstPileCashPos, 6f, dt)) return;
        if (LookAt(ref lookAtFirstBabyComingCounter, firstBabyCommingPos, 6f, dt)) return;
        if (LookAt(ref lookAtFirstBabyNeedCounter, firstBabyNeedPos, 5f, dt)) return;
        if (LookAt(ref lookAtDiaperPlaceCounter, diaperPlacePos, 5f, dt)) return;
        if (LookAt(ref lookAtBotUpgradeCounter, botUpgradePos, 5f, dt)) return;
        if (LookAt(ref lookAtGeneralUpgradeCounter, generalUpgradePos, 5f, dt)) return;
        if (LookAt(ref lookAtCreateFirstRoomCounter, FirstRoomPos, 5f, dt)) return;

        Follow(nurse, dt);
    }

    /// <summary>The point the camera follows: the nurse, the start offset and every extra offset.</summary>
    public Vector3 FollowTarget(NurseController nurse)
    {
        var target = nurse.transform.position + nurseInit + marge + nurse.CameraOffsets.Total;
        if (isShopOpened) target.Y -= ShopDrop;
        return target;
    }

    void Follow(NurseController nurse, float dt)
    {
        int count = nurse.carryCount;
        if (count > TallStack)
        {
            yMarge = (count - TallStack) / 10f;
            zMarge = (TallStack - count) / 10f;
            marge = MathX.MoveTowards(marge, new Vector3(0f, yMarge, zMarge), dt * StackMargeSpeed);
        }
        else marge = Vector3.Zero;
        BlendTo(FollowTarget(nurse), FollowRate, dt);
    }

    bool LookAt(ref float counter, Vector3 point, float rate, float dt)
    {
        if (counter <= 0f) return false;
        counter -= dt;
        BlendTo(point, rate, dt);
        return true;
    }

    /// <summary>The world view point of a room; the nearest room's for an index outside the list (the caller asks only when there are points).</summary>
    Vector3 WorldViewPoint(int room) => worldViewPoints[Math.Clamp(room, 0, worldViewPoints.Length - 1)];

    void BlendTo(Vector3 point, float rate, float dt) =>
        transform.position = MathX.Blend(transform.position, CameraFraming.Framed(point, Aspect), rate, dt);

    /// <summary>Each hint once, when she first has the cash for what it shows.</summary>
    void CheckTutorial(NurseController nurse)
    {
        int cash = nurse.cash;
        if (isShowGeneralUpgrade && cash > GeneralHintCash)
        {
            isShowGeneralUpgrade = false;
            nurse.ShowUIMessage(Localization.GetTranslation("General_upgrade_here"));
            lookAtGeneralUpgradeCounter = TutorialLookSeconds;
            GameController.SetIsTutoSHowGeneral();
            Reveal(generalPlace);
        }
        else if (isShowBotUpgrade && cash > BotHintCash)
        {
            isShowBotUpgrade = false;
            nurse.ShowUIMessage(Localization.GetTranslation("Hire_assistant_here"));
            lookAtBotUpgradeCounter = TutorialLookSeconds;
            GameController.SetIsTutoSHowBotUpgrade();
            Reveal(assistantPlace);
        }
        else if (isShowNextRoom && cash > RoomHintCash)
        {
            // asked once: a room already bought stays bought for the rest of the level, so the
            // hint is settled either way (and the saved count is not re-read every step)
            isShowNextRoom = false;
            if (GameController.GetRoomCount() != 0) return;
            nurse.ShowUIMessage(Localization.GetTranslation("Unlock_next_room"));
            lookAtCreateFirstRoomCounter = TutorialLookSeconds;
            GameController.SetIsTutoSHowNextRoom();
            Reveal(arrow);
        }
    }

    static void Reveal(GameObject? go)
    {
        if (go is not null && !go.activeSelf) go.SetActive(true);
    }
}
