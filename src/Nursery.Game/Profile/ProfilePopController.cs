using System.Globalization;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Nurse;

namespace Nursery.Game.Profile;

using Localization = Nursery.Game.Frontend.Localization.Localization;

/// <summary>
/// The profile popup: the player's lifetime figures in six rows (cash earned, baby spots bought,
/// rooms opened, assistants hired, needs served, VIP services), filled each time it shows, and
/// its exit button. The HUD's profile button opens and closes it; the story opens it with
/// <see cref="Show"/> when its third page closes.
/// </summary>
public sealed class ProfilePopController : Behaviour
{
    public const string LifeTimeProfitRow = "LifeTimeProfit";
    public const string BabySpotRow = "BabySpot";
    public const string RoomCreatedRow = "RoomCreated";
    public const string AssistantsRow = "Assistants";
    public const string ChildNeedRow = "ChildNeed";
    public const string VipNeedRow = "VipNeed";
    public const string ContentTextName = "ContentText";
    public const string ExitButtonName = "ExitBtn";

    /// <summary>The nurse whose lifetime figure the first row shows (found when unset).</summary>
    public NurseController? nurseController;
    public Button? exitButton;

    public UILabel? lifeTimeProfitText, childSpotText, roomUnlockedText, assistantText, childSatisfiedText, vipServiceText;
    public long lifeTimeProfit;
    public int childSpot, roomUnlocked, assistant, childSatisfied, vipService;

    bool _found;

    /// <summary>True while the popup is on screen.</summary>
    public bool IsShown => gameObject.activeInHierarchy;

    protected override void Awake() => FindParts();

    // each showing reads the figures afresh, whoever showed it
    protected override void OnEnable() => Refresh();

    void FindParts()
    {
        if (_found) return;
        _found = true;
        exitButton ??= FindBelow(transform, ExitButtonName)?.GetComponent<Button>();
        exitButton?.onClick.AddListener(OnExitButton);
        lifeTimeProfitText ??= Content(LifeTimeProfitRow);
        childSpotText ??= Content(BabySpotRow);
        roomUnlockedText ??= Content(RoomCreatedRow);
        assistantText ??= Content(AssistantsRow);
        childSatisfiedText ??= Content(ChildNeedRow);
        vipServiceText ??= Content(VipNeedRow);
    }

    UILabel? Content(string row) => FindBelow(transform, row)?.Find(ContentTextName)?.GetComponent<UILabel>();

    /// <summary>Opens the popup with up-to-date rows (the HUD's profile button, the story's third page).</summary>
    public void Show()
    {
        // over every other part of the HUD, whatever was built after it
        transform.SetAsLastSibling();
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        else Refresh();
        Nurse?.Popups.Open();
    }

    /// <summary>Closes the popup without a sound (the HUD's button plays its own).</summary>
    public void Hide()
    {
        Nurse?.Popups.Close();
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }

    /// <summary>The exit button (and Esc through it).</summary>
    public void OnExitButton()
    {
        Hide();
        SoundManagerController.Instance?.PlayClickSound();
    }

    NurseController? Nurse => nurseController ??= NurseController.Instance;

    /// <summary>Reads the six figures and writes them as plain decimals, the first after a "$".</summary>
    public void Refresh()
    {
        FindParts();
        lifeTimeProfit = LifetimeProfit(Nurse);
        childSpot = GameController.GetTotalSpotUnlocked();
        roomUnlocked = GameController.GetTotalRoomUnlocked();
        assistant = GameController.GetTotalAssistantHired();
        childSatisfied = GameController.GetTotalNeedSatisfied();
        vipService = GameController.GetTotalVipService();
        Write(lifeTimeProfitText, "$" + lifeTimeProfit.ToString(CultureInfo.InvariantCulture));
        Write(childSpotText, childSpot.ToString(CultureInfo.InvariantCulture));
        Write(roomUnlockedText, roomUnlocked.ToString(CultureInfo.InvariantCulture));
        Write(assistantText, assistant.ToString(CultureInfo.InvariantCulture));
        Write(childSatisfiedText, childSatisfied.ToString(CultureInfo.InvariantCulture));
        Write(vipServiceText, vipService.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The lifetime total: what was saved when the level loaded plus what she earned since. Every
    /// earning is also added to the saved total at once, so the saved value read now already holds
    /// this load's earnings and is not added again. The sum is taken in 64 bits and held where the
    /// save holds it, so it never wraps and never shows more than the next start will.
    /// </summary>
    public static long LifetimeProfit(NurseController? nurse)
    {
        if (nurse is null) return GameController.GetLifeTimeProfite();
        long sum = (long)nurse.lifeTimeProfit + nurse.totalCashEarned;
        return Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    static void Write(UILabel? label, string text)
    {
        if (label is not null && label.text != text) label.text = text;
    }

    static Transform? FindBelow(Transform root, string name) => RoomController.FindBelow(root, name);
}
