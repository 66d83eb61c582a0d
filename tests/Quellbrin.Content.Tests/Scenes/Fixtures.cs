using Quellbrin.Content.Scenes;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Content.Tests.Scenes;

/// <summary>Components that the fixture scenes name; the catalog of these tests takes them beside the game's.</summary>
public static class Fixtures
{
    public static readonly ComponentCatalog Catalog = new(typeof(Fixtures).Assembly, typeof(Component).Assembly, typeof(Quellbrin.Game.UnbuiltAttribute).Assembly);
}

public enum Kind
{
    First,
    Second,
}

[Flags]
public enum Marks
{
    None = 0,
    Left = 1,
    Right = 2,
}

/// <summary>A nested plain class.</summary>
public sealed class Slot
{
    public int Count = -1;
    public string Name = "";
}

/// <summary>A nested plain struct.</summary>
public struct Range
{
    public float Min;
    public float Max;
}

public sealed class Marker : Component;

public sealed class Button : Component
{
    public string Label = "";
    public int Index = -1;
    public Marker? Icon;
    public Handler? OnClick;
}

public sealed class Menu : Component
{
    public Button? Ok;
    public GameObject? Panel;
    public Transform? Cursor;
    public Color Tint;
    public Kind Kind;
    public Marks Marks;
    public Vector3 Offset;
    public Rect Area;
    public Range Range;
    public Slot[] Slots = [];
    public List<float> Weights = [];
    public bool Loud;

    [Authored]
    private int _hidden = -1;

    [Runtime]
    public int Opened;

    /// <summary>What <see cref="Created"/> saw of the authored values.</summary>
    [Runtime]
    public string SeenAtCreation = "";

    public int Hidden => _hidden;

    public void Open(int page) => Opened = page;

    public void Close() => Opened = -1;

    protected override void Created() => SeenAtCreation = (Ok is null ? "no ok" : Ok.Name) + "," + (Cursor is null ? "no cursor" : Cursor.GameObject.Name);
}

/// <summary>Holds a reference to an object of its own template, to see copies remap it.</summary>
public sealed class Holder : Component
{
    public GameObject? Inner;
    public int Count;

    [Runtime]
    public int CreatedCalls;

    protected override void Created() => CreatedCalls++;
}
