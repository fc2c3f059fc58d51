namespace Nursery.Game.Nurse;

/// <summary>
/// Names of the nurse's animation sets, as her <see cref="Nursery.Engine.Animation.Animator"/>
/// plays them and her pose component draws them.
/// </summary>
public static class NurseAnimations
{
    public const string Idle = "idle";
    public const string IdleCarry = "idle_carry";
    public const string Run = "run";
    /// <summary>The livelier run of the reworked economy.</summary>
    public const string RunV2 = "run_v2";
    public const string RunCarry = "run_carry";
    public const string RollerRun = "roller_run";
    public const string RollerRunCarry = "roller_run_carry";

    /// <summary>Cross-fade between sets, seconds.</summary>
    public const float Fade = 0.12f;
}
