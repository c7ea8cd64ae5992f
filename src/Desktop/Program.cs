using Farsight.Desktop;
using Farsight.Engine.Content;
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
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (!options.Headless && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
    && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("Farsight needs a display to open its window (DISPLAY is not set).");
    Console.Error.WriteLine("Run it on a desktop, under Xvfb (xvfb-run -a dotnet run --project src/Desktop -c Release), or with --headless.");
    return 2;
}

try
{
    var start = new GameStartOptions
    {
        DataDirectory = options.DataDir ?? CommandLine.DefaultDataDir(),
        GrantVideos = options.SdkGrant,
    };
    var world = GameStart.CreateWorld(start);
    if (!options.Headless)
    {
        Console.Error.WriteLine("The window host is not available in this build; use --headless.");
        return 2;
    }
    var host = new HeadlessHost(world, options.Width * 2, options.Height * 2);
    if (options.InputFile != null) host.Play(ScriptedInput.Parse(File.ReadAllText(options.InputFile), options.InputFile));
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
catch (ContentException e)
{
    Console.Error.WriteLine("content error: " + e.Message);
    return 3;
}
