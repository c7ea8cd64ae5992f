namespace Farsight.Engine.Core;

/// <summary>A shared asset (template, sprite, clip, sound, material): copies of a node refer to the same one.</summary>
public interface IAsset
{
    string Name { get; }
}
