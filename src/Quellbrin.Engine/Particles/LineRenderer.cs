using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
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

    /// <summary>What the line is drawn with; each copy of the object owns its own. Nothing is drawn without one.</summary>
    public Material? Material;

    /// <summary>Orders the draw among those of the same render queue before distance does.</summary>
    public int SortingOrder;

    private RibbonPoint[] _strip = [];
    private Mesh? _mesh;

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

    protected internal override void Created() => ParticleSimulation.In(GameObject.World);

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)Positions.Length)
        {
            Positions[index] = position;
        }
    }

    /// <summary>Writes the strip through the points, facing the camera, into the line's mesh and returns it.</summary>
    public Mesh BuildMesh(in ViewBasis view)
    {
        int n = Positions.Length;
        if (_mesh is null || Ribbon.Capacity(_mesh) < n)
        {
            _strip = new RibbonPoint[Math.Max(2, n)];
            _mesh = Ribbon.Create(n);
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

        Ribbon.Build(_mesh, _strip.AsSpan(0, n), view);
        return _mesh;
    }
}
