namespace Quorbel.Comp;

/// <summary>Makes child objects.</summary>
public static class CompUtil
{
    /// <summary>A new empty object named <paramref name="name"/>, under the parent when given, at its origin.</summary>
    public static Transform Create(Transform? _transform, string name)
    {
        var node = World.Current.CreateNode(name, _transform?.Node);
        var t = node.Transform;
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.LocalScale = System.Numerics.Vector3.One;
        t.LocalRotation = System.Numerics.Quaternion.Identity;
        return t;
    }
}
