using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;

namespace Nursery.Game.Tests.Spots;

/// <summary>A hired assistant that only counts the bills stacked through it.</summary>
public sealed class FakeBot : Behaviour, ICashBot, IRoomBot
{
    public int Stacked, StackedGold;
    public void StackMoney(int amount, bool isGold) { if (isGold) StackedGold += amount; else Stacked += amount; }
    public void UnlockFx(Vector3 position, bool moveToDestination) { }
}
