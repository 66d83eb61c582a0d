using System.Globalization;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// A text of the string table that the code fills in with one value, so its texts hold <c>{0}</c>. Declared as a
/// static field where the code formats it; <c>./dev check</c> holds every language's text to it.
/// </summary>
public readonly struct StringFormat1(CStringParam.eSTRING id)
{
    /// <summary>How many values the code gives the text.</summary>
    public const int Args = 1;

    public CStringParam.eSTRING Id { get; } = id;

    /// <summary>The text in the current language, filled in.</summary>
    public string Format(object? arg0) => string.Format(CultureInfo.InvariantCulture, CStringParam.Text(Id), arg0);
}

/// <summary>A text of the string table that the code fills in with two values, <c>{0}</c> and <c>{1}</c>; as <see cref="StringFormat1"/>.</summary>
public readonly struct StringFormat2(CStringParam.eSTRING id)
{
    /// <summary>How many values the code gives the text.</summary>
    public const int Args = 2;

    public CStringParam.eSTRING Id { get; } = id;

    /// <summary>The text in the current language, filled in.</summary>
    public string Format(object? arg0, object? arg1) => string.Format(CultureInfo.InvariantCulture, CStringParam.Text(Id), arg0, arg1);
}
