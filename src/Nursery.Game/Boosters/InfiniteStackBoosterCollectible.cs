using Nursery.Game.Nurse;

namespace Nursery.Game.Boosters;

/// <summary>The unlimited carry stack for a while; its dock reads the nurse's own countdown.</summary>
public sealed class InfiniteStackBoosterCollectible : TimedBoosterCollectible
{
    public InfiniteStackBoosterCollectible() : base("upgrade_stack") { }

    // a running boost starts again from the full duration, it is not extended
    protected override void StartCountdown(NurseController nurse) => nurse.infiniteStackTimer = Duration;

    protected override float SecondsLeft(NurseController nurse) => nurse.infiniteStackTimer;
}
