/*
 * Turns the argument array into a LaunchOptions in one pass from left to right, leaving the
 * defaults of options that were not given. Value and PathValue take an option's argument and move
 * the loop's index past it, so only option names reach the switch. Rejected input leaves as a
 * ParseError; nothing is printed and the process is not ended here. A repeated option overwrites
 * its earlier value, except --flag, which adds to a list.
 */
using System.Globalization;
using Nursery.Game.Core;

namespace Nursery.App;

/// <summary>Parses the command line into launch options; bad input gives a message and exit code 2.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: nursery [options]

          --save-dir DIR          where progress, settings, logs and analytics are kept
                                  (default: $XDG_DATA_HOME/nursery or ~/.local/share/nursery)
          --reset                 start over with a fresh save
          --config FILE           remote configuration (JSON) replacing the default flags
          --flag NAME=VALUE       override one flag (repeatable)
          --ads overlay|instant   show ads as overlays (default) or complete them at once
          --lang CODE             language code, overriding the system language
          --seed N                seed of the game's random source
          --dev                   developer tools (debug panel on F1, cheats)
          --clock-ahead MINUTES   with --dev: run the game's clock MINUTES ahead (negative: behind)
          --headless              run without a window, at fixed 60 Hz frames
          --seconds S             stop after S seconds (game time headless, real time windowed)
          --autoplay              let the game play itself (demo and soak runs)
          --screenshot FILE       save the last frame as PNG
          --report FILE           write a JSON summary of the run on exit
          --window WxH            window size in pixels (default 1280x720, then the last size)
          --fullscreen            start in full screen
          --help                  show this text
        """;

    /// <summary>How far --clock-ahead may move the clock either way: a hundred years of minutes.</summary>
    public const double MaxClockMinutes = 100 * 365.25 * 24 * 60;

    /// <summary>
    /// Its message names the option or quotes the rejected text, so it can be shown to the user as
    /// it stands.
    /// </summary>
    public sealed class ParseError(string message) : Exception(message);

    /// <summary>Returns the options, or null when --help was asked for.</summary>
    public static LaunchOptions? Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the next argument and advances i, so the loop does not read it as an option.
            // Anything starting with two dashes counts as a missing value: "--lang --dev" fails
            // here. A single dash passes, which lets "--clock-ahead -30" through.
            string Value()
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ParseError($"option {a} needs a value");
                return args[++i];
            }
            // Resolves the path against the working directory at parse time, so a later change of
            // directory cannot move it. The file or directory need not exist yet.
            string PathValue()
            {
                string v = Value();
                if (string.IsNullOrWhiteSpace(v)) throw new ParseError($"option {a} needs a path, not an empty text");
                try
                {
                    return Path.GetFullPath(v);
                }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
                {
                    // Path.GetFullPath's own exceptions become a ParseError, so a caller has one
                    // type to catch for bad input.
                    throw new ParseError($"option {a}: '{v}' is not a usable path ({e.Message})");
                }
            }
            switch (a)
            {
                // Returns at once: arguments after it are not looked at, but a bad one before it
                // has already thrown.
                case "--help" or "-h": return null;
                case "--save-dir": o.SaveDirectory = PathValue(); break;
                case "--reset": o.Reset = true; break;
                case "--config": o.ConfigFile = PathValue(); break;
                case "--flag":
                {
                    string v = Value();
                    int eq = v.IndexOf('=');
                    // Covers both a missing '=' (-1) and an empty name (0). The split is at the
                    // first '=', so "A=b=c" gives the value "b=c", and "A=" is accepted with an
                    // empty value. Whether the flag is valid is checked later, by
                    // GameSetup.Create.
                    if (eq <= 0) throw new ParseError($"--flag wants NAME=VALUE, got '{v}'");
                    o.Flags.Add(new(v[..eq], v[(eq + 1)..]));
                    break;
                }
                case "--ads":
                {
                    string v = Value();
                    // The match is case-sensitive: "Instant" is refused.
                    o.InstantAds = v switch
                    {
                        "instant" => true,
                        "overlay" => false,
                        _ => throw new ParseError($"--ads wants overlay or instant, got '{v}'"),
                    };
                    break;
                }
                case "--lang": o.Language = Value(); break;
                case "--seed": o.Seed = ParseInt(a, Value()); break;
                case "--dev": o.Dev = true; break;
                case "--clock-ahead":
                {
                    // The finite check has to stay beside the range check, because NaN compares
                    // false with the limit and would pass it. The limit is 52,596,000 minutes,
                    // well inside what TimeSpan.FromMinutes in GameSetup can hold.
                    string v = Value();
                    if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) || !double.IsFinite(m) || Math.Abs(m) > MaxClockMinutes)
                        throw new ParseError($"--clock-ahead wants a number of minutes (within a hundred years either way), got '{v}'");
                    o.ClockAheadMinutes = m;
                    break;
                }
                case "--headless": o.Headless = true; break;
                case "--seconds":
                {
                    // Parsed with the invariant culture, so "0.5" means half a second under any
                    // system locale, and "1,000" is refused because thousands separators are not
                    // allowed.
                    string v = Value();
                    // NaN and infinity parse as numbers but end no run
                    if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s <= 0)
                        throw new ParseError($"--seconds wants a positive number, got '{v}'");
                    o.Seconds = s;
                    break;
                }
                case "--autoplay": o.Autoplay = true; break;
                case "--screenshot": o.ScreenshotFile = PathValue(); break;
                case "--report": o.ReportFile = PathValue(); break;
                case "--window":
                {
                    string v = Value();
                    // "1280x720" gives exactly two parts; "1280" gives one and "1x2x3" three, and
                    // both are refused. Each side may be at most 16384, and width and height are
                    // stored only once both have passed.
                    var parts = v.Split('x', 'X');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w < 320 || h < 240 || w > 16384 || h > 16384)
                        throw new ParseError($"--window wants WIDTHxHEIGHT (at least 320x240), got '{v}'");
                    o.WindowWidth = w;
                    o.WindowHeight = h;
                    break;
                }
                case "--fullscreen": o.Fullscreen = true; break;
                default: throw new ParseError($"unknown option '{a}'");
            }
        }
        // Checked after the loop so that --dev may stand before or after --clock-ahead.
        if (o.ClockAheadMinutes is not null && !o.Dev)
            throw new ParseError("--clock-ahead is a developer option: add --dev");
        return o;
    }

    /// <summary>
    /// A sign is allowed, but a number outside the int range, such as 3000000000, gets the same
    /// error as text that is no number.
    /// </summary>
    static int ParseInt(string option, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new ParseError($"{option} wants a whole number, got '{v}'");
}
