using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Economy.Cash;

/// <summary>
/// The room's pile of bills that bots bring in (with stacked money on); the nurse empties it
/// in one go by walking into it. One visual piece shows per full baby payment.
/// </summary>
public sealed class MoneyStackController : Behaviour
{
    public int moneyStacked;
    public int goldStacked;
    public List<GameObject> visuals = new();
    public GameObject? fx;
    int _count;

    /// <summary>Bills stacked since the stack was last emptied.</summary>
    public int Count => _count;

    static int EarnedLevel => IncrementalManager.EarnedMoneyLevel;

    /// <summary>Called through a bot's StackMoney when its bill arrives.</summary>
    public void StackMoney(int amount, bool isGold)
    {
        _count++;
        int n = _count / (EarnedLevel + 5);
        for (int i = 0; i < visuals.Count && i < n; i++) visuals[i].SetActive(true);
        if (n > visuals.Count / 2) fx?.SetActive(true);
        if (isGold) goldStacked += amount; else moneyStacked += amount;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var nurse = other.GetComponentInParent<ICashWallet>();
        if (nurse is not null) Empty(nurse);
    }

    /// <summary>Credits every stacked bill to the nurse; nothing happens on an empty stack.</summary>
    public void Empty(ICashWallet nurse)
    {
        if (moneyStacked + goldStacked <= 0) return;
        for (int i = 0; i < moneyStacked; i++) nurse.AddStackedMoney(false);
        for (int i = 0; i < goldStacked; i++) nurse.AddStackedMoney(true);
        moneyStacked = 0;
        goldStacked = 0;
        nurse.ShowStackedMoneyText();
        foreach (var v in visuals) v.SetActive(false);
        fx?.SetActive(false);
        _count = 0;
    }
}
