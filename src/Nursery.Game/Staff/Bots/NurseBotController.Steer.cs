using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Nurse.Contacts;

namespace Nursery.Game.Bots;

/// <summary>Walking: the animation and the give-up clock, the steering to a station or a spot, the walk home.</summary>
public sealed partial class NurseBotController
{
    void HandleAnimation(float dt)
    {
        if (nurseBody is not null)
        {
            nurseBody.velocity = Vector3.Zero;
            nurseBody.angularVelocity = Vector3.Zero;
        }
        bool carrying = carryCount > 0;
        if (isMoving)
        {
            isNotMovingCount = 0f;
            if (animator is not null)
            {
                animator.speed = currentSpeed + PlaybackOverSpeed;
                animator.CrossFade(carrying ? runCarryAnim : _reworkedRun ? runAnimV2 : runAnim, BotAnimations.Fade);
            }
            return;
        }
        if (animator is not null)
        {
            if (!carrying) animator.CrossFade(idleAnim, BotAnimations.Fade);
            else
            {
                // the carry pose holds still while the bot stands
                animator.speed = 0f;
                animator.CrossFade(idleCarryAnim, BotAnimations.Fade);
            }
        }
        isNotMovingCount += dt;
        if (isNotMovingCount > GiveUpSeconds)
        {
            isNotMovingCount = 0f;
            NextBaby();
        }
    }

    /// <summary>Home at <see cref="HomeSpeed"/>; on arrival the bot works again (a sent-home bot reports it first).</summary>
    void WalkHome(float dt)
    {
        var p = transform.position;
        if (Vector3.Distance(p, positionInit) <= HomeReached)
        {
            bool sent = forceReturn;
            isJustUnlocked = forceReturn = false;
            isMoving = false;
            if (sent) OnForceReturnDone?.Invoke();
            return;
        }
        isMoving = true;
        currentSpeed = HomeSpeed;
        if (animator is not null) animator.speed = HomePlayback;
        transform.position = MathX.MoveTowards(p, positionInit, HomeSpeed * dt);
        Face(positionInit - p);
    }

    /// <summary>
    /// Towards the current baby's need: to the station for the item, then to the spot with it,
    /// stopping close enough for the contact zone. A baby that needs both gets its bottle first.
    /// The bot steers even while still looking; only a claim keeps the spot current.
    /// </summary>
    void ControlPlayer(float dt)
    {
        currentSpeed = RuleSpeed;
        if (nextBaby) isMoving = false;
        var spot = babySpotController;
        var baby = BabyOf(spot);
        if (baby is null) return;

        bool bottle;
        if (baby.needBottle) bottle = true;
        else if (baby.needDiaper) bottle = false;
        else
        {
            NextBaby();
            isMoving = false;
            StandUpright();
            return;
        }

        var held = bottle ? carryMilkList : carryDiaperList;
        Vector3 target;
        float stop;
        bool toBaby = held is { childCount: > 0 };
        if (toBaby)
        {
            target = spot!.transform.position;
            stop = SpotStopDistance;
        }
        else
        {
            Transform? station = bottle ? bottlePlaceController?.transform : diaperPlaceController?.transform;
            if (station is null) { isMoving = false; StandUpright(); return; }
            target = ServicePoint(station, bottle ? _bottleZone : _diaperZone)
                + station.TransformDirection(new Vector3(_counterPlace, 0f, 0f));
            stop = StationStopDistance;
        }

        var p = transform.position;
        var flat = new Vector3(target.X - p.X, 0f, target.Z - p.Z);
        float distance = flat.Length();
        if (distance > stop)
        {
            isMoving = true;
            float step = MathF.Min(currentSpeed * dt, distance - stop);
            transform.position = p + flat / distance * step;
            Face(flat);
        }
        else
        {
            isMoving = false;
            if (toBaby) WaitAtBaby(dt);
        }
        if (isMoving || !toBaby) _atBabyCounter = 0f;
        StandUpright();
    }

    /// <summary>
    /// A zone serves a baby when it starts touching it. A bot that brings the second item of a
    /// baby it still touches (it picked both up in passing) would wait in vain, so after a while
    /// it touches the baby anew: its zone lets go and takes hold again.
    /// </summary>
    void WaitAtBaby(float dt)
    {
        _atBabyCounter += dt;
        if (_atBabyCounter <= RetouchSeconds) return;
        _atBabyCounter = 0f;
        if (contactZone is null || !contactZone.enabled) return;
        contactZone.enabled = false;
        contactZone.enabled = true;
    }

    /// <summary>
    /// Where a carrier stands to be served at <paramref name="station"/>: the floor under the middle
    /// of its contact zone, so the bot always comes to the counter's front whichever side it comes
    /// from; the station itself without a zone.
    /// </summary>
    static Vector3 ServicePoint(Transform station, BoxCollider? zone)
    {
        if (zone is null) return station.position;
        var p = zone.transform.TransformPoint(zone.center);
        return new Vector3(p.X, station.position.Y, p.Z);
    }

    /// <summary>A station's contact zone (its child tagged <paramref name="contactTag"/>), looked up once at start.</summary>
    static BoxCollider? ContactZone(Component? station, string contactTag) =>
        station?.transform.Find(contactTag)?.GetComponent<BoxCollider>();

    // the stations' contact zones, found once: steering reads them every frame
    BoxCollider? _bottleZone, _diaperZone;

    void Face(Vector3 direction)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f) return;
        transform.rotation = MathX.LookRotation(direction);
    }

    /// <summary>On the floor of its home, turned only about the vertical axis.</summary>
    void StandUpright()
    {
        var p = transform.position;
        if (p.Y != positionInit.Y) transform.position = new Vector3(p.X, positionInit.Y, p.Z);
        var yaw = MathX.ToEuler(transform.rotation).Y;
        transform.rotation = MathX.Euler(0f, yaw, 0f);
    }
}
