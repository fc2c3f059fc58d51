namespace Nursery.Game.DevTools;

/// <summary>What the autoplayer is walking to do, in the order it prefers them.</summary>
public enum AutoPlayGoalKind
{
    /// <summary>Nothing to do: wait near the middle of the room.</summary>
    Idle,
    /// <summary>A bill on the floor (or the first pile of cash).</summary>
    Bill,
    /// <summary>A money stack with bills on it.</summary>
    MoneyStack,
    /// <summary>A crying baby whose need she carries.</summary>
    Serve,
    /// <summary>A station, to take items a crying baby needs.</summary>
    Fetch,
    /// <summary>A trash can, to empty a full stack nobody in the room wants.</summary>
    Trash,
    /// <summary>A buying point she can pay for.</summary>
    Buy,
    /// <summary>The general upgrade pad, to buy an upgrade the wallet covers.</summary>
    Upgrade,
    /// <summary>A booster lying near her: stand on it and take the offer.</summary>
    Booster,
}
