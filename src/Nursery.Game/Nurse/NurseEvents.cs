namespace Nursery.Game.Nurse;

/// <summary>The nurse's class-level notifications, held per world (see <see cref="NurseController.OnCashChanged"/>).</summary>
public sealed class NurseEvents
{
    public Action? CashChanged;
    public Action? MoneyMultiplyChanged;
}
