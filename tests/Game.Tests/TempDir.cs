/*
 * Gives each instance its own folder by putting a fresh GUID in the name.
 */
namespace Farsight.Game.Tests;

/// <summary>A temporary folder removed when disposed.</summary>
internal sealed class TempDir : IDisposable
{
    public TempDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "farsight-game-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        // An IOException during cleanup must not fail a test, so the folder may remain.
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
