/*
 * Checks how ResourceManager opens a list of content bundles, caches their templates and answers
 * lookups, by running a small world frame by frame. Make writes a manifest and template files for
 * bundles A, B and C into a temporary folder, builds a world on it and returns the loader before
 * its first frame. The tests advance the world with Steps and read the loader's counters and
 * pending requests in between, so the step counts are part of what is asserted.
 */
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

    /// <summary>
    /// Shared is written to both A and B with a different component, so a test can tell which copy
    /// a lookup returned. A alone goes into syncLoadAssets, and that happens before AddRoot, so the
    /// entry is there when the loader first runs.
    /// </summary>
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

    /// <summary>
    /// One pending request leaves the list per frame: A on the second, B on the third, C on the
    /// fourth, when loadPercent reaches 1. Handled is not yet cached, though: OnlyC is still absent
    /// 55 frames later and present after 65, which brackets the one-second wait.
    /// </summary>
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

    [Fact]
    public void A_sprite_by_address_is_read_from_a_local_file_once_and_a_web_address_or_a_broken_file_answers_nothing()
    {
        using var dir = new TempDir();
        var (world, loader) = Make(dir);
        world.MakeCurrent();
        var png = Path.Combine(dir.Path, "face.png");
        File.Copy(Path.Combine(ContentLibrary.FindContentRoot()!, "sprites", "icon_coin.png"), png);
        var broken = Path.Combine(dir.Path, "broken.png");
        File.WriteAllText(broken, "not a picture");
        var got = new List<(string, Farsight.Engine.Ui.Sprite?)>();
        // The three addresses are a file URI, a web address and a bare path to a file that is no
        // picture. The checks below read got[0] to got[2] in that order, so answers must arrive in
        // the order of the requests.
        foreach (var url in new[] { new Uri(png).AbsoluteUri, "https://example.invalid/face.png", broken })
            loader.LoadSprite(url, s => got.Add((url, s)));
        // No answer may come inside the LoadSprite call while the sprite is not cached; two frames
        // later all three are in.
        Assert.Empty(got);
        world.Steps(2);
        Assert.Equal(3, got.Count);
        var face = got[0].Item2;
        Assert.NotNull(face);
        Assert.True(face!.Width > 0 && face.Height > 0);
        Assert.Equal(png, face.Path);
        Assert.Null(got[1].Item2);
        Assert.Null(got[2].Item2);
        Assert.True(world.Log.Contains("no network client"));
        // the second ask is answered at once from the cache
        Farsight.Engine.Ui.Sprite? again = null;
        loader.LoadSprite(got[0].Item1, s => again = s);
        Assert.Same(face, again);
    }
}
