namespace Quellbrin.Game.Foundation;

/// <summary>A table column whose cells name values of an enumeration; the field holds the number.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColumnEnumAttribute(Type enumType) : Attribute
{
    public Type EnumType { get; } = enumType;
}

/// <summary>The value that an empty cell of this column stands for, when it is not 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColumnNoneAttribute(int value) : Attribute
{
    public int Value { get; } = value;
}

/// <summary>A field that the loader derives after reading, never a column of the file.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DerivedAttribute : Attribute;
