/*
 * Opens every .png under the content root's sprites folder and every .wav under sounds through the
 * engine's Sprite and AudioClip, so a picture or sound whose header gives no usable size or length
 * fails with its path.
 */
using Farsight.Engine.Audio;
using Farsight.Engine.Content;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tests.Audio;

public class ContentAssetTests
{
    [Fact]
    public void Every_sprite_and_sound_of_the_game_content_reads_its_header()
    {
        var root = ContentLibrary.FindContentRoot();
        Assert.NotNull(root);
        int sprites = 0;
        foreach (var f in Directory.EnumerateFiles(Path.Combine(root!, "sprites"), "*.png", SearchOption.AllDirectories))
        {
            var s = new Sprite(Path.GetFileNameWithoutExtension(f), f);
            Assert.True(s.Width > 0 && s.Height > 0, f);
            Assert.True(s.Border.X + s.Border.Z <= s.Width && s.Border.Y + s.Border.W <= s.Height, $"{f}: borders wider than the picture");
            sprites++;
        }
        var soundDir = Path.Combine(root!, "sounds");
        if (Directory.Exists(soundDir))
            foreach (var f in Directory.EnumerateFiles(soundDir, "*.wav", SearchOption.AllDirectories))
            {
                var c = new AudioClip(Path.GetFileNameWithoutExtension(f), f);
                Assert.True(c.Length > 0f, f);
            }
        // An empty sprites folder would get through the loop unchecked, so at least one picture is
        // required; the sounds folder may be absent.
        Assert.True(sprites > 0);
    }
}
