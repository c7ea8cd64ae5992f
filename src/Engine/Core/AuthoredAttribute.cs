namespace Farsight.Engine.Core;

/// <summary>
/// Marks a non-public field, or a property, as authored: content files may set it and instantiation copies it.
/// Public fields are authored without it (unless marked [NonSerialized]).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute { }
