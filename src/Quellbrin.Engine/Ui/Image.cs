using Quellbrin.Engine.Maths;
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

    private SpriteFrame _frame = SpriteFrame.White;
    private SpriteFrame? _overrideFrame;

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

    /// <summary>The sprite's frame that the image shows when no override is set.</summary>
    public SpriteFrame Frame
    {
        get => _frame;
        set
        {
            _frame = value;
            SetVerticesDirty();
        }
    }

    /// <summary>A frame shown in place of the sprite's while set, as list rows do for their icons.</summary>
    public SpriteFrame? OverrideFrame
    {
        get => _overrideFrame;
        set
        {
            _overrideFrame = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The frame drawn now: the override when there is one.</summary>
    public SpriteFrame ActiveFrame => _overrideFrame ?? _frame;

    public override object? MainTexture => ActiveFrame.Texture;

    public float MinWidth => 0f;

    public float MinHeight => 0f;

    public float PreferredWidth => ActiveFrame.PixelSize.X;

    public float PreferredHeight => ActiveFrame.PixelSize.Y;

    protected override void PopulateMesh(UiMesh mesh)
    {
        Rect r = RectTransform.Rect;
        SpriteFrame frame = ActiveFrame;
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
