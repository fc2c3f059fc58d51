namespace Nursery.Game.Nurse.Contacts;

/// <summary>Tags of the things the nurse's and the bots' contact zones react to.</summary>
public static class ContactTags
{
    public const string Baby = "Baby";
    public const string Cash = "Cash";
    public const string BottleContact = "BottleContact";
    public const string DiaperContact = "DiaperContact";
    public const string TrashCan = "TrashCan";
    public const string AssistantPop = "AssistantPop";
    public const string SelectTaxi = "SelectTaxi";
    public const string GeneralUpgradePop = "GeneralUpgradePop";
    public const string BetweenRoom = "BetweenRoom";

    /// <summary>Seconds between two transfers at a station or a can.</summary>
    public const float TransferInterval = 0.2f;

    /// <summary>Seconds of wait per baby number before a carrier serves that baby.</summary>
    public const float ServeDelayPerBaby = 0.04f;

    /// <summary>Baby numbers a room holds; a bot serves them in reverse order.</summary>
    public const int BabiesPerRoom = 20;
}
