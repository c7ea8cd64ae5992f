// Writes the people's figures: rig templates, the outfit library, one keyframed clip per animation state and
// the people's animator controller. Run from anywhere in the repository:
//   dotnet run --project tools/FigureGen
// The output under content/ is committed; a fresh clone does not need this tool.
using System.Text.Json;
using System.Text.Json.Nodes;
using Farsight.Tools.FigureGen;

var root = FindRoot(args.Length > 0 ? args[0] : Directory.GetCurrentDirectory());
var content = Path.Combine(root, "content");
var people = Path.Combine(content, "templates", "people");
var clipsDir = Path.Combine(content, "clips");
var animators = Path.Combine(content, "animators");
Directory.CreateDirectory(people);
Directory.CreateDirectory(clipsDir);
Directory.CreateDirectory(animators);

Write(Path.Combine(people, "Person.json"), Rig.Figure("Person", Looks.Man));
Write(Path.Combine(people, "PersonWoman.json"), Rig.Figure("PersonWoman", Looks.Woman));
Write(Path.Combine(people, "OutfitLibrary.json"), Outfits.Library());

// other clips (UI, props) share the folder: only the people's clips are written, nothing is removed
var clips = Clips.All();
foreach (var (name, clip) in clips) Write(Path.Combine(clipsDir, name + ".json"), clip);
Write(Path.Combine(animators, "People.json"), Clips.Controller());
// the pooled units of the story levels, the bullets and the effects
var units = Path.Combine(people, "units");
var shots = Path.Combine(content, "templates", "shots");
var effects = Path.Combine(content, "templates", "effects");
Directory.CreateDirectory(units);
Directory.CreateDirectory(shots);
Directory.CreateDirectory(effects);
foreach (var (name, node) in Units.All()) Write(Path.Combine(units, name + ".json"), node);
foreach (var (name, clip) in Units.Clips()) Write(Path.Combine(clipsDir, name + ".json"), clip);
foreach (var (name, clip) in Units.PropClips()) Write(Path.Combine(clipsDir, name + ".json"), clip);
foreach (var (name, node) in Shots.Bullets()) Write(Path.Combine(shots, name + ".json"), node);
Write(Path.Combine(shots, "BulletPool.json"), Shots.Pool());
Write(Path.Combine(shots, "Rocket.json"), Shots.Rocket());
Write(Path.Combine(shots, "RocketPool.json"), Shots.RocketPool());
foreach (var (name, node) in Shots.Effects()) Write(Path.Combine(effects, name + ".json"), node);
File.WriteAllBytes(Path.Combine(content, "sounds", "BulletWhistle.wav"), Shots.Whistle());
for (int i = 0; i < Units.LampTextures.Length; i++)
    File.WriteAllBytes(Path.Combine(content, "textures", Units.LampTextures[i] + ".png"), Units.LampPng(i));
Console.WriteLine($"wrote {Units.Kinds.Length} units, 2 bullets, the bullet pool and 33 effects");
Console.WriteLine($"wrote 2 figures, the outfit library, {clips.Count} clips and the People controller under {content}");

static void Write(string path, JsonNode node)
{
    var text = node.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    // numbers of one key or vector stay on one line
    text = System.Text.RegularExpressions.Regex.Replace(text, @"\[\s*(-?[\d.E+-]+(?:,\s*-?[\d.E+-]+)*)\s*\]",
        m => "[" + System.Text.RegularExpressions.Regex.Replace(m.Groups[1].Value, @",\s*", ", ") + "]");
    File.WriteAllText(path, text + "\n");
}

static string FindRoot(string start)
{
    for (var d = new DirectoryInfo(Path.GetFullPath(start)); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Farsight.slnx"))) return d.FullName;
    throw new InvalidOperationException("run inside the repository (no Farsight.slnx above " + start + ")");
}
