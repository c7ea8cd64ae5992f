/*
 * Turns the argument array into one settings object, and works out the save folder used when none
 * is given. Parse walks the array once, filling a fresh instance; value options pull the following
 * argument through a local function that moves the loop index, and numeric ones are range checked
 * on the spot. Rules that tie two options together run only after the loop, so argument order does
 * not matter to them. Bad input of any kind leaves as an ArgumentException whose message is meant
 * to be shown to the user.
 */
using System.Globalization;

namespace Farsight.Desktop;

/// <summary>The desktop program's options.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no limit was given, which is different from 0: zero is accepted and asks for no
    /// frames.
    /// </summary>
    public int? Frames { get; private set; }
    public string? DataDir { get; private set; }
    public string? ContentDir { get; private set; }
    public string? InputFile { get; private set; }
    public bool SdkGrant { get; private set; }
    /// <summary>
    /// With the window this is its size; a headless run doubles both numbers for its canvas, so the
    /// defaults give 1080 x 1920.
    /// </summary>
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public string? Screenshot { get; private set; }
    public bool Help { get; private set; }
    public int? Seed { get; private set; }
    public int? Level { get; private set; }
    public int? Rank { get; private set; }

    public const string Usage = """
        Farsight: a sniper-detective game.
        Options:
          --headless           run without a window (fixed 1/60 s frames)
          --frames N           run N frames, then quit as the window's close does
          --data-dir DIR       folder of the save file (default: ~/.local/share/farsight)
          --content DIR        content folder to run (default: the repository's content/)
          --input FILE         replay scripted input: FRAME down|move|up X Y (canvas pixels, origin bottom
                               left), FRAME tap NAME, FRAME drag NAME1 NAME2 (UI node names), FRAME escape,
                               FRAME focus on|off, FRAME quit
          --seed N             random seed (default a fixed one, so headless runs repeat)
          --level N            start as a player who has just won story level N-1 (guides done); needs --data-dir
          --rank N             start at police rank N; needs --data-dir
          --sdk grant|deny     what the stand-in SDK answers to a video request (default deny)
          --size WxH           window size (default 540x960)
          --screenshot PATH    write a PNG of the last frame (window mode)
        """;

    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            // Advancing i here makes the loop skip the value, so it is not read as an option.
            // Whatever follows is taken, even another option: "--data-dir --headless" names a
            // folder "--headless". At the end of the array i has not moved, so the message still
            // names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--headless": c.Headless = true; break;
                case "--frames":
                    var f = Next();
                    // The integer style lets "-5" parse, so the sign is rejected by the range
                    // test; the invariant culture keeps parsing independent of the machine's
                    // locale.
                    c.Frames = int.TryParse(f, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
                        ? n : throw new ArgumentException($"--frames: '{f}' is not a frame count");
                    break;
                case "--data-dir": c.DataDir = Next(); break;
                case "--content": c.ContentDir = Next(); break;
                case "--input": c.InputFile = Next(); break;
                case "--sdk":
                    var s = Next();
                    c.SdkGrant = s switch
                    {
                        "grant" => true,
                        "deny" => false,
                        _ => throw new ArgumentException($"--sdk: '{s}' is neither grant nor deny"),
                    };
                    break;
                case "--size":
                    var size = Next();
                    var parts = size.Split('x', 'X');
                    // "540X960" splits into 540 and 960; "540x" leaves an empty second part that
                    // does not parse, and "1x2x3" gives three parts. Either side below 64 is
                    // refused too.
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) || w < 64 || h < 64)
                        throw new ArgumentException($"--size: '{size}' is not WIDTHxHEIGHT");
                    c.Width = w;
                    c.Height = h;
                    break;
                case "--screenshot": c.Screenshot = Next(); break;
                case "--seed": c.Seed = Number("--seed", Next(), int.MinValue, int.MaxValue); break;
                case "--level": c.Level = Number("--level", Next(), 1, 119); break;
                case "--rank": c.Rank = Number("--rank", Next(), 1, 100); break;
                case "--help" or "-h": c.Help = true; break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        // Checked once everything is read, and also when --help is present, so a bad pair reports
        // its error instead of the help.
        if (c.Headless && c.Screenshot != null)
            throw new ArgumentException("--screenshot needs the window: a headless run draws nothing to capture");
        // these rewrite the save: never let them land on the player's own progress by accident
        if ((c.Level != null || c.Rank != null) && c.DataDir == null)
            throw new ArgumentException("--level and --rank rewrite the saved progress; give --data-dir DIR as well");
        return c;
    }

    /// <summary>
    /// Both bounds are inclusive. A minimum of int.MinValue marks an option without a range, so its
    /// message leaves the bounds out: "--rank 101" is told "from 1 to 100", "--seed abc" only that
    /// it is not a whole number.
    /// </summary>
    static int Number(string option, string text, int min, int max)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
            ? n
            : throw new ArgumentException(min == int.MinValue
                ? $"{option}: '{text}' is not a whole number"
                : $"{option}: '{text}' is not a whole number from {min} to {max}");

    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An empty variable counts as unset. With /tmp/x the result is /tmp/x/farsight; this only
        // builds the path and creates nothing.
        var baseDir = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "farsight");
    }
}
