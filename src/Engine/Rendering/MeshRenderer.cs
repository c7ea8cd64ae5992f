using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// Draws a primitive shape or a static mesh with a material, placed by its node (see <see cref="PrimitiveKind"/>
/// for the shapes' sizes). Drawn while enabled and active, by the cameras whose mask holds the node's layer.
/// </summary>
public sealed class MeshRenderer : Component, IRegistryEntry
{
    public PrimitiveKind Primitive = PrimitiveKind.Box;
    /// <summary>The mesh drawn when <see cref="Primitive"/> is Mesh; none draws nothing.</summary>
    public StaticMesh? Mesh;
    public Material Material = new();

    /// <summary>Shows a static mesh (none hides the part, as an outfit slot left empty).</summary>
    public void SetMesh(StaticMesh? mesh)
    {
        Mesh = mesh;
        Primitive = PrimitiveKind.Mesh;
    }

    /// <summary>Whether this renderer draws anything at all.</summary>
    public bool HasShape => Primitive != PrimitiveKind.None && (Primitive != PrimitiveKind.Mesh || Mesh != null);

    // the registry it joined, so that leaving never asks a world it is no longer in
    RenderRegistry? registry;
    int registryIndex = -1;
    int IRegistryEntry.RegistryIndex { get => registryIndex; set => registryIndex = value; }

    protected override void OnEnable() => (registry = RenderRegistry.Of(World)).Add(this);

    protected override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
    }
}
