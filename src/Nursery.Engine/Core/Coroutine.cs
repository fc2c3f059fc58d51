using System.Collections;

namespace Nursery.Engine;

/// <summary>Handle of a running routine; yield it from another routine to wait for it.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum WaitKind { NextFrame, ScaledTime, RealTime, EndOfFrame, Until, While, Routine }

    internal readonly Behaviour? Owner;
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal WaitKind Wait;
    internal float WaitUntilTime;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;
    internal int LastStepFrame = -1;

    public bool IsDone { get; internal set; }

    internal Coroutine(Behaviour? owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }
}
