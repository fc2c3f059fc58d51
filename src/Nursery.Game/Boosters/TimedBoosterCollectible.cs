using Nursery.Game.Nurse;

namespace Nursery.Game.Boosters;

/// <summary>
/// A booster whose bonus lasts <see cref="Duration"/> seconds: it starts the nurse's countdown
/// of its kind and shows a timer dock that reads it. The stack and roller boosters differ only
/// in that countdown and the dock's icon.
/// </summary>
public abstract class TimedBoosterCollectible : AbstractBoosterCollectible
{
    /// <summary>Seconds the bonus lasts.</summary>
    public int Duration = 300;
    /// <summary>The dock's icon.</summary>
    public string UISprite;

    Func<int>? _timeLeft;

    protected TimedBoosterCollectible(string uiSprite) => UISprite = uiSprite;

    public override string GetDescription() => FormatDescription(SecondsToTimeString(Duration));

    public override void ApplyBonus()
    {
        base.ApplyBonus();
        var nurse = Nurse;
        if (nurse is null) return;
        StartCountdown(nurse);
        _timeLeft ??= () => (int)SecondsLeft(nurse);
        activeBoostersUI?.ShowBooster(UISprite, _timeLeft);
    }

    /// <summary>Starts the nurse's countdown of this kind at <see cref="Duration"/>.</summary>
    protected abstract void StartCountdown(NurseController nurse);

    /// <summary>What is left of the nurse's countdown of this kind.</summary>
    protected abstract float SecondsLeft(NurseController nurse);
}
