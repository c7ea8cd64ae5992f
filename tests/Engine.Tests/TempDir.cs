/*
 * Gives a test its own folder under the system's temporary path, fills it through Write, and
 * deletes it with everything inside on Dispose, so it belongs in a using declaration.
 */
namespace Farsight.Engine.Tests;

/// <summary>A temporary folder removed when disposed.</summary>
internal sealed class TempDir : IDisposable
{
    public TempDir()
    {
        // The new Guid keeps tests that run side by side out of each other's folders.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "farsight-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Write(string relative, string text)
    {
        var full = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return full;
    }

    public void Dispose()
    {
        // An IOException, such as one from a file still open, leaves the folder behind rather than
        // failing the test.
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
