/*
 * Checks RaylibHost.NoSoundCard against card lists written to a temporary folder, so that the
 * answer does not hang on the sound hardware of the machine.
 */
using Farsight.Engine.Raylib;

namespace Farsight.Desktop.Tests;

public class SoundCardTests
{
    [SkippableTheory]
    [InlineData(null, null, true)]                                         // no card list at all
    [InlineData("--- no soundcards ---\n", null, true)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n", null, false)]
    [InlineData(null, "/tmp/null-device.conf", false)]                    // a configured device is still tried
    public void The_device_is_tried_only_when_a_card_or_a_configuration_is_there(string? cards, string? config, bool none)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the card list is Linux's");
        using var dir = new TempFolder();
        var file = Path.Combine(dir.Path, "cards");
        // For null no file is written, so the method gets a path that does not exist.
        if (cards != null) File.WriteAllText(file, cards);
        Assert.Equal(none, RaylibHost.NoSoundCard(file, config ?? ""));
    }
}
