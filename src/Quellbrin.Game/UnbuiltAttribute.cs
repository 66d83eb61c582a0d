namespace Quellbrin.Game;

/// <summary>Marks a declaration that other code already calls and whose behaviour is still to be written.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class UnbuiltAttribute : Attribute;
