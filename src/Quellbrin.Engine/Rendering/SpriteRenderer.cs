using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// Draws a sprite on its object as one quad in world space, at the sprite's pixels per unit about its pivot, every
/// frame while it is enabled on an active object. Both faces are seen, so a negative scale mirrors it too.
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
    private Material? _own;
    private Sprite? _builtSprite;
    private Color _builtColor;
    private bool _builtFlip;

    /// <summary>The quad as last built, in the object's space; null before the first draw.</summary>
    public Mesh? Mesh => _mesh;

    protected internal override void Created() => SpriteDrawing.In(GameObject.World);

    /// <summary>Submits the quad for this frame, rebuilding it only when the sprite, tint or flip changed.</summary>
    internal void Submit()
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        Mesh mesh = _mesh ??= Mesh.Quads(1);
        if (!ReferenceEquals(sprite, _builtSprite) || _builtColor != Color || _builtFlip != FlipX)
        {
            Build(mesh, sprite);
        }

        Material material = Material ?? (_own ??= new Material { Name = "sprite" });
        if (!ReferenceEquals(material.MainTexture, sprite.Texture))
        {
            material.MainTexture = sprite.Texture;
        }

        Graphics.DrawMesh(mesh, Transform.LocalToWorld, material, GameObject.Layer, sortingOrder: SortingOrder);
    }

    private void Build(Mesh mesh, Sprite sprite)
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

        Rect uv = sprite.UvRect;
        mesh.SetVertex(0, new Vector3(left, bottom), new Vector2(uv.X, uv.Y), Color);
        mesh.SetVertex(1, new Vector3(right, bottom), new Vector2(uv.X + uv.Width, uv.Y), Color);
        mesh.SetVertex(2, new Vector3(left, top), new Vector2(uv.X, uv.Y + uv.Height), Color);
        mesh.SetVertex(3, new Vector3(right, top), new Vector2(uv.X + uv.Width, uv.Y + uv.Height), Color);
        mesh.MarkChanged();
        _builtSprite = sprite;
        _builtColor = Color;
        _builtFlip = FlipX;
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
