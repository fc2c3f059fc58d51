using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Babies;

/// <summary>How the baby moves: the arrival walk, settling into a parent's arms, the pulsing texts.</summary>
public sealed partial class BabyController
{
    /// <summary>Height the baby keeps while it follows the path points.</summary>
    public const float PathHeight = 0.5f;
    const float PathPointReach = 1f;
    const float SpotReach = 0.1f;
    /// <summary>Route points are reached exactly, so the baby keeps to the aisles between the cribs.</summary>
    const float RouteReach = 0.1f;
    /// <summary>A baby this close to its spot is in its crib already and takes no route.</summary>
    const float InCribReach = 0.5f;
    const float ArmReach = 0.01f;
    const float ArmSpeed = 5f;
    const float PulseMax = 1.35f, PulseMin = 1f;

    /// <summary>Path points walked before heading for the spot: 3 for babies 0 to 2, 4 for 3 to 6, and so on.</summary>
    public static int PathPointsToWalk(int babyIndex) => (babyIndex + 1) / 4 + 3;

    /// <summary>Crawling speed before the per-baby bonus at a speed level, without the tutorial hurry.</summary>
    public static float BaseSpeed(int speedLevel) => speedLevel * 0.125f + 1.25f;

    int SpeedLevel => babySpeedConfig?.CurrentLevel ?? 0;

    void HandleTexts(float dt)
    {
        if (isVIP && vipText is not null) vipText.transform.rotation = Quaternion.Identity;
        if (momyText is null || !momyText.activeSelf) return;
        var t = momyText.transform;
        var s = t.localScale;
        if (s.X > PulseMax) sign = -1;
        else if (s.X < PulseMin) sign = 1;
        float step = dt * sign;
        t.localScale = s + new Vector3(step, step, step);
    }

    void SettleInArms(float dt)
    {
        Play(idleAnim);
        Show(momyText, false);
        var t = transform;
        if (Vector3.Distance(t.localPosition, babyInArmLocalPos) < ArmReach)
        {
            isGettingLift = false;
            t.localScale = babyInArmLocalScale;
            t.localRotation = MathX.Euler(babyInArmLocalRot);
            return;
        }
        t.localPosition = MathX.MoveTowards(t.localPosition, babyInArmLocalPos, ArmSpeed * dt);
        t.localScale = MathX.MoveTowards(t.localScale, babyInArmLocalScale, ArmSpeed * dt);
        t.localRotation = Quaternion.Slerp(t.localRotation, MathX.Euler(babyInArmLocalRot), MathX.Clamp01(ArmSpeed * dt));
    }

    void WalkTowardSpot(float dt)
    {
        babySpeed = BaseSpeed(SpeedLevel);
        if (InTutorialRoom) babySpeed *= 1.75f;
        float speed = babySpeed + babyIndex * 0.02f;
        Play(isVIP ? walkAnim : crawlAnim);

        var t = transform;
        var path = babySpotController?.parentParcours;
        int points = path?.childCount ?? 0;
        if (parcoursIndex < PathPointsToWalk(babyIndex) && parcoursIndex < points)
        {
            if (animator is not null) animator.speed = speed;
            var target = path!.GetChild(parcoursIndex).position + marge;
            Show(momyText, false);
            var pos = t.position;
            pos.Y = PathHeight;
            pos = MathX.MoveTowards(pos, target, speed * dt);
            pos.Y = PathHeight;
            t.position = pos;
            Face(t, target);
            if (Vector3.Distance(t.position, target) < PathPointReach) parcoursIndex++;
            return;
        }

        var spot = babySpotController?.transform;
        if (spot is null) return;
        if (FollowRoute(t, spot, speed * dt)) return;
        t.position = MathX.MoveTowards(t.position, spot.position, speed * dt);
        Face(t, spot.position);
        if (Vector3.Distance(t.position, spot.position) < SpotReach) SitDown(spot);
    }

    /// <summary>Crawls the spot's route between the cribs; false once it is walked (or not needed).</summary>
    bool FollowRoute(Transform t, Transform spot, float step)
    {
        var route = babySpotController!.crawlRoute;
        if (routeIndex == 0 && MathX.Flat(t.position - spot.position).Length() < InCribReach) routeIndex = route.Length;
        if (routeIndex >= route.Length) return false;
        var target = route[routeIndex] with { Y = PathHeight };
        var pos = t.position with { Y = PathHeight };
        t.position = MathX.MoveTowards(pos, target, step);
        Face(t, target);
        if (Vector3.Distance(t.position, target) < RouteReach) routeIndex++;
        return true;
    }

    void SitDown(Transform spot)
    {
        var t = transform;
        routeIndex = 0;
        if (t.parent != spot) t.SetParent(spot, false);
        t.localPosition = babyInSpotLocalPos;
        t.localRotation = MathX.Euler(babyInSpotLocalRot);
        t.localScale = babyInSpotLocalScale;
        isMovingTowardSpot = false;
        babySpeed = BaseSpeed(SpeedLevel);
        DropDeliveredItems();
        ChooseNeed(Rand.Range(0f, 1f));

        // a carrier already standing in the box touches the baby anew
        if (mBoxCollider is not null)
        {
            mBoxCollider.enabled = false;
            mBoxCollider.enabled = true;
        }
    }

    /// <summary>Sets the need from a draw in [0, 1]; in room 0 the baby of spot 1 always wants a diaper.</summary>
    public void ChooseNeed(float r)
    {
        needBottle = r > 0.5f;
        needDiaper = !needBottle;
        if (RoomIndex == 0 && babyIndex == 1)
        {
            needDiaper = true;
            needBottle = false;
        }
    }

    static void Face(Transform t, Vector3 target)
    {
        var dir = MathX.Flat(target - t.position);
        if (dir.LengthSquared() > 1e-6f) t.rotation = MathX.LookRotation(dir);
    }
}
