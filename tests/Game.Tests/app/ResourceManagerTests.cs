using Farsight.Engine.Content;

namespace Farsight.Game.Tests.app;

public class ResourceManagerTests
{
    static void Write(string root, string relative, string text)
    {
        var full = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    static (World world, ResourceManager loader) Make(TempDir dir)
    {
        var root = Path.Combine(dir.Path, "content");
        Write(root, "bundles/Android.json", "{\"bundles\": [\"A\", \"B\", \"C\"]}");
        Write(root, "bundles/A/Shared.json", "{\"name\": \"Shared\", \"components\": [{\"type\": \"SignInDlg\"}]}");
        Write(root, "bundles/A/OnlyA.json", "{\"name\": \"OnlyA\"}");
        Write(root, "bundles/B/Shared.json", "{\"name\": \"Shared\", \"components\": [{\"type\": \"OfflineDlg\"}]}");
        Write(root, "bundles/C/OnlyC.json", "{\"name\": \"OnlyC\"}");
        var world = new World(new WorldOptions
        {
            ContentRoot = root,
            ComponentAssemblies = new[] { typeof(GameStart).Assembly },
            Logger = new Logger { Sink = null },
        });
        var node = new Node("Resources");
        var loader = node.AddComponent<ResourceManager>();
        loader.syncLoadAssets.Add("A");
        world.AddRoot(node);
        return (world, loader);
    }

    [Fact]
    public void One_finished_opening_a_frame_in_manifest_order_and_the_others_load_a_second_after_the_last()
    {
        using var dir = new TempDir();
        var (world, loader) = Make(dir);
        world.Steps(1); // first frame: every opening starts
        Assert.Equal(3f, loader.loadCount);
        Assert.Equal(0f, loader.loadingCount);

        world.Steps(1); // all three finished: A, listed first, is handled and cached at once
        Assert.Equal(1f, loader.loadingCount);
        Assert.NotNull(loader.GetResource<Template>("OnlyA"));
        Assert.Equal(new[] { "B", "C" }, loader.assetBundleCreateRequests.Select(r => r.Name));
        world.Steps(1);
        Assert.Equal(new[] { "C" }, loader.assetBundleCreateRequests.Select(r => r.Name));
        world.Steps(1);
        Assert.Equal(1f, loader.loadPercent);
        Assert.Null(loader.GetResource<Template>("OnlyC"));

        world.Steps(55);
        Assert.Null(loader.GetResource<Template>("OnlyC"));
        world.Steps(10);
        Assert.NotNull(loader.GetResource<Template>("OnlyC"));
        // the later cached of two same-named templates wins
        Assert.NotNull(loader.GetResource<Template>("Shared")!.GetComponent<OfflineDlg>());
        
    }

    [Fact]
    public void A_lookup_by_a_type_or_name_not_cached_answers_nothing()
    {
        using var dir = new TempDir();
        var (world, loader) = Make(dir);
        world.Steps(3);
        Assert.Null(loader.GetResource<Template>("Missing"));
        Assert.Null(loader.GetResource<Farsight.Engine.Ui.Sprite>("OnlyA"));
    }
}
