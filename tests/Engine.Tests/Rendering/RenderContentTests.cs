/*
 * Loads scenes from JSON and checks that the settings reach the render components, and that a bad
 * asset fails while loading. WorldWith writes the scene and its assets to a temporary folder and
 * makes a world on it; LoadScene then reads the components and the assets they name. The first
 * test follows good content through to the registry, the second feeds in broken files and reads
 * the error message.
 */
using Farsight.Engine.Content;
using Farsight.Engine.Core;
using Farsight.Engine.Rendering;

namespace Farsight.Engine.Tests.Rendering;

public class RenderContentTests
{
    /// <summary>
    /// The render texture and the mesh are written for every scene, whether it uses them or not.
    /// Wedge has four vertices and four triangles. The caller owns the folder and must keep it
    /// until loading is done.
    /// </summary>
    static World WorldWith(TempDir dir, string scene)
    {
        dir.Write("scenes/Test.json", scene);
        dir.Write("rendertextures/Dice.json", """{ "width": 256, "height": 128 }""");
        dir.Write("meshes/Wedge.obj", "v 0 0 0\nv 1 0 0\nv 0 1 0\nv 0 0 1\nf 1 3 2\nf 1 2 4\nf 1 4 3\nf 2 3 4\n");
        return TestWorld.Make(dir.Path);
    }

    [Fact]
    public void Content_sets_renderers_cameras_and_lighting_and_copies_own_their_material()
    {
        using var dir = new TempDir();
        var world = WorldWith(dir, """
            { "nodes": [
              { "name": "Env", "components": [
                { "type": "SceneLighting", "settings": { "mode": "ThreeColour", "ambientColor": "#336699", "fogEnabled": true, "fogStart": 27, "fogEnd": 70 } },
                { "type": "Light", "color": [1, 0.9, 0.8], "intensity": 1.2 } ] },
              { "name": "Cam", "components": [ { "type": "Camera", "fieldOfView": 40, "clear": "Color", "background": "#102030",
                                                 "cullingMask": 5, "targetTexture": "Dice", "depth": 3 } ] },
              { "name": "Crate", "layer": 2, "components": [
                { "type": "MeshRenderer", "primitive": "Capsule", "material": { "color": "#FF8000", "saturation": 0.5, "emission": [0.1, 0, 0] } } ] },
              { "name": "Rock", "components": [ { "type": "MeshRenderer", "primitive": "Mesh", "mesh": "Wedge" } ] }
            ] }
            """);
        world.LoadScene("Test");

        var lighting = Lighting.Of(world);
        Assert.Equal(AmbientMode.ThreeColour, lighting.Mode);
        Assert.True(lighting.FogEnabled);
        // Fog grows evenly from 27 to 70: (48.5 - 27) / (70 - 27) = 0.5.
        Assert.Equal(0.5f, lighting.FogAmount(48.5f), 3);
        Assert.Equal(1.2f, lighting.ActiveSun(world)!.Intensity);

        var cam = world.FindNode("Cam")!.GetComponent<Camera>()!;
        // The pixel size comes from the Dice texture's 256 by 128, not from the screen.
        Assert.Equal((40f, ClearMode.Color, 3f, 256, 128), (cam.FieldOfView, cam.Clear, cam.Depth, cam.PixelWidth, cam.PixelHeight));
        // A cullingMask of 5 is binary 101, so layers 0 and 2 are drawn and layer 1 is not.
        Assert.True(cam.Sees(2) && !cam.Sees(1));

        var crate = world.FindNode("Crate")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(PrimitiveKind.Capsule, crate.Primitive);
        Assert.Equal("#FF8000", crate.Material.Color.ToHex());
        Assert.Equal(0.5f, crate.Material.GetFloat(Material.SaturationName));

        var rock = world.FindNode("Rock")!.GetComponent<MeshRenderer>()!;
        // Four triangles with three corners each give 12 indices.
        Assert.Equal(12, rock.Mesh!.Indices.Length);
        Assert.True(rock.HasShape);

        var copy = world.Instantiate(crate);
        // Written to the copy alone; a material shared between the two would pull the crate's 0.5
        // down to 0 as well.
        copy.Material.SetFloat(Material.SaturationName, 0f);
        Assert.Equal(0.5f, crate.Material.Saturation);
        // Crate, Rock and the copy are listed; switching the copy off takes it out again.
        Assert.Equal(3, RenderRegistry.Of(world).Renderers.Count);
        copy.Node.SetActive(false);
        Assert.Equal(2, RenderRegistry.Of(world).Renderers.Count);
    }

    [Theory]
    [InlineData("rendertextures/Bad.json", "{ \"width\": 0, \"height\": 10 }", "outside")]
    [InlineData("meshes/Bad.obj", "v 0 0 0\nf 1 2 3\n", "line 2")]
    public void Bad_render_assets_fail_at_load_naming_the_file(string file, string text, string expected)
    {
        using var dir = new TempDir();
        dir.Write(file, text);
        var isMesh = file.StartsWith("meshes", StringComparison.Ordinal);
        // The scene has to refer to the bad asset from a component that uses its kind, otherwise
        // loading would not reach it.
        var field = isMesh ? "\"mesh\": \"Bad\"" : "\"targetTexture\": \"Bad\"";
        var type = isMesh ? "MeshRenderer" : "Camera";
        // With two dollar signs, single braces are plain JSON text and double braces insert a
        // value.
        var world = WorldWith(dir, $$"""{ "nodes": [ { "name": "N", "components": [ { "type": "{{type}}", {{field}} } ] } ] }""");
        var e = Assert.Throws<ContentException>(() => world.LoadScene("Test"));
        Assert.Contains("Bad", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
