using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Bots;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Nurse;

namespace Nursery.Game.Staff.Hiring;

/// <summary>
/// An assistant waiting in a room to be hired for a rewarded video: the nurse stepping by her
/// opens the "Hire me" bubble; after the video her bot works for <see cref="NurseDuration"/>
/// seconds (the clock holds still during ads), walks home, and waits to be hired again.
/// </summary>
public sealed class RVAssistantObject : Behaviour
{
    public const float DefaultDuration = 150f;

    /// <summary>The working bot (hidden while she waits).</summary>
    public NurseBotController? nurse;
    public RVAssistantPopup? popup;
    /// <summary>The trigger by the waiting assistant.</summary>
    public Collider? col;
    public float nurseDuration = DefaultDuration;
    /// <summary>Seconds of work left; 0 while she waits or walks home.</summary>
    public float nurseTimer;
    public int roomIndex;
    /// <summary>Shown while she waits to be hired.</summary>
    public List<GameObject> nurseVisuals = new();
    public Material? nurseMat;
    /// <summary>The work dial over the bot; it shows the time left.</summary>
    public NurseBotTimerController? chronoDisplay;
    /// <summary>Set when the time is up and the bot walks home; cleared once she is back.</summary>
    public bool waitForNurseReturn;

    public float NurseDuration => nurseDuration;

    /// <summary>The work time a hire counts down: an unset duration works the default one.</summary>
    float WorkDuration => nurseDuration > 0f ? nurseDuration : DefaultDuration;

    /// <summary>True while her bot works or walks home.</summary>
    public bool IsHired => nurseTimer > 0f || waitForNurseReturn;

    protected override void Start()
    {
        col ??= GetComponent<Collider>();
        roomIndex = GetComponentInParent<RoomController>()?.roomIndex ?? roomIndex;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var pop = popup;
        if (pop is null || !other.CompareTag(NurseController.PlayerTag) || pop.gameObject.activeSelf || IsHired) return;
        pop.targetAssistant = this;
        pop.Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        var pop = popup;
        if (pop is null || !other.CompareTag(NurseController.PlayerTag) || !pop.gameObject.activeSelf || pop.targetAssistant != this) return;
        pop.Hide();
    }

    /// <summary>The video was watched: her bot starts its work time.</summary>
    public void ActivateNurse()
    {
        if (nurse is null || IsHired) return;
        waitForNurseReturn = false;
        nurse.isRVReward = true;
        nurse.gameObject.SetActive(true);
        if (nurseMat is not null) nurse.SetSkin(nurseMat);
        nurseTimer = WorkDuration;
        if (chronoDisplay?.dial is { } dial) dial.SetActive(true);
        chronoDisplay?.ShowTime(1f);
        if (col is not null) col.enabled = false;
        foreach (var v in nurseVisuals) v.SetActive(false);
    }

    protected override void Update()
    {
        if (nurseTimer > 0f)
        {
            if (NestwickAdsManager.AdShowing) return;
            nurseTimer -= Time.deltaTime;
            chronoDisplay?.ShowTime(nurseTimer / WorkDuration);
            if (nurseTimer > 0f) return;
            nurseTimer = 0f;
            if (chronoDisplay?.dial is { } dial) dial.SetActive(false);
            waitForNurseReturn = true;
            if (nurse is not null) nurse.forceReturn = true;
            return;
        }
        if (waitForNurseReturn && (nurse is null || !nurse.forceReturn)) BackHome();
    }

    // the hire is over: the next video hires her afresh
    void BackHome()
    {
        waitForNurseReturn = false;
        nurse?.gameObject.SetActive(false);
        if (col is not null) col.enabled = true;
        foreach (var v in nurseVisuals) v.SetActive(true);
    }
}
