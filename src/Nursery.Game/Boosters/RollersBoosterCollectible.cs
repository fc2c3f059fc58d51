using Nursery.Game.Nurse;

namespace Nursery.Game.Boosters;

/// <summary>Roller skates for a while (she walks faster); its dock reads the skates' countdown.</summary>
public sealed class RollersBoosterCollectible : TimedBoosterCollectible
{
    public RollersBoosterCollectible() : base("skate") { }

    protected override void StartCountdown(NurseController nurse) => nurse.AddRollers(Duration);

    protected override float SecondsLeft(NurseController nurse) => nurse.rollersTimer;
}
