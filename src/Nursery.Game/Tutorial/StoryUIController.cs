using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Nurse;

namespace Nursery.Game.Tutorial;

/// <summary>
/// The story overlay of the first level: four picture pages with typed text, each shown once per
/// install at its moment — the start, the end of the tutorial, the first steps in the second room
/// and the finished level. A page stays at least <see cref="time1"/> seconds; after that a press
/// or the nurse walking closes it, and it closes by itself after <see cref="time2"/>.
/// </summary>
/// <remarks>
/// The pages let touches through to the play field: the player may start walking while a page
/// shows, and the walk is what closes it. A page shows its "tap to continue" hint (the object
/// <see cref="HintName"/> below it) once it may be closed.
/// </remarks>
public sealed class StoryUIController : Behaviour
{
    public const string HintName = "Hint";
    public const string CollectCashKey = "Collect_cash";
    public const int Pages = 4;

    public GameObject? story1, story2, story3, story4;
    public bool isStory1, isStory2, isStory3, isStory4;
    public float story1Counter, story2Counter, story3Counter, story4Counter;
    /// <summary>Seconds a page shows before it may be closed.</summary>
    public float time1 = 3.5f;
    /// <summary>Seconds after which a page closes by itself.</summary>
    public float time2 = 7f;
    /// <summary>Which of the two overlay variants this is: it lives only when it matches the reworked look.</summary>
    public bool AB_Visual_ToggleOn = true;
    public NurseController? nurseController;
    public RoomController? roomController;
    public CameraController? cameraController;
    public GameObject? profileBtn, profilePop;
    public LevelUIController? levelUIController;

    // the A/B choices the level builder read once
    public bool visualRework = true, onboardingRework = true, removeCV, newEnvironments = true;

    // the tutorial's end, heard from the step event (page 2 waits for it)
    bool _tutorialOver;
    Action<int>? _onStep;

    protected override void OnEnable()
    {
        _onStep ??= step => _tutorialOver |= step >= TutorialController.FinishedStep;
        GameController.EventOnTutorialStep += _onStep;
    }

    protected override void OnDisable() => GameController.EventOnTutorialStep -= _onStep;

    protected override void Start()
    {
        if (AB_Visual_ToggleOn != visualRework)
        {
            gameObject.SetActive(false);
            return;
        }
        nurseController ??= NurseController.Instance;
        cameraController ??= nurseController?.cameraController;
        levelUIController ??= LevelUIController.Instance;
        if (levelUIController is { } hud)
        {
            profileBtn ??= hud.profileButton?.gameObject;
            profilePop ??= hud.profilePop;
        }
        story1 ??= transform.Find("Story1")?.gameObject;
        story2 ??= transform.Find("Story2")?.gameObject;
        story3 ??= transform.Find("Story3")?.gameObject;
        story4 ??= transform.Find("Story4")?.gameObject;
        _tutorialOver |= GameController.GetTutoIndex() >= TutorialController.FinishedStep;
        isStory1 = GameController.GetIsStory1() == 0;
        isStory2 = GameController.GetIsStory2() == 0;
        isStory3 = GameController.GetIsStory3() == 0;
        isStory4 = GameController.GetIsStory4() == 0;
        for (int page = 1; page <= Pages; page++)
        {
            if (Page(page) is { } go) _hints[page - 1] = RoomController.FindBelow(go.transform, HintName)?.gameObject;
            Page(page)?.SetActive(false);
        }
    }

    readonly GameObject?[] _hints = new GameObject?[Pages];

    protected override void Update()
    {
        var nurse = nurseController;
        if (nurse is null) return;
        float dt = Time.deltaTime;
        // one page at a time, the earliest first. Page 2 also waits for the tutorial's last step:
        // after a restart in steps 7 and 8 the room no longer hurries its babies, yet is not done
        if (isStory1) Run(1, ref isStory1, ref story1Counter, dt, nurse);
        else if (isStory2 && roomController is { isInTutorialPhase: false } && _tutorialOver)
            Run(2, ref isStory2, ref story2Counter, dt, nurse);
        else if (isStory3 && !removeCV && (nurse.inRoomIndex == 1 || Showing(story3)))
            Run(3, ref isStory3, ref story3Counter, dt, nurse);
        else if (isStory4 && nurse.isNextDistrict && !newEnvironments)
            Run(4, ref isStory4, ref story4Counter, dt, nurse);
    }

    /// <summary>One frame of a showing page: its time runs, its hint shows once it may close, and it closes when it should.</summary>
    void Run(int page, ref bool pending, ref float counter, float dt, NurseController nurse)
    {
        var go = Page(page);
        go?.SetActive(true);
        counter += dt;
        _hints[page - 1]?.SetActive(counter > time1);
        if (!ShouldClose(counter, Pressed(), nurse.isMoving)) return;
        go?.SetActive(false);
        pending = false;
        Close(page);
    }

    /// <summary>
    /// A page shown for <paramref name="counter"/> seconds closes on a press or a walk once it has
    /// shown <see cref="time1"/>, and by itself after <see cref="time2"/>.
    /// </summary>
    public bool ShouldClose(float counter, bool pressed, bool moving) =>
        counter > time1 && (pressed || moving || counter > time2);

    /// <summary>A mouse button went down this frame, or a finger (or the held mouse) is on the screen.</summary>
    static bool Pressed()
    {
        var input = World.Current.Input;
        for (int b = 0; b < InputState.MouseButtonCount; b++)
            if (input.GetMouseButtonDown(b)) return true;
        return input.touchCount > 0;
    }

    /// <summary>Stores the page as shown and plays its closing effect.</summary>
    void Close(int page)
    {
        switch (page)
        {
            case 1:
                GameController.SetIsStory1();
                if (!onboardingRework) return;
                levelUIController?.ShowTutoHand();
                if (cameraController is not null) cameraController.lookAtFirstPileCashCounter = TutorialController.LookSeconds;
                nurseController?.ShowUIMessage(Localization.GetTranslation(CollectCashKey));
                return;
            case 2:
                GameController.SetIsStory2();
                return;
            case 3:
                GameController.SetIsStory3();
                profileBtn?.SetActive(true);
                // the HUD's profile button opens the page (and the profile fills it)
                if (profilePop is { activeSelf: false }) levelUIController?.OnProfileButton();
                return;
            case 4:
                GameController.SetIsStory4();
                return;
        }
    }

    GameObject? Page(int page) => page switch
    {
        1 => story1,
        2 => story2,
        3 => story3,
        4 => story4,
        _ => null,
    };

    static bool Showing(GameObject? go) => go is not null && go.activeSelf;
}
