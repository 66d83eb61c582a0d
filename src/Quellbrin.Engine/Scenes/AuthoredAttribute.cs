namespace Quellbrin.Engine.Scenes;

/// <summary>
/// Marks a non-public field of a component as authored: set from scenes and carried over by copies.
/// Public fields are authored without it; all other fields are run-time state and start fresh in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public field as run-time state: never set from scenes, fresh in a copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeAttribute : Attribute;
