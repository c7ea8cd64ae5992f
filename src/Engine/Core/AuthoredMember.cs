using System.Reflection;

namespace Farsight.Engine.Core;

/// <summary>One authored member of a type: a field or a property that content sets and copies carry.</summary>
public sealed class AuthoredMember
{
    readonly FieldInfo? field;
    readonly PropertyInfo? property;

    internal AuthoredMember(FieldInfo f) { field = f; Name = f.Name; Type = f.FieldType; }
    internal AuthoredMember(PropertyInfo p) { property = p; Name = p.Name; Type = p.PropertyType; }

    public string Name { get; }
    public Type Type { get; }

    public object? Get(object target) => field != null ? field.GetValue(target) : property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (field != null) field.SetValue(target, value);
        else property!.SetValue(target, value);
    }
}
