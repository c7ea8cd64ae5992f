namespace Farsight.Game;

public static partial class Constants
{
    /// <summary>A shown name for a field or an enum member in the authoring tool; the game never reads it.</summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Enum, AllowMultiple = false)]
    public sealed class RenameAttribute : System.Attribute
    {
        public string v;

        public RenameAttribute(string v) => this.v = v;
    }
}
