namespace Nursery.Game.Nurse;

/// <summary>The nurse's class-level notifications, held per world (the cash notification belongs to the progress model).</summary>
public sealed class NurseEvents
{
    public Action? MoneyMultiplyChanged;
}
