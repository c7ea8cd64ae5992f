/*
 * Writes small content folders into a temporary directory and checks what the world's content
 * library makes of them: the manifest, bundles, resources by path and templates by name. Opening a
 * bundle and loading its assets asynchronously are only requests, so the tests run a world step
 * between asking and reading the result.
 */
using Farsight.Engine.Content;
using Farsight.Engine.Core;

namespace Farsight.Engine.Tests.Content;

public class BundleTests
{
    [Fact]
    public void Bundles_open_over_frames_and_serve_their_templates()
    {
        using var dir = new TempDir();
        dir.Write("bundles/Android.json", """{ "bundles": ["ui", "level"] }""");
        dir.Write("bundles/ui/TipDlg.json", """{ "name": "TipDlg" }""");
        dir.Write("bundles/ui/MainLayer.json", """{ "name": "MainLayer" }""");
        dir.Write("bundles/level/Car.json", """{ "name": "Car" }""");
        dir.Write("resources/TankSprites/lv1.json", """{ "name": "lv1" }""");
        var world = TestWorld.Make(dir.Path);

        var manifest = world.Content.LoadManifest("Android");
        Assert.Equal(new[] { "ui", "level" }, manifest.GetAllBundles());
        var open = world.Content.OpenBundleAsync("ui");
        Assert.False(open.IsDone);
        Assert.Null(open.Bundle);
        world.Steps(1);
        Assert.True(open.IsDone);
        var names = open.Bundle!.LoadAllAssets().Select(a => a.Name).ToArray();
        // TipDlg was written first, yet MainLayer is expected first: assets come sorted by name,
        // not in the order of writing.
        Assert.Equal(new[] { "MainLayer", "TipDlg" }, names);

        var load = world.Content.OpenBundleAsync("level");
        world.Steps(1);
        var async = load.Bundle!.LoadAllAssetsAsync();
        // Until a step has run, the list is empty rather than null.
        Assert.Empty(async.AllAssets);
        world.Steps(1);
        Assert.IsType<Template>(Assert.Single(async.AllAssets));

        Assert.Equal("lv1", world.Content.LoadResource<Template>("TankSprites/lv1")!.Name);
        Assert.Null(world.Content.LoadResource<Template>("TankSprites/none"));
        Assert.True(world.Content.HasTemplate("Car"));
        Assert.False(world.Content.OpenBundleAsync("missing") is { IsDone: true });
    }

    [Fact]
    public void Two_templates_of_one_name_are_kept_apart_and_an_ambiguous_name_fails()
    {
        using var dir = new TempDir();
        dir.Write("bundles/ui/Box.json", """{ "name": "Box", "tag": "ui" }""");
        dir.Write("bundles/level/Box.json", """{ "name": "Box", "tag": "level" }""");
        var world = TestWorld.Make(dir.Path);
        var a = world.Content.OpenBundleAsync("ui");
        var b = world.Content.OpenBundleAsync("level");
        world.Steps(1);
        Assert.Equal("ui", ((Template)a.Bundle!.LoadAllAssets()[0]).Root.Tag);
        Assert.Equal("level", ((Template)b.Bundle!.LoadAllAssets()[0]).Root.Tag);
        // Each opened bundle still serves its own Box, but the bare name fits two files, so the
        // lookup throws instead of picking one, and its message lists both paths.
        var e = Assert.Throws<ContentException>(() => world.Content.GetTemplate("Box"));
        Assert.Contains("bundles/level/Box.json", e.Message);
        Assert.Contains("bundles/ui/Box.json", e.Message);
    }
}
