using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>A picture over the element's rectangle: plain, nine-slice or filled, tinted by its colour.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    [Authored] private ImageType _type = ImageType.Simple;
    [Authored] private FillMethod _fillMethod = FillMethod.Radial360;
    [Authored] private int _fillOrigin;
    [Authored] private float _fillAmount = 1f;
    [Authored] private bool _fillClockwise = true;
    [Authored] private bool _fillCenter = true;

    [Authored] private Sprite? _sprite;
    private Sprite? _overrideSprite;

    public ImageType Type
    {
        get => _type;
        set => Change(ref _type, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Change(ref _fillMethod, value);
    }

    public int FillOrigin
    {
        get => _fillOrigin;
        set => Change(ref _fillOrigin, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Change(ref _fillAmount, Mathf.Clamp01(value));
    }

    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Change(ref _fillClockwise, value);
    }

    public bool FillCenter
    {
        get => _fillCenter;
        set => Change(ref _fillCenter, value);
    }

    /// <summary>The sprite shown when no override is set; none draws the colour alone.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set => Change(ref _sprite, value);
    }

    /// <summary>A sprite shown in place of the image's own while set, as list rows do for their icons.</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite ?? _sprite;
        set => Change(ref _overrideSprite, value);
    }

    /// <summary>The sprite drawn now: the override when there is one.</summary>
    public Sprite? ActiveSprite => _overrideSprite ?? _sprite;

    public override Texture? MainTexture => ActiveSprite?.Texture;

    public float MinWidth => 0f;

    public float MinHeight => 0f;

    public float PreferredWidth => ActiveSprite?.Rect.Width ?? 0f;

    public float PreferredHeight => ActiveSprite?.Rect.Height ?? 0f;

    protected override void PopulateMesh(UiMesh mesh)
    {
        Rect r = RectTransform.Rect;
        ImageSource frame = ImageSource.Of(ActiveSprite);
        switch (_type)
        {
            case ImageType.Sliced:
                ImageGeometry.Sliced(mesh, r, frame, Color, _fillCenter);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(mesh, r, frame, Color, _fillMethod, _fillOrigin, _fillAmount, _fillClockwise);
                break;
            default:
                ImageGeometry.Simple(mesh, r, frame, Color);
                break;
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }
}
