using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Travel;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The taxis at the stand and the popup they open: the taxi back (with its zone on the pavement)
/// on the previous bay, the taxi to the next universe (with the zone of the ride on) on the next
/// bay. Each taxi decides at its first start whether it waits; each leaves along the road.
/// </summary>
public static class TaxiBuilder
{
    /// <summary>A taxi's zone: the car and the pavement beside it (the kerb fence keeps her off the road).</summary>
    public static readonly Vector3 ZoneSize = new(5.6f, 2f, 3.4f);
    /// <summary>The zone's centre from the taxi, toward the pavement (+x).</summary>
    public static readonly Vector3 ZoneCentre = new(2f, 1f, 0f);

    public static void Build(LevelContext ctx, LevelUIController? hud)
    {
        var popup = TaxiPopupBuilder.Build(ctx, hud);

        // the taxi back leaves down the road (−z), away from the next one
        var previous = Taxi(ctx.PreviousTaxiPlace, "PreviousTaxi", -Vector3.UnitZ);
        previous.gameObject.AddComponent<PreviousTaxi>();
        Zone<PreviousTaxiTrigger>(previous.transform, "PreviousTaxiTrigger", popup);

        var next = Taxi(ctx.NextLevelTaxiPlace, "NextLevelTaxi", Vector3.UnitZ);
        next.gameObject.AddComponent<NextLevelTaxi>();
        Zone<ExitTaxiTrigger>(next.transform, "ExitTaxiTrigger", popup);
        popup.nextLevelTaxi = next;
    }

    static TaxiRide Taxi(Transform place, string name, Vector3 direction)
    {
        var go = new GameObject(name, place);
        TaxiModel.Build(go.transform, Vector3.Zero, direction.Z < 0f ? 180f : 0f);
        var ride = go.AddComponent<TaxiRide>();
        ride.driveDirection = direction;
        return ride;
    }

    static void Zone<T>(Transform taxi, string name, TaxiPopUpUI popup) where T : TaxiTrigger, new()
    {
        var go = new GameObject(name, taxi) { tag = ContactTags.SelectTaxi };
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = ZoneSize;
        box.center = ZoneCentre;
        go.AddComponent<T>()._taxiPopUpUI = popup;
    }
}
