using System.Runtime.CompilerServices;

namespace Quellbrin.Engine.Scenes;

/// <summary>
/// What objects and components share: a name and a life. Once destroyed, a reference compares equal to
/// null, so cached references (singleton caches too) test as gone.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>False from the end of the frame of its destruction on.</summary>
    public bool IsAlive { get; internal set; } = true;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = a is null || !a.IsAlive;
        bool bGone = b is null || !b.IsAlive;
        if (aGone || bGone)
        {
            return aGone && bGone;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True for a live object; false for null or a destroyed one.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? o) => o is not null && o.IsAlive;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => _name;
}
