namespace Nursery.Engine;

/// <summary>
/// A component of a pooled copy that keeps state a fresh copy would not have. The pool calls it
/// when it hands the copy out again, in place of <c>Awake</c> (which ran once, for the first use).
/// </summary>
/// <remarks>
/// Before the call the pool has already put back what the template says about the tree (local
/// placement, active flags, enabled flags) and killed the tweens on its transforms; after it the
/// copy is enabled again (<c>OnEnable</c>) and its <c>Start</c> runs again before its next update.
/// So only fields that <c>Awake</c> sets, or that play changed, need resetting here.
/// </remarks>
public interface IPooled
{
    /// <summary>Resets the component as <c>Awake</c> would leave a fresh copy; called by <see cref="ObjectPools.Take"/>.</summary>
    void OnTakenFromPool();
}
