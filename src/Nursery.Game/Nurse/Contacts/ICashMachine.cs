namespace Nursery.Game.Nurse.Contacts;

/// <summary>A vending machine that drops bills: touching one of them collects the machine's cash.</summary>
public interface ICashMachine
{
    void Collect();
}
