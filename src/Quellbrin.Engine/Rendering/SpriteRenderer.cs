using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// Draws a sprite on its object as one quad in world space, at the sprite's pixels per unit about its pivot, every
/// frame while it is enabled on an active object. Both faces are seen, so a negative scale mirrors it too. A sprite of
/// baked art, once its page's pixels are made, is drawn as the quads of its shown parts alone, with the bounds of its
/// whole quad, so that it sorts and culls as one quad would; where filtering finds whole cells opaque, those are a
/// second draw, its core, which a camera may draw ahead of the transparent draws to hide what lies behind it.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite;

    /// <summary>Multiplies the sprite's colours. It goes into the quad's vertices, so sprites of one atlas still draw together.</summary>
    public Color Color = Color.White;

    /// <summary>Mirrors the picture about its pivot.</summary>
    public bool FlipX;

    /// <summary>Orders this draw among draws of the same render queue before distance does.</summary>
    public int SortingOrder;

    /// <summary>
    /// The shader and render queue of the draw. Its texture is set to the sprite's, so two renderers share one
    /// only when their sprites share a page. None draws with the default shader in the transparent queue.
    /// </summary>
    public Material? Material;

    private Mesh? _mesh;
    private Mesh? _core;
    private Material? _own;

    /// <summary>The material's copy in the opaque queue, for the core, and the state of the material it was copied from.</summary>
    private Material? _opaque;
    private Material? _opaqueOf;
    private int _opaqueVersion;
    private Sprite? _builtSprite;
    private Color _builtColor;
    private bool _builtFlip;
    private IReadOnlyList<Rect>? _builtParts;

    /// <summary>The quad as last built, in the object's space; null before the first draw.</summary>
    public Mesh? Mesh => _mesh;

    /// <summary>The quads of the opaque core, drawn apart from the rest (see <see cref="SpriteCoverage.Split"/>); null for a sprite drawn as one.</summary>
    public Mesh? CoreMesh => _core;

    protected internal override void Created() => SpriteDrawing.In(GameObject.World);

    /// <summary>Submits the quad for this frame, rebuilding it only when the sprite, tint or flip changed.</summary>
    internal void Submit()
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        Material material = Material ?? (_own ??= new Material { Name = "sprite" });
        IReadOnlyList<Rect>? parts = Trims(material) ? sprite.ShownParts : null;
        bool cored = parts is not null && sprite.CoreParts.Count > 0 && HasOpaqueCore(material);
        if (cored)
        {
            parts = sprite.RimParts;
        }

        if (_mesh is null || !ReferenceEquals(sprite, _builtSprite) || _builtColor != Color || _builtFlip != FlipX || !ReferenceEquals(_builtParts, parts))
        {
            Build(sprite, parts);
            _builtParts = parts;
            _core = cored ? BuildCore(sprite) : null;
        }

        Mesh mesh = _mesh!;
        if (!ReferenceEquals(material.MainTexture, sprite.Texture))
        {
            material.MainTexture = sprite.Texture;
        }

        RenderSystem drawing = RenderSystem.Of(GameObject.World);
        drawing.DrawMesh(mesh, Transform.LocalToWorld, material, GameObject.Layer, sortingOrder: SortingOrder);
        if (_core is { } core)
        {
            drawing.DrawCore(core, Transform.LocalToWorld, material, Opaque(material), GameObject.Layer, SortingOrder);
        }
    }

    /// <summary>
    /// Whether the sprite's opaque cells give opaque pixels: a transparent draw of the default shader, its material and
    /// tint at full alpha, that blends what is behind away wherever a texel is opaque.
    /// </summary>
    private bool HasOpaqueCore(Material material) =>
        material.Shader == ShaderNames.Default && RenderQueues.IsTransparent(material.RenderQueue)
        && material.Color.A >= 1f && Color.A >= 1f;

    /// <summary>The material's copy in the opaque queue, copied again when its properties change and kept up with its fields.</summary>
    private Material Opaque(Material material)
    {
        if (_opaque is null || !ReferenceEquals(_opaqueOf, material) || _opaqueVersion != material.PropertyVersion)
        {
            _opaque = material.Clone();
            _opaqueOf = material;
            _opaqueVersion = material.PropertyVersion;
        }

        _opaque.Shader = material.Shader;
        _opaque.MainTexture = material.MainTexture;
        _opaque.Color = material.Color;
        _opaque.RenderQueue = RenderQueues.Cores;
        return _opaque;
    }

    /// <summary>
    /// Whether the material draws a texel of alpha 0 as nothing, sampling no further than bilinear filtering does and
    /// with the texture where the sprite put it, so that the sprite's empty parts can be left out.
    /// </summary>
    internal static bool Trims(Material material) =>
        material.Shader != ShaderNames.DoubleBlur && material.Shader != ShaderNames.DoubleMultiplyLevel
        && material.GetVector(Material.MainTextureOffsetName) == Vector4.Zero;

    /// <summary>Builds the whole quad, or one quad for each shown part and a degenerate one that keeps the whole quad's bounds.</summary>
    private void Build(Sprite sprite, IReadOnlyList<Rect>? parts)
    {
        bool whole = parts is null || (parts.Count == 1 && parts[0] == new Rect(0f, 0f, sprite.Rect.Width, sprite.Rect.Height));
        int quads = whole ? 1 : parts!.Count + 1;
        if (_mesh is null || _mesh.IndexCount != 6 * quads)
        {
            _mesh = Mesh.Quads(quads);
        }

        Rect quad = WholeQuad(sprite);
        if (whole)
        {
            Rect uv = sprite.UvRect;
            _mesh.SetVertex(0, new Vector3(quad.X, quad.Y), new Vector2(uv.X, uv.Y), Color);
            _mesh.SetVertex(1, new Vector3(quad.XMax, quad.Y), new Vector2(uv.X + uv.Width, uv.Y), Color);
            _mesh.SetVertex(2, new Vector3(quad.X, quad.YMax), new Vector2(uv.X, uv.Y + uv.Height), Color);
            _mesh.SetVertex(3, new Vector3(quad.XMax, quad.YMax), new Vector2(uv.X + uv.Width, uv.Y + uv.Height), Color);
        }
        else
        {
            BuildParts(_mesh, sprite, parts!, quad);
        }

        // Only a whole quad of a sprite whose shown parts are known can be solid: a trimmed one is not.
        _mesh.Solid = whole && parts is not null && sprite.IsSolid && Color.A >= 1f;
        _mesh.MarkChanged();
        _builtSprite = sprite;
        _builtColor = Color;
        _builtFlip = FlipX;
    }

    /// <summary>The whole quad in the object's space, about the pivot; mirrored, its width is negative.</summary>
    private Rect WholeQuad(Sprite sprite)
    {
        Vector2 size = sprite.Size;
        float left = -sprite.Pivot.X * size.X;
        float right = left + size.X;
        float bottom = -sprite.Pivot.Y * size.Y;
        float top = bottom + size.Y;
        if (FlipX)
        {
            (left, right) = (-left, -right);
        }

        return new Rect(left, bottom, right - left, top - bottom);
    }

    /// <summary>
    /// The core's quads, one for each of its parts, mapped as the other parts are, with the whole quad's bounds: drawn in
    /// its place, the core sorts where the rest of the sprite does.
    /// </summary>
    private Mesh BuildCore(Sprite sprite)
    {
        IReadOnlyList<Rect> parts = sprite.CoreParts;
        Mesh core = _core is { } old && old.IndexCount == 6 * (parts.Count + 1) ? old : Mesh.Quads(parts.Count + 1);
        BuildParts(core, sprite, parts, WholeQuad(sprite));
        core.MarkChanged();
        return core;
    }

    /// <summary>One quad for each part, the part's pixels mapped into the whole quad's corners; then the bounds' quad.</summary>
    private void BuildParts(Mesh mesh, Sprite sprite, IReadOnlyList<Rect> parts, Rect quad)
    {
        PlaceParts(mesh, sprite, parts, quad);

        // Two corners of the whole quad, each triangle with two equal corners: nothing is drawn, the bounds stay whole.
        int b = 4 * parts.Count;
        Rect uv = sprite.UvRect;
        var opposite = new Vector3(quad.XMax, quad.YMax);
        var oppositeUv = new Vector2(uv.XMax, uv.YMax);
        mesh.SetVertex(b, new Vector3(quad.X, quad.Y), new Vector2(uv.X, uv.Y), Color);
        mesh.SetVertex(b + 1, opposite, oppositeUv, Color);
        mesh.SetVertex(b + 2, opposite, oppositeUv, Color);
        mesh.SetVertex(b + 3, opposite, oppositeUv, Color);
    }

    /// <summary>One quad for each part from the mesh's first vertex, the part's pixels mapped into the whole quad's corners.</summary>
    private void PlaceParts(Mesh mesh, Sprite sprite, IReadOnlyList<Rect> parts, Rect quad)
    {
        Rect r = sprite.Rect;
        float texelU = 1f / sprite.Texture.Width, texelV = 1f / sprite.Texture.Height;
        for (int i = 0; i < parts.Count; i++)
        {
            Rect p = parts[i];
            float x0 = quad.X + p.X / r.Width * quad.Width, x1 = quad.X + p.XMax / r.Width * quad.Width;
            float y0 = quad.Y + p.Y / r.Height * quad.Height, y1 = quad.Y + p.YMax / r.Height * quad.Height;
            float u0 = (r.X + p.X) * texelU, u1 = (r.X + p.XMax) * texelU;
            float v0 = (r.Y + p.Y) * texelV, v1 = (r.Y + p.YMax) * texelV;
            mesh.SetVertex(4 * i, new Vector3(x0, y0), new Vector2(u0, v0), Color);
            mesh.SetVertex(4 * i + 1, new Vector3(x1, y0), new Vector2(u1, v0), Color);
            mesh.SetVertex(4 * i + 2, new Vector3(x0, y1), new Vector2(u0, v1), Color);
            mesh.SetVertex(4 * i + 3, new Vector3(x1, y1), new Vector2(u1, v1), Color);
        }
    }

    /// <summary>Submits every sprite renderer of the world with the frame's other draws; the first renderer made adds it.</summary>
    private sealed class SpriteDrawing(World world) : IFrameSystem
    {
        private readonly List<SpriteRenderer> _renderers = [];

        public static void In(World world) => world.GetOrAddSystem(static w => new SpriteDrawing(w));

        public void Submit()
        {
            _renderers.Clear();
            world.FindComponents(_renderers);
            for (int i = 0; i < _renderers.Count; i++)
            {
                if (_renderers[i].IsActiveAndEnabled)
                {
                    _renderers[i].Submit();
                }
            }

            _renderers.Clear();
        }
    }
}
