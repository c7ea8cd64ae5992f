/*
 * Holds the content on disk against the game's classes. One test walks the bundle folders the
 * manifest names and looks on each template's root for a component of the template's own name. The
 * other pairs each table file with a concrete BaseConfig class and loads it. Both first create a
 * world, since the content folder is reached through it.
 */
using Farsight.Engine.Content;

namespace Farsight.Game.Tests.Content;

/// <summary>The bundles serve dialog and page templates by class name, so each must carry its class at its root.</summary>
public class BundleContentTests
{
    [Fact]
    public void Every_bundled_template_carries_the_dialog_or_page_class_it_is_named_after()
    {
        var world = GameStart.CreateWorld(new GameStartOptions { Logger = new Logger { Sink = null } });
        var manifest = world.Content.LoadManifest(ResourceManager.ManifestName);
        Assert.NotEmpty(manifest.GetAllBundles());
        // Misfits are gathered rather than asserted one at a time, so a single run names them all.
        var wrong = new List<string>();
        int templates = 0;
        foreach (var name in manifest.GetAllBundles())
        {
            var dir = Path.Combine(world.Content.Root, "bundles", name);
            Assert.True(Directory.Exists(dir), $"the manifest lists '{name}' but there is no folder {dir}");
            foreach (var file in Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories))
            {
                templates++;
                // The lookup uses the bare file name; the subfolder a file lies in plays no part.
                var template = world.Content.GetTemplate(Path.GetFileNameWithoutExtension(file));
                // The "or" belongs to the type pattern, so the name must match for a BaseDlg and
                // for a BaseLayer alike.
                bool named = template.Root.Components.Any(c => c.GetType().Name == template.Name
                                                              && c is BaseDlg or BaseLayer);
                if (!named) wrong.Add(world.Content.Relative(file));
            }
        }
        // Without this, bundle folders holding no JSON would let the test pass with nothing
        // checked.
        Assert.True(templates > 0);
        Assert.True(wrong.Count == 0, "templates without their dialog or page class at the root: " + string.Join(", ", wrong));
    }

    [Fact]
    public void Every_table_file_loads_into_a_table_class()
    {
        var world = GameStart.CreateWorld(new GameStartOptions { Logger = new Logger { Sink = null } });
        // Keyed by simple class name; two concrete table classes of one name would make
        // ToDictionary throw.
        var tables = typeof(BaseConfig).Assembly.GetTypes()
            .Where(t => typeof(BaseConfig).IsAssignableFrom(t) && !t.IsAbstract).ToDictionary(t => t.Name);
        // assets of a shared class, named by what they hold
        var shared = new Dictionary<string, string>
        {
            ["WaiyiConfig"] = "CharacterCombineConfig", ["KuziConfig"] = "CharacterCombineConfig",
            ["ToufaConfig"] = "CharacterCombineConfig", ["BiaoqingConfig"] = "CharacterCombineConfig",
            ["XieziConfig"] = "CharacterCombineConfig", ["YanjingConfig"] = "CharacterCombineConfig",
            ["NeiyiConfig"] = "CharacterCombineConfig", ["Game2BossConfig"] = "Game2Config",
        };
        var files = Directory.EnumerateFiles(Path.Combine(world.Content.Root, "tables"), "*.tsv").ToList();
        Assert.True(files.Count >= 16);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // WaiyiConfig.tsv, for example, needs the class CharacterCombineConfig, yet is still
            // loaded below under the name WaiyiConfig.
            var className = shared.TryGetValue(name, out var s) ? s : name;
            Assert.True(tables.TryGetValue(className, out var type), $"no table class for {name}.tsv");
            var table = world.Content.FindAsset(type!, name);
            Assert.IsAssignableFrom<BaseConfig>(table);
        }
    }
}
