using Farsight.Tools.UiKit;

// Draws the UI kit into content/sprites: nine-slice panels and buttons (with their .slice borders) and the
// coin, diamond, heart and die icons, all in the palette of docs/ART.md.
var output = args.Length > 0 ? args[0] : KitPainter.FindSpritesFolder();
Directory.CreateDirectory(output);
var painter = new KitPainter(output);
painter.DrawAll();
var hud = new HudPainter(output);
hud.DrawAll();
painter.Written.AddRange(hud.Written);
var result = new ResultPainter(output);
result.DrawAll();
painter.Written.AddRange(result.Written);
Console.WriteLine($"uikit: wrote {painter.Written.Count} sprites to {output}");
foreach (var name in painter.Written) Console.WriteLine("  " + name);
