using Nursery.Proof;

// the proof runs behind the closing notes; the tests run short versions of each
//   crash [kills] [seed]   SIGKILL the real game while it plays itself, and print the crash-safety table
//   keys [seconds]         each saved key alone at each hostile value, then autoplay: the runs that failed
//   fuzz [minutes] [seed]  random pointer, key and gamepad input over the real level, with its invariants
string mode = args.Length > 0 ? args[0] : "help";
int Arg(int i, int fallback) => args.Length > i && int.TryParse(args[i], out int v) ? v : fallback;
string exe = GameProcess.DefaultExecutable(AppContext.BaseDirectory);

switch (mode)
{
    case "crash":
    {
        string dir = Directory.CreateTempSubdirectory("nursery-crash-").FullName;
        var drill = new CrashDrill { Executable = exe, SaveDirectory = dir, Kills = Arg(1, 100), Seed = Arg(2, 1), MaxRunSeconds = 4.0, MomentTimeout = 10.0 };
        drill.Run(Console.Out);
        drill.PrintTable(Console.Out);
        Console.WriteLine($"  save kept in {dir}");
        return drill.Failures.Count == 0 ? 0 : 1;
    }
    case "keys":
    {
        Nursery.Engine.Log.ToConsole = false;
        var failures = KeySweep.Run(Arg(1, 60), Console.Out);
        Console.WriteLine($"hostile keys: {SaveKeysCount()} keys x {KeySweep.Values.Length} values, {failures.Count} failed");
        foreach (var f in failures.Order()) Console.WriteLine("  FAILED: " + f);
        return failures.Count == 0 ? 0 : 1;
    }
    case "fuzz":
    {
        Nursery.Engine.Log.ToConsole = false;
        var fuzz = new InputFuzz { Seconds = Arg(1, 10) * 60f, Seed = Arg(2, 1), Dev = args.Contains("--dev") };
        fuzz.Run();
        fuzz.Print(Console.Out);
        return fuzz.Exceptions == 0 && fuzz.ErrorLines == 0 && fuzz.InvariantFailures == 0 ? 0 : 1;
    }
    default:
        Console.WriteLine("usage: nursery-proof crash [kills=100] [seed=1] | keys [seconds=60] | fuzz [minutes=10] [seed=1] [--dev]");
        return mode == "help" ? 0 : 2;
}

static int SaveKeysCount() => Nursery.Game.Core.Saves.SaveKeys.All.Count;
