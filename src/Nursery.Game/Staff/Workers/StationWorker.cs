using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Staff.Workers;

/// <summary>
/// A station's worker: walks without end between the storage cabinet and the station, takes
/// a package at the cabinet and puts one item on the shelf at the station. The room's worker
/// level sets the wait at each end and the walking speed. The bottle and diaper workers differ
/// only in their station, their saved level and how they find the cabinet doors.
/// </summary>
public abstract class StationWorker : Behaviour
{
    /// <summary>Level of the station upgrade plates' last step.</summary>
    public const int MaxLevel = 6;
    public const string PackageBoxName = "PackageBox";
    const float ArriveDistance = 0.01f;
    const float DoorOpenAngle = -150f;
    const float DoorSettled = 0.2f;
    const float DoorRate = 5f;

    /// <summary>Seconds waited at each end: 5 − 0.5 × level.</summary>
    public float delay = 1f;

    /// <summary>Walking speed, units per second: level + 1.</summary>
    public float speed = 5f;

    /// <summary>Where the worker adds its item, by the station (world).</summary>
    public Vector3 start;

    /// <summary>Where the worker takes a package, by the cabinet (world).</summary>
    public Vector3 end;

    /// <summary>Where the worker walks now: <see cref="start"/> or <see cref="end"/>.</summary>
    public Vector3 target;

    /// <summary>True while heading for (or waiting at) the station with a package.</summary>
    public bool isStart = true;

    /// <summary>Seconds waited at the current end.</summary>
    public float counter;

    /// <summary>Opening angle of the cabinet doors (0 closed, toward −150 open).</summary>
    public float angle;

    /// <summary>The cabinet halves: the door is child 0 of the first and child 1 of the second.</summary>
    public GameObject? cabinet1, cabinet2;

    /// <summary>"PackageBox" under the worker's first child: the package in its arms.</summary>
    public GameObject? packageBox;

    /// <summary>Animation sets: standing, walking empty (the second with the reworked economy), carrying.</summary>
    public string stopAnim = "idle", runAnim = "walk", runAnimV2 = "run", runCarryAnim = "carry";

    /// <summary>The room above the worker.</summary>
    public RoomController? roomController;

    Animator? _animator;

    /// <summary>The saved worker level of this kind for a room.</summary>
    protected abstract int ReadLevel(int roomIndex);

    /// <summary>Remembers the level read at start in the kind's own field.</summary>
    protected abstract void KeepLevel(int level);

    /// <summary>Finds the station above the worker.</summary>
    protected abstract void FindStation();

    /// <summary>One item onto the station's shelf (a full shelf takes nothing).</summary>
    protected abstract void SupplyStation();

    /// <summary>The two cabinet doors as they are to be turned this frame.</summary>
    protected abstract bool TryGetDoors(out Transform door1, out Transform door2);

    /// <summary>A saved or handed-in level kept to the levels that exist (a damaged save may hold anything).</summary>
    public static int ClampLevel(int level) => MathX.Clamp(level, 0, MaxLevel);

    /// <summary>Wait and speed for a worker level.</summary>
    public static float DelayForLevel(int level) => 5f - 0.5f * level;
    public static float SpeedForLevel(int level) => level + 1f;

    /// <summary>New pace after a station upgrade; the walk goes on with it from the next frame.</summary>
    public void ResetLevelValue(int level)
    {
        level = ClampLevel(level);
        delay = DelayForLevel(level);
        speed = SpeedForLevel(level);
    }

    // the reworked upgrades' run going back empty (runAnimV2); decided at creation, not per trip
    bool _reworkedRun;

    protected override void Start()
    {
        _reworkedRun = RemoteConfigsLoader.ABTestRemoteConfig.UpgradesRework;
        roomController = GetComponentInParent<RoomController>();
        int room = roomController is not null ? roomController.transform.GetSiblingIndex() : 0;
        int level = ClampLevel(ReadLevel(room));
        KeepLevel(level);
        ResetLevelValue(level);
        target = start;
        _animator = GetComponentInChildren<Animator>(true);
        FindStation();
        if (packageBox is null && transform.childCount > 0)
            packageBox = FindBelow(transform.GetChild(0), PackageBoxName)?.gameObject;
        Play(runCarryAnim);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var t = transform;
        var position = t.position;
        var to = target - position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-8f) t.rotation = MathX.LookRotation(to);
        t.position = MathX.MoveTowards(position, target, speed * dt);
        if (_animator is not null) _animator.speed = speed * 0.5f;

        TurnDoors(dt);

        if (Vector3.Distance(t.position, target) >= ArriveDistance) return;
        Play(stopAnim);
        counter += dt;
        if (counter <= delay) return;

        counter = 0f;
        bool wasStart = isStart;
        isStart = !isStart;
        if (wasStart)
        {
            SupplyStation();
            target = end;
            packageBox?.SetActive(false);
            Play(_reworkedRun ? runAnimV2 : runAnim);
        }
        else
        {
            target = start;
            packageBox?.SetActive(true);
            Play(runCarryAnim);
        }
    }

    /// <summary>The doors swing open (by random jolts) while the worker heads for or waits at the cabinet, and close behind it.</summary>
    void TurnDoors(float dt)
    {
        float goal = isStart ? 0f : Rand.Range(angle, DoorOpenAngle);
        if (MathF.Abs(angle - goal) > DoorSettled) angle += (goal - angle) * MathX.Clamp01(DoorRate * dt);
        if (!TryGetDoors(out var door1, out var door2)) return;
        door1.localRotation = MathX.Euler(0f, angle, 0f);
        door2.localRotation = MathX.Euler(0f, -angle, 0f);
    }

    void Play(string set)
    {
        if (_animator is not null && !_animator.IsPlaying(set)) _animator.Play(set);
    }

    static Transform? FindBelow(Transform root, string name)
    {
        if (root.name == name) return root;
        for (int i = 0; i < root.childCount; i++)
        {
            var hit = FindBelow(root.GetChild(i), name);
            if (hit is not null) return hit;
        }
        return null;
    }
}
