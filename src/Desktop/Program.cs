/*
 * Starts the game from the command line and turns the outcome into an exit code: 0 for a normal
 * end or help, 2 for bad usage or an environment that cannot run it, 3 for broken content. Cheap
 * checks come first, so options, display, script file and data folder are settled before a world
 * is made. Then the run splits: the window host builds the world through a callback, while a
 * headless run builds it here and steps it itself.
 */
using Farsight.Desktop;
using Farsight.Engine.Content;
using Farsight.Engine.Raylib;
using Farsight.Engine.Hosting;
using Farsight.Game;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    // Help goes to standard output, as the requested result; usage after an error goes to standard
    // error.
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

// A null reason means a display is there. Headless runs skip the question altogether.
if (!options.Headless && RaylibHost.NoDisplayReason() is string noDisplay)
{
    Console.Error.WriteLine($"Farsight needs a display to open its window ({noDisplay}).");
    Console.Error.WriteLine("Run it on a desktop, under Xvfb (xvfb-run -a dotnet run --project src/Desktop -c Release), or with --headless.");
    return 2;
}

// a missing or unreadable script file is a usage error, not a crash
string? scriptText = null;
if (options.InputFile != null)
{
    try { scriptText = File.ReadAllText(options.InputFile); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"--input: {e.Message}");
        return 2;
    }
}

var dataDir = options.DataDir ?? CommandLine.DefaultDataDir();
if (Farsight.Engine.Storage.Prefs.Unwritable(dataDir) is string why)
{
    // nothing would be kept: say so once rather than at every save
    Console.Error.WriteLine($"Farsight cannot save in its data folder {dataDir}: {why}");
    return 2;
}

ScriptedInput? script = null;
using var signal = QuitSignal.Install();
try
{
    // a script that does not parse fails before the game starts
    if (scriptText != null) script = ScriptedInput.Parse(scriptText, options.InputFile!);
    var start = new GameStartOptions
    {
        DataDirectory = dataDir,
        ContentRoot = options.ContentDir,
        GrantVideos = options.SdkGrant,
        StartLevel = options.Level,
        StartRank = options.Rank,
        ShortLoadingFrames = true,
    };
    // Without --seed the options keep their own default seed.
    if (options.Seed is int seed) start = start with { RandomSeed = seed };
    if (!options.Headless)
    {
        var font = FontFile(options.ContentDir ?? ContentLibrary.FindContentRoot());
        // the world is made while the window opens; the font is checked after the content, as before
        var window = new RaylibHost(() =>
        {
            var made = GameStart.CreateWorld(start);
            if (font != null) CheckFont(font);
            return made;
        }, new WindowOptions
        {
            Width = options.Width,
            Height = options.Height,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            FontPath = font,
            Script = script,
            Signal = signal,
        });
        try { window.Run(); }
        catch (InvalidOperationException e) when (!window.Opened)
        {
            Console.Error.WriteLine("Farsight could not open its window: " + e.Message);
            return 2;
        }
        return 0;
    }
    var world = GameStart.CreateWorld(start);
    // The canvas is twice the given size: 540x960 becomes 1080x1920.
    var host = new HeadlessHost(world, options.Width * 2, options.Height * 2) { Signal = signal };
    if (script != null) host.Play(script);
    // A frame count fixes the length of the run; without one, stepping goes on until the world
    // asks to quit. Both ways end in the same Quit call below.
    if (options.Frames is int frames)
    {
        host.Step(frames);
    }
    else
    {
        while (!world.QuitRequested) host.Step();
    }
    world.Quit();
    return 0;
}
catch (InputScriptException e)
{
    Console.Error.WriteLine("input script error: " + e.Message);
    return 2;
}
catch (ContentException e)
{
    Console.Error.WriteLine("content error: " + e.Message);
    return 3;
}

// Null is a valid answer, not a failure: the start goes on without a font file and skips
// CheckFont.
static string? FontFile(string? contentRoot)
{
    // no content folder: the world's making says so
    if (contentRoot == null) return null;
    var path = Path.Combine(contentRoot, "fonts", "NotoSansSC-Farsight.otf");
    if (File.Exists(path)) return path;
    Console.Error.WriteLine($"note: no font at {path}; texts use raylib's own font");
    return null;
}

// a damaged font stops the start here, not later inside the window's text drawing
static void CheckFont(string path)
{
    // The characters read are thrown away; only whether reading succeeds matters. Failures are
    // rethrown as ContentException, the type the main body maps to exit code 3.
    try { Farsight.Engine.Rendering.FontCharacters.Read(path); }
    catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
    {
        throw new ContentException(e.Message);
    }
}
