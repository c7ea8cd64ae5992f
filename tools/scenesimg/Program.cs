using Farsight.Engine.Content;
using Farsight.Engine.Core;
using Farsight.Engine.Raylib;
using Farsight.Game;
using Farsight.Game.app;
using Farsight.Game.level;
using SkiaSharp;

// Draws the briefing pictures content/resources/ScenesImg/{content level}.png from the level's own view: the game
// starts the level in a window, hides the UI and the gun, widens nothing, and the middle band of the frame is cut
// out at the briefing picture's shape. Needs a display (xvfb-run -a -s "-screen 0 1200x2000x24").
// Usage: dotnet run --project tools/scenesimg -c Release -- 2      (a play-order number; one per run)
var levels = args.Length > 0 ? args.Select(int.Parse).ToArray() : new[] { 1, 2 };
var root = FindRoot();
var outDir = Path.Combine(root, "content", "resources", "ScenesImg");
Directory.CreateDirectory(outDir);
foreach (var order in levels)
{
    var shot = Path.Combine(Path.GetTempPath(), $"scenesimg-{order}.png");
    var data = Path.Combine(Path.GetTempPath(), $"scenesimg-data-{order}");
    if (Directory.Exists(data)) Directory.Delete(data, true);
    var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = data, StartLevel = Math.Max(order, 2), ContentRoot = Path.Combine(root, "content") });
    int content = order;
    var host = new RaylibHost(world, new WindowOptions
    {
        Width = 1080, Height = 1920, Frames = 260, ScreenshotPath = shot, Audio = false,
        FrameShown = frame => Direct(world, frame, order, ref content),
    });
    host.Run();
    Cut(shot, Path.Combine(outDir, content + ".png"));
    Console.WriteLine($"scenesimg: level {order} (content {content}) -> {content}.png");
}

static void Direct(World world, int frame, int order, ref int content)
{
    world.MakeCurrent();
    if (frame == 200 && Player.Instance is { } player)
    {
        player.StartGame(order);
        content = UIManager.Instance.levelId;
    }
    if (frame < 201) return;
    // the view alone: no canvases, no gun
    foreach (var scene in world.Scenes)
        foreach (var r in scene.Roots)
            if (r.GetComponent<Farsight.Engine.Ui.Canvas>() != null) r.SetActive(false);
    if (Player.Instance is { } p)
    {
        p.shootInfo.gun1?.Node.SetActive(false);
        if (p.mCamera != null) p.mCamera.FieldOfView = 44f;
    }
}

static void Cut(string shot, string output)
{
    using var src = SKBitmap.Decode(shot);
    // the briefing picture is 816x448; take the widest band of that shape around the view's centre
    int w = src.Width, h = (int)(src.Width * 448f / 816f);
    int top = (src.Height - h) / 2;
    using var band = new SKBitmap(w, h);
    src.ExtractSubset(band, new SKRectI(0, top, w, top + h));
    using var scaled = band.Resize(new SKImageInfo(816, 448), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    using var image = SKImage.FromBitmap(scaled);
    using var png = image.Encode(SKEncodedImageFormat.Png, 90);
    using var file = File.Create(output);
    png.SaveTo(file);
}

static string FindRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Farsight.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
