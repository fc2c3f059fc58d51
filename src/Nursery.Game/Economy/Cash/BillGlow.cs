using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Economy.Cash;

/// <summary>
/// The bills whose glow follows the wallet's money multiplier, under one subscription to the
/// wallet: a full nursery keeps hundreds of bills, and a handler per bill would copy the whole
/// handler list each time another bill was made.
/// </summary>
public sealed class BillGlow
{
    readonly List<CashController> _bills = new();
    ICashWallet? _source;
    readonly Action _refresh;

    public BillGlow() => _refresh = Refresh;

    /// <summary>The current world's set.</summary>
    public static BillGlow Current => WorldState<BillGlow>.Current;

    /// <summary>A bill starts following <paramref name="source"/>; called once per bill, when it wakes.</summary>
    public void Add(CashController bill, ICashWallet source)
    {
        if (!ReferenceEquals(source, _source))
        {
            if (_source is not null) _source.OnMoneyMultiplyChanged -= _refresh;
            _source = source;
            source.OnMoneyMultiplyChanged += _refresh;
        }
        _bills.Add(bill);
    }

    /// <summary>A destroyed bill stops following.</summary>
    public void Remove(CashController bill) => _bills.Remove(bill);

    void Refresh()
    {
        for (int i = _bills.Count - 1; i >= 0; i--)
        {
            var bill = _bills[i];
            if (!bill) { _bills.RemoveAt(i); continue; }
            bill.RefreshGlow();
        }
    }
}
