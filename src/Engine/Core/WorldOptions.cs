using System.Reflection;

namespace Farsight.Engine.Core;

/// <summary>What a world is made with: where content and saves live, which assemblies hold components, the seed.</summary>
public sealed class WorldOptions
{
    /// <summary>The content folder (null: no content, for tests that build nodes in code).</summary>
    public string? ContentRoot { get; init; }
    /// <summary>Folder of the save file (null: an in-memory store).</summary>
    public string? DataDirectory { get; init; }
    /// <summary>Assemblies whose component types content files may name (the engine's own is always included).</summary>
    public IReadOnlyList<Assembly> ComponentAssemblies { get; init; } = Array.Empty<Assembly>();
    public int RandomSeed { get; init; } = 12345;
    public Logger? Logger { get; init; }
}
