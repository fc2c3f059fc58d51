namespace Nursery.Game.Boosters;

/// <summary>The unlimited carry stack for a while; its dock reads the nurse's own countdown.</summary>
public sealed class InfiniteStackBoosterCollectible : AbstractBoosterCollectible
{
    /// <summary>Seconds the stack stays unlimited.</summary>
    public int Duration = 300;
    /// <summary>The dock's icon.</summary>
    public string UISprite = "upgrade_stack";

    Func<int>? _timeLeft;

    public override string GetDescription() => FormatDescription(SecondsToTimeString(Duration));

    public override void ApplyBonus()
    {
        base.ApplyBonus();
        var nurse = Nurse;
        if (nurse is null) return;
        // a running boost starts again from the full duration, it is not extended
        nurse.infiniteStackTimer = Duration;
        _timeLeft ??= () => (int)nurse.infiniteStackTimer;
        activeBoostersUI?.ShowBooster(UISprite, _timeLeft);
    }
}
