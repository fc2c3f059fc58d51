using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Economy.Cash;

namespace Nursery.Game.Buying;

/// <summary>
/// The accelerating pay-in shared by buying points: after half a second on the point the
/// nurse's cash drains in growing chunks at a growing pace until the price is paid.
/// </summary>
public static class BuyPointPayIn
{
    public const float StartDelay = 0.5f;
    public const float BaseInterval = 0.1f;
    /// <summary>The chunk grows by (price left div this + 1) per second: spots, terrain and plates.</summary>
    public const int ChunkDivisor = 50;

    /// <summary>One frame of paying while the nurse stands on the point; true when the price is paid.</summary>
    public static bool Step(ref int cost, ref float costCounter, ref float startCounter, ref float factorSpeed,
        ref float cashDec, ICashWallet wallet, Transform point, float dt, int chunkDivisor = ChunkDivisor)
    {
        startCounter -= dt;
        if (startCounter > 0f) return false;
        costCounter += dt;
        if (costCounter <= BaseInterval / factorSpeed) return false;
        costCounter = 0f;

        if (cashDec > wallet.cash)
        {
            factorSpeed = 1f;
            cashDec = 1f;
            return false;
        }
        int c = (int)cashDec;
        wallet.cash -= c;
        cost -= c;
        factorSpeed += 10f * dt;
        cashDec += dt * (cost / chunkDivisor + 1);
        if (cashDec > cost) cashDec = cost;
        else if (cashDec < cost) wallet.ShowSpendingAnimation(point);
        return cost <= 0;
    }

    /// <summary>The pulse of a point under the nurse, and its settling back when she leaves.</summary>
    public static void Pulse(Transform point, Vector3 initialScale, ref float scaleFactor, bool onIt, float dt)
    {
        var s = point.localScale;
        if (!onIt)
        {
            point.localScale = s + (initialScale - s) * MathX.Clamp01(10f * dt);
            return;
        }
        s += (initialScale * scaleFactor - s) * MathX.Clamp01(5f * dt);
        point.localScale = s;
        if (s.X > 1.25f * initialScale.X) scaleFactor = 1f;
        else if (s.X < 1.05f * initialScale.X) scaleFactor = 1.3f;
    }

    /// <summary>The price with the universe money factor.</summary>
    public static int Scaled(int basePrice) => Core.UniverseMoneyFactor.Apply(basePrice);
}
