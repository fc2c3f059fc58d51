using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Input;
using Nursery.Engine.Storage;
using Nursery.Engine.UI;
using Nursery.Game;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.DevTools;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Contacts;

namespace Nursery.Proof;

/// <summary>
/// Seeded random input over the real level: taps anywhere and on whatever button, toggle or slider
/// is on screen, drags, mouse buttons and wheel, keys, a gamepad coming and going with its stick and
/// buttons, window resizes and focus changes. Every other stretch the autoplayer walks the nurse
/// about too, so the popups of the pads she steps on open under the random taps. Each frame the
/// invariants are checked: cash never below zero, no pick-up while her hands are full, the room
/// count and every saved level inside its table; exceptions and error lines are counted.
/// Used by the fuzz test (a short run) and by <c>nursery-proof fuzz</c> (ten minutes).
/// </summary>
public sealed class InputFuzz
{
    /// <summary>Game seconds between switching the autoplayer on and off.</summary>
    public const float AutoplayStretch = 20f;
    const int FingerId = 7;
    const int MaxFailuresKept = 10;

    public int Seed { get; init; } = 1;
    public float Seconds { get; init; } = 60f;
    public int StartCash { get; init; } = 5000;
    /// <summary>False: ads are the in-game overlays, one more popup for the taps to find.</summary>
    public bool InstantAds { get; init; }
    /// <summary>Developer tools on: the debug panel (F1) and its cheats are popups too.</summary>
    public bool Dev { get; init; }
    /// <summary>The run report's figures at the end (cash, rooms, spots bought).</summary>
    public IReadOnlyDictionary<string, object> Summary { get; private set; } = new Dictionary<string, object>();

    public int Frames { get; private set; }
    public int Exceptions { get; private set; }
    public int ErrorLines { get; private set; }
    public int InvariantFailures { get; private set; }
    public List<string> Failures { get; } = new();
    public int PopupsOpened { get; private set; }
    public HashSet<string> ButtonsTapped { get; } = new();
    public int Inputs { get; private set; }
    /// <summary>Popup pads walked to, and which kinds of pad were stood on.</summary>
    public int PadVisits { get; private set; }
    public HashSet<string> PadsReached { get; } = new();

    Random _rng = null!;
    readonly List<Selectable> _selectables = new();
    readonly List<Collider> _colliders = new();
    int _touchFrames, _keyFrames, _padFrames, _visitFrames;
    Collider? _visit;
    Vector2 _touchAt, _touchVelocity;
    bool _mouseTouch;
    readonly List<Key> _held = new();
    static readonly Key[] CommonKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Escape, Key.Enter, Key.Space];
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly PadButton[] AllPad = Enum.GetValues<PadButton>();
    /// <summary>The pads whose popups open when she stands on them.</summary>
    static readonly string[] PopupPads = [ContactTags.AssistantPop, ContactTags.GeneralUpgradePop, ContactTags.SelectTaxi];
    const float VisitSeconds = 8f;

    public void Run()
    {
        _rng = new Random(Seed);
        int thread = Environment.CurrentManagedThreadId;
        void CountErrors(string line)
        {
            if (Environment.CurrentManagedThreadId != thread || !line.StartsWith("[error]", StringComparison.Ordinal)) return;
            ErrorLines++;
            Fail("logged: " + line);
        }
        Log.Sink += CountErrors;
        string saveDir = Path.Combine(Path.GetTempPath(), "nursery-fuzz-" + Guid.NewGuid().ToString("N"));
        try
        {
            Play(saveDir);
        }
        finally
        {
            Log.Sink -= CountErrors;
            if (Directory.Exists(saveDir)) Directory.Delete(saveDir, recursive: true);
        }
    }

    void Play(string saveDir)
    {
        var world = new World().MakeCurrent();
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.MyCash.Name, StartCash);
        world.Services.Set<IPrefsStore>(store);
        var options = new LaunchOptions { InstantAds = InstantAds, Seed = Seed, Headless = true, Autoplay = true, Dev = Dev, SaveDirectory = saveDir };
        var host = new HeadlessHost(world);
        NurseryGame.Boot(world, options);
        var tables = new SavedLevelTables();

        int frames = (int)MathF.Ceiling(Seconds / HeadlessHost.DefaultDelta);
        int lastCarry = 0, lastMax = int.MaxValue;
        bool wasOpen = false;
        for (int f = 0; f < frames; f++)
        {
            Steer(world, f);
            host.Frame();

            var nurse = NurseController.Instance;
            if (nurse is not null)
            {
                if (nurse.cash < 0) Fail($"frame {f}: cash {nurse.cash}");
                if (nurse.carryCount > lastCarry && (lastCarry >= lastMax || nurse.carryCount > nurse.carryMax))
                    Fail($"frame {f}: picked up to {nurse.carryCount} with {lastCarry} of {lastMax} in hand");
                lastCarry = nurse.carryCount;
                lastMax = nurse.carryMax;
                if (nurse.isPopOpened && !wasOpen) PopupsOpened++;
                wasOpen = nurse.isPopOpened;
            }
            int rooms = GameController.GetRoomCount();
            if (rooms < 0 || rooms > SaveKeys.Rooms) Fail($"frame {f}: room count {rooms}");
            if (f % 30 == 0 && tables.FirstOutside(store) is string outside) Fail($"frame {f}: {outside}");
        }
        Frames = frames;
        Exceptions = world.ExceptionCount;
        Summary = NurseryGame.Summary(world);
        world.RaiseApplicationQuit();
    }

    void Fail(string what)
    {
        if (!what.StartsWith("logged", StringComparison.Ordinal)) InvariantFailures++;
        if (Failures.Count < MaxFailuresKept) Failures.Add(what);
    }

    // ---- the random player ----

    void Steer(World world, int frame)
    {
        var input = world.Input;
        if (frame % (int)(AutoplayStretch * 60) == 0 && world.FindObjectOfType<AutoPlayer>(includeInactive: true) is { } auto)
            auto.enabled = frame / (int)(AutoplayStretch * 60) % 2 == 1;
        Pointer(world, input);
        Keys(input);
        if (!Visit(world, input)) Pad(input);
        if (_rng.NextDouble() < 0.002) Resize(input);
        if (_rng.NextDouble() < 0.001)
        {
            world.RaiseApplicationFocus(false);
            world.RaiseApplicationPause(true);
            world.RaiseApplicationPause(false);
            world.RaiseApplicationFocus(true);
            Inputs++;
        }
    }

    void Pointer(World world, InputState input)
    {
        var size = new Vector2(input.screenWidth, input.screenHeight);
        if (_touchFrames > 0)
        {
            _touchFrames--;
            _touchAt = Vector2.Clamp(_touchAt + _touchVelocity, Vector2.Zero, size);
            bool down = _touchFrames > 0;
            if (_mouseTouch) input.FeedMouse(_touchAt, down);
            else input.FeedTouch(FingerId, _touchAt, down);
            return;
        }
        if (_rng.NextDouble() > 0.08) return;
        Inputs++;
        _mouseTouch = _rng.NextDouble() < 0.5;
        double kind = _rng.NextDouble();
        if (kind < 0.45 && RandomSelectable(world) is { } target)
        {
            // a tap on something on screen: a button, a toggle, a slider's knob
            _touchAt = target.rectTransform.GetScreenRect().center;
            _touchVelocity = target is Slider ? new Vector2((float)(_rng.NextDouble() - 0.5) * 20f, 0f) : Vector2.Zero;
            _touchFrames = 1 + _rng.Next(target is Slider ? 30 : 3);
            ButtonsTapped.Add(target.name);
        }
        else if (kind < 0.75)
        {
            // a tap or a short press anywhere
            _touchAt = new Vector2(_rng.NextSingle() * size.X, _rng.NextSingle() * size.Y);
            _touchVelocity = Vector2.Zero;
            _touchFrames = 1 + _rng.Next(20);
        }
        else if (kind < 0.95)
        {
            // a drag: the on-screen stick
            _touchAt = new Vector2(_rng.NextSingle() * size.X, _rng.NextSingle() * size.Y);
            _touchVelocity = new Vector2(_rng.NextSingle() - 0.5f, _rng.NextSingle() - 0.5f) * 30f;
            _touchFrames = 10 + _rng.Next(180);
        }
        else
        {
            // the other mouse buttons and the wheel
            input.FeedMousePosition(new Vector2(_rng.NextSingle() * size.X, _rng.NextSingle() * size.Y));
            input.FeedMouseButton(1 + _rng.Next(InputState.MouseButtonCount - 1), _rng.NextDouble() < 0.5);
            input.FeedScroll((_rng.NextSingle() - 0.5f) * 10f);
            return;
        }
        if (_mouseTouch) input.FeedMouse(_touchAt, true);
        else input.FeedTouch(FingerId, _touchAt, true);
    }

    Selectable? RandomSelectable(World world)
    {
        _selectables.Clear();
        world.CollectAll(_selectables);
        _selectables.RemoveAll(s => !s.IsInteractable() || !s.gameObject.activeInHierarchy);
        return _selectables.Count == 0 ? null : _selectables[_rng.Next(_selectables.Count)];
    }

    void Keys(InputState input)
    {
        if (_keyFrames > 0)
        {
            if (--_keyFrames == 0)
            {
                foreach (var k in _held) input.FeedKey(k, false);
                _held.Clear();
            }
            return;
        }
        if (_rng.NextDouble() > 0.03) return;
        Inputs++;
        int count = 1 + _rng.Next(3);
        for (int i = 0; i < count; i++)
        {
            var k = _rng.NextDouble() < 0.8 ? CommonKeys[_rng.Next(CommonKeys.Length)] : AllKeys[_rng.Next(AllKeys.Length)];
            _held.Add(k);
            input.FeedKey(k, true);
        }
        _keyFrames = 1 + _rng.Next(90);
    }

    void Pad(InputState input)
    {
        if (_padFrames > 0)
        {
            _padFrames--;
            return;
        }
        if (_rng.NextDouble() > 0.02) return;
        Inputs++;
        bool connected = _rng.NextDouble() < 0.8;
        // sticks past their rim and dead-zone crumbs as well as plain pushes
        var stick = new Vector2(_rng.NextSingle() * 2f - 1f, _rng.NextSingle() * 2f - 1f) * (_rng.NextDouble() < 0.1 ? 1.6f : 1f);
        input.FeedGamepad(connected, connected ? stick : Vector2.Zero);
        foreach (var b in AllPad) input.FeedPadButton(b, connected && _rng.NextDouble() < 0.1);
        _padFrames = 1 + _rng.Next(120);
    }

    /// <summary>
    /// Now and then, a walk to a popup pad with the gamepad's stick along the autoplayer's route
    /// (the camera never turns: stick up is world forward), so random taps land on its popup.
    /// </summary>
    bool Visit(World world, InputState input)
    {
        var nurse = NurseController.Instance;
        if (_visitFrames > 0 && _visit is not null && _visit && nurse is not null)
        {
            _visitFrames--;
            var p = nurse.transform.position;
            var goal = _visit.transform.position;
            var here = new Vector2(p.X, p.Z);
            var way = AutoPlayRoute.Next(here, new Vector2(goal.X, goal.Z)) - here;
            bool there = Vector2.Distance(here, new Vector2(goal.X, goal.Z)) < 0.6f;
            if (there) PadsReached.Add(_visit.tag);
            input.FeedGamepad(true, there || way.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(way));
            return true;
        }
        _visit = null;
        if (nurse is null || _rng.NextDouble() > 0.004) return false;
        _colliders.Clear();
        world.CollectAll(_colliders);
        _colliders.RemoveAll(c => !c.gameObject.activeInHierarchy || Array.IndexOf(PopupPads, c.tag) < 0);
        if (_colliders.Count == 0) return false;
        _visit = _colliders[_rng.Next(_colliders.Count)];
        _visitFrames = (int)(VisitSeconds * 60);
        PadVisits++;
        Inputs++;
        return true;
    }

    void Resize(InputState input)
    {
        Inputs++;
        input.SetScreenSize(320 + _rng.Next(3500), 240 + _rng.Next(2000));
    }

    public void Print(TextWriter w)
    {
        w.WriteLine($"input fuzz (seed {Seed}, {Seconds / 60f:F1} min of game time, {Frames} frames)");
        w.WriteLine($"  random inputs              {Inputs}");
        w.WriteLine($"  at the end                 {string.Join(", ", Summary.Select(p => $"{p.Key} {p.Value}"))}");
        w.WriteLine($"  distinct controls tapped   {ButtonsTapped.Count}: {string.Join(", ", ButtonsTapped.Order())}");
        w.WriteLine($"  popups opened              {PopupsOpened} (pads walked to {PadVisits}, reached: {string.Join(", ", PadsReached.Order())})");
        w.WriteLine($"  exceptions                 {Exceptions}");
        w.WriteLine($"  error lines                {ErrorLines}");
        w.WriteLine($"  invariant failures         {InvariantFailures}");
        foreach (var f in Failures) w.WriteLine("  FAILED: " + f);
    }
}
