using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>How a canvas reaches the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    Overlay,

    /// <summary>Laid out in screen pixels like an overlay, drawn through a camera among the field's draws.</summary>
    Camera,

    /// <summary>An object of the world: its rectangles are world rectangles.</summary>
    World,
}

/// <summary>
/// The root of a tree of interface elements, or a nested one that sorts apart. A screen-space canvas has its own
/// reference size and scales it to the game's 1280 x 720 screen; its elements' world positions are then screen
/// pixels from the bottom left. Graphics belong to their nearest canvas, and only a canvas with an enabled
/// <see cref="GraphicRaycaster"/> takes touches.
/// </summary>
public sealed class Canvas : Component
{
    public const float ScreenWidth = 1280f;
    public const float ScreenHeight = 720f;

    [Authored] private CanvasRenderMode _renderMode = CanvasRenderMode.Overlay;
    [Authored] private int _sortingOrder;

    /// <summary>A nested canvas sorts by its own order only with this set; otherwise it draws in place.</summary>
    public bool OverrideSorting;

    /// <summary>The size the layout was authored for, in canvas units.</summary>
    public Vector2 ReferenceSize = new(ScreenWidth, ScreenHeight);

    /// <summary>0 scales by width, 1 by height, between them on a logarithmic blend.</summary>
    public float MatchWidthOrHeight;

    /// <summary>The camera that draws a camera canvas, and that touches on a world canvas are cast from (the main camera when unset).</summary>
    public Camera? WorldCamera;

    /// <summary>Distance of a camera canvas's plane from its camera, in units.</summary>
    public float PlaneDistance = 100f;

    public static Vector2 ScreenSize => new(ScreenWidth, ScreenHeight);

    public CanvasRenderMode RenderMode
    {
        get => RootCanvas._renderMode;
        set
        {
            bool wasScreen = IsScreenSpace;
            _renderMode = value;
            if (wasScreen && value == CanvasRenderMode.World && IsRoot)
            {
                // Out of the screen's pixels: back to the origin at unit scale, for the caller to place in the world.
                Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
            }

            PlaceOnScreen();
        }
    }

    public bool IsScreenSpace => RenderMode != CanvasRenderMode.World;

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>The order this canvas's graphics sort by: its own at the root or with an override, else its parent's.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            Canvas? parent = ParentCanvas;
            return parent is null || OverrideSorting ? _sortingOrder : parent.EffectiveSortingOrder;
        }
    }

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();

    public bool IsRoot => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            Canvas c = this;
            while (c.ParentCanvas is { } p)
            {
                c = p;
            }

            return c;
        }
    }

    /// <summary>Screen pixels per canvas unit of a screen-space root canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsScreenSpace || ReferenceSize.X <= 0f || ReferenceSize.Y <= 0f)
            {
                return 1f;
            }

            float logWidth = MathF.Log2(ScreenWidth / ReferenceSize.X);
            float logHeight = MathF.Log2(ScreenHeight / ReferenceSize.Y);
            return MathF.Pow(2f, Mathf.Lerp(logWidth, logHeight, MatchWidthOrHeight));
        }
    }

    /// <summary>The screen in this canvas's units.</summary>
    public Vector2 CanvasSize => ScreenSize / ScaleFactor;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    protected internal override void Created()
    {
        RectTransform.Of(GameObject);
        PlaceOnScreen();
    }

    /// <summary>Poses a screen-space root canvas over the screen: its world units are then screen pixels.</summary>
    public void PlaceOnScreen()
    {
        if (!IsRoot || !IsScreenSpace)
        {
            return;
        }

        Vector2 pivot = RectTransform.Of(GameObject).Pivot;
        float scale = ScaleFactor;
        var position = new Vector3(ScreenWidth * pivot.X, ScreenHeight * pivot.Y, 0f);
        var scales = new Vector3(scale, scale, scale);
        if (!Transform.Position.Equals(position) || !Transform.Rotation.Equals(Quaternion.Identity) || !Transform.LocalScale.Equals(scales))
        {
            Transform.SetPositionAndRotation(position, Quaternion.Identity);
            Transform.LocalScale = scales;
        }
    }
}
