namespace Farsight.Game.app;

/// <summary>A label (and a display order) for a field or an enum member in the authoring tool; the game never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class EnumLabelAttribute : System.Attribute
{
    public string label;
    public List<int> order = new();

    public EnumLabelAttribute(string label) => this.label = label;

    public EnumLabelAttribute(string label, params int[] order)
    {
        this.label = label;
        this.order = new List<int>(order);
    }
}
