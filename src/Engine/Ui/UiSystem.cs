using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>Turns this frame's pointer input into UI events.</summary>
public sealed class UiSystem
{
    readonly World world;

    internal UiSystem(World world) => this.world = world;

    internal void ProcessInput() => _ = world;
}
