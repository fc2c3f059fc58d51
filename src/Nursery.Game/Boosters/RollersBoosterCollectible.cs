namespace Nursery.Game.Boosters;

/// <summary>Roller skates for a while (she walks faster); its dock reads the skates' countdown.</summary>
public sealed class RollersBoosterCollectible : AbstractBoosterCollectible
{
    /// <summary>Seconds of skates.</summary>
    public int Duration = 300;
    /// <summary>The dock's icon.</summary>
    public string UISprite = "skate";

    Func<int>? _timeLeft;

    public override string GetDescription() => FormatDescription(SecondsToTimeString(Duration));

    public override void ApplyBonus()
    {
        base.ApplyBonus();
        var nurse = Nurse;
        if (nurse is null) return;
        nurse.AddRollers(Duration);
        _timeLeft ??= () => (int)nurse.rollersTimer;
        activeBoostersUI?.ShowBooster(UISprite, _timeLeft);
    }
}
