using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Quests;

/// <summary>
/// One quest's row in the popup: its "Container" (hidden once claimed), the quest text, the
/// reward, the claim button with its caption, and the progress bar. The classic layout's
/// labels are found by name; the reworked layout's are set by the builder.
/// </summary>
public sealed class QuestView
{
    public readonly int slot;
    public GameObject? container;
    public UILabel? questContent, earnMoneyText, buttonText;
    public UILabel? AB_questContent, AB_earnMoneyText, AB_buttonText;
    public Button? questButton;
    /// <summary>The bar's fill (optional): the counter against the target.</summary>
    public Image? progressFill;

    /// <summary>Copies from the store, taken when the popup opens and at each notification check.</summary>
    public int currentNumber;
    public bool isClaimed;

    public QuestView(int slot) => this.slot = slot;

    /// <summary>The labels of the layout in use.</summary>
    public UILabel? Content(bool reworked) => reworked ? AB_questContent : questContent;
    public UILabel? Earn(bool reworked) => reworked ? AB_earnMoneyText : earnMoneyText;
    public UILabel? Caption(bool reworked) => reworked ? AB_buttonText : buttonText;

    /// <summary>Finds the classic labels and the claim button under the view's container.</summary>
    public void FindParts(bool legacyLabels)
    {
        var t = container?.transform;
        if (t is null) return;
        questButton ??= t.Find("ClaimBtn")?.GetComponent<Button>();
        if (!legacyLabels) return;
        questContent = t.Find("ContentText")?.GetComponent<UILabel>();
        earnMoneyText = t.Find("EarnText")?.GetComponent<UILabel>();
        buttonText = t.Find("ClaimBtn/Text")?.GetComponent<UILabel>();
    }

    public void CopyFromStore()
    {
        currentNumber = QuestSaves.Counter(slot);
        isClaimed = QuestSaves.IsClaimed(slot);
    }
}
