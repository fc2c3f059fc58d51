using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Visuals;

namespace Nursery.Game.Buying;

/// <summary>
/// A pad the nurse pays a price into by standing on it (a spot's or a terrain piece's buying
/// point, a room creator, a station plate): its price label and fill, its pulse under her, and
/// who is on it.
/// </summary>
public abstract class BuyPoint : Behaviour
{
    public WorldLabel? costText;
    public int cost;
    public float costCounter;
    public ICashWallet? nurseController;
    public bool isContactPlayer;
    public float startCounter = BuyPointPayIn.StartDelay;
    public float factorSpeed = 1f;
    public Vector3 initialScale;
    public float scaleFactor = 1.3f;
    public float cashDec = 1f;
    /// <summary>The pad's fill, grown by the share of the price paid (optional).</summary>
    public Transform? fill;
    /// <summary>The full price, for the fill.</summary>
    public int fullCost;

    int _shownCost = int.MinValue;

    /// <summary>Makes the next frame redraw the label and fill (after the price was set anew).</summary>
    protected void ShowCostAgain() => _shownCost = int.MinValue;

    /// <summary>The label and fill when the price changed, and the pulse; called first in each frame's update.</summary>
    protected void UpdateLook(float dt)
    {
        if (_shownCost != cost) ShowCost();
        BuyPointPayIn.Pulse(transform, initialScale, ref scaleFactor, isContactPlayer, dt);
    }

    /// <summary>One frame of paying from <paramref name="wallet"/>; true when the price is paid.</summary>
    protected bool PayIn(ICashWallet wallet, float dt) =>
        BuyPointPayIn.Step(ref cost, ref costCounter, ref startCounter, ref factorSpeed, ref cashDec, wallet, transform, dt, ChunkDivisor);

    /// <summary>Where the camera is pulled back to while she pays on a point that shows the room (terrain, rooms).</summary>
    public static readonly Vector3 PayingMarge = new(0f, 1.5f, -1.5f);

    /// <summary>
    /// The camera's pull-back for this frame: toward <see cref="PayingMarge"/> while she stands
    /// here, back to none when she left; once it is back she is forgotten, so this point no longer
    /// holds the offset other points ease. Returns the nurse who stands here, or null.
    /// </summary>
    protected ICashWallet? EaseCameraPullBack(float dt)
    {
        var nurse = nurseController;
        if (nurse is null) return null;
        if (!isContactPlayer)
        {
            nurse.margeSpot = MathX.MoveTowards(nurse.margeSpot, Vector3.Zero, 30f * dt);
            if (nurse.margeSpot == Vector3.Zero) nurseController = null;
            return null;
        }
        nurse.margeSpot = MathX.MoveTowards(nurse.margeSpot, PayingMarge, 2f * dt);
        return nurse;
    }

    /// <summary>How slowly the chunk grows with the price left (see <see cref="BuyPointPayIn.ChunkDivisor"/>).</summary>
    protected virtual int ChunkDivisor => BuyPointPayIn.ChunkDivisor;

    void ShowCost()
    {
        _shownCost = cost;
        if (costText is not null) costText.text = "$" + cost;
        if (fill is not null) BuyPointModel.SetFill(fill, fullCost > 0 ? 1f - (float)cost / fullCost : 1f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        nurseController = other.GetComponentInParent<ICashWallet>();
        if (nurseController is null) return;
        isContactPlayer = true;
        startCounter = BuyPointPayIn.StartDelay;
        factorSpeed = 1f;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        isContactPlayer = false;
        startCounter = BuyPointPayIn.StartDelay;
        factorSpeed = 1f;
    }
}
