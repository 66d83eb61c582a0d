using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Particles;

/// <summary>A camera-facing strip through a list of points, its width and colour blended from the first point to the last.</summary>
public sealed class LineRenderer : Component
{
    public Vector3[] Positions = [];

    /// <summary>Whether the points are in the world, or in the object's own space.</summary>
    public bool WorldSpace = true;

    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    private RibbonPoint[] _strip = [];
    private RibbonBuffer? _ribbon;

    /// <summary>How many points the line has; changing it keeps the first ones.</summary>
    public int PositionCount
    {
        get => Positions.Length;
        set
        {
            if (value != Positions.Length)
            {
                Vector3[] resized = Positions;
                Array.Resize(ref resized, Math.Max(0, value));
                Positions = resized;
            }
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)Positions.Length)
        {
            Positions[index] = position;
        }
    }

    public RibbonBuffer BuildMesh(in ViewBasis view)
    {
        int n = Positions.Length;
        if (_ribbon is null || _ribbon.Capacity < n)
        {
            _strip = new RibbonPoint[Math.Max(2, n)];
            _ribbon = new RibbonBuffer(n);
        }

        Matrix4x4 toWorld = Transform.LocalToWorld;
        for (int i = 0; i < n; i++)
        {
            float along = n > 1 ? i / (float)(n - 1) : 0f;
            ref RibbonPoint p = ref _strip[i];
            p.Position = WorldSpace ? Positions[i] : toWorld.MultiplyPoint3x4(Positions[i]);
            p.U = along;
            p.Width = StartWidth + (EndWidth - StartWidth) * along;
            p.Color = Color.Lerp(StartColor, EndColor, along);
        }

        _ribbon.Build(_strip.AsSpan(0, n), view);
        return _ribbon;
    }
}
