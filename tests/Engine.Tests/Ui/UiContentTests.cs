/*
 * Loads UI scenes from JSON on disk and checks what the components hold afterwards, or which error
 * comes out. WorldWith lays out a small content folder in a temporary directory and points a new
 * world at it; the test then calls LoadScene. xUnit makes an instance per case, so a case has its
 * own directory, which Dispose removes.
 */
using Farsight.Engine.Content;
using Farsight.Engine.Core;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tests.Ui;

public class UiContentTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("farsight-ui-content");

    public void Dispose() => dir.Delete(true);

    /// <summary>
    /// Both folders and files must exist before LoadScene reads them. The sprite is 64 by 32, and
    /// the first test checks that width.
    /// </summary>
    World WorldWith(string sceneJson)
    {
        Directory.CreateDirectory(Path.Combine(dir.FullName, "scenes"));
        Directory.CreateDirectory(Path.Combine(dir.FullName, "sprites"));
        File.WriteAllBytes(Path.Combine(dir.FullName, "sprites", "coin.png"), UiImageTests.Png(64, 32));
        File.WriteAllText(Path.Combine(dir.FullName, "scenes", "Ui.json"), sceneJson);
        var w = new World(new WorldOptions { ContentRoot = dir.FullName });
        w.Log.Sink = null;
        return w;
    }

    /// <summary>
    /// Top is stretched along the upper edge of a 1080 by 1920 canvas: its top lies at 1920 - 10 =
    /// 1910 and its bottom 120 lower, at 1790, which is 1920 - 130.
    /// </summary>
    [Fact]
    public void A_scene_file_sets_rectangles_images_and_texts()
    {
        var world = WorldWith("""
        {"nodes": [{"name": "Canvas", "components": [{"type": "Canvas"}], "children": [
          {"name": "Top", "components": [
             {"type": "UiRect", "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 120], "anchoredPosition": [0, -10]},
             {"type": "UiImage", "sprite": "coin", "color": "#FFFFFF80", "kind": "Filled", "fillMethod": "Horizontal", "fillAmount": 0.5},
             {"type": "UiButton", "interactable": false}]},
          {"name": "Describe", "components": [
             {"type": "UiRect", "sizeDelta": [600, 200]},
             {"type": "UiText", "text": "击杀<color=#FF4027>3</color>人", "fontSize": 40, "alignment": "MiddleCenter"}]}]}]}
        """);
        world.LoadScene("Ui");
        var top = world.FindNode("Canvas/Top")!;
        var rect = top.GetComponent<UiRect>()!;
        Assert.Equal(new Rect(0, 1920 - 130, 1080, 120), rect.CanvasRect);
        var img = top.GetComponent<UiImage>()!;
        // Alpha 80 in hex is 128/255, about 0.502, hence the rounding.
        Assert.Equal(("coin", 64, 0.5f, 0.5f), (img.Sprite!.Name, img.Sprite.Width, img.FillAmount, MathF.Round(img.Color.A, 1)));
        Assert.False(top.GetComponent<UiButton>()!.Interactable);
        var text = world.FindNode("Canvas/Describe")!.GetComponent<UiText>()!;
        Assert.Equal(("击杀3人", 40, TextAlign.MiddleCenter), (text.VisibleText, text.FontSize, text.Alignment));
    }

    /// <summary>
    /// A load error must lead the author to the mistake, so the message has to contain every listed
    /// string: the file and property for a malformed colour, the sprite's name for a missing image.
    /// </summary>
    [Theory]
    [InlineData("""{"nodes": [{"name": "Canvas", "components": [{"type": "Canvas"}], "children": [{"name": "Label", "components": [{"type": "UiText", "color": "#12"}]}]}]}""", "Ui.json", "Color")]
    [InlineData("""{"nodes": [{"name": "Icon", "components": [{"type": "UiImage", "sprite": "nothing"}]}]}""", "nothing")]
    public void Bad_ui_content_fails_at_load_naming_what_is_wrong(string scene, params string[] expected)
    {
        var world = WorldWith(scene);
        var e = Assert.Throws<ContentException>(() => world.LoadScene("Ui"));
        foreach (var text in expected) Assert.Contains(text, e.Message);
    }
}
