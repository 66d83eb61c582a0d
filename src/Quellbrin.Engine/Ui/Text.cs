using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Text;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// A text in its element's rectangle, set in a baked font. Its mesh holds six vertices for each shown character (tags
/// left out, spaces as empty quads), in order, so that mesh modifiers can animate characters. Markup colours replace
/// the text's colour; the text's alpha still applies.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    [Authored] private string _text = "";
    [Authored] private Font? _font;
    [Authored] private int _fontSize = 24;
    [Authored] private float _lineSpacing = 1f;
    [Authored] private Alignment _alignment = Alignment.UpperLeft;
    [Authored] private bool _richText = true;
    [Authored] private bool _wrap = true;
    [Authored] private bool _truncate;
    [Authored] private bool _bestFit;
    [Authored] private int _minSize = 10;
    [Authored] private int _maxSize = 40;

    private readonly TextLayout _layout = new();

    /// <summary>The font of texts that name none, set by the content when it loads.</summary>
    public static Font? DefaultFont { get; set; }

    public string Value
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    public Font? Font
    {
        get => _font;
        set => Change(ref _font, value);
    }

    public int FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    public Alignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    /// <summary>Breaks lines at the rectangle's width; otherwise they run on.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Change(ref _wrap, value);
    }

    /// <summary>Leaves out lines that overflow the rectangle's height.</summary>
    public bool Truncate
    {
        get => _truncate;
        set => Change(ref _truncate, value);
    }

    /// <summary>Shrinks (or grows) the text to the largest size between the minimum and maximum that fits.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => Change(ref _bestFit, value);
    }

    public int MinSize
    {
        get => _minSize;
        set => Change(ref _minSize, value);
    }

    public int MaxSize
    {
        get => _maxSize;
        set => Change(ref _maxSize, value);
    }

    /// <summary>The font in use: the text's own, else the default.</summary>
    public Font? ActiveFont => _font ?? DefaultFont;

    /// <summary>The layout of the last rebuild: placed characters, lines, the size best fit chose.</summary>
    public TextLayout Layout => _layout;

    public override Texture? MainTexture => ActiveFont?.Texture;

    public float MinWidth => 0f;

    public float MinHeight => 0f;

    public float PreferredWidth => ActiveFont is null ? 0f : _layout.PreferredWidth(_text, Settings(ActiveFont));

    public float PreferredHeight => ActiveFont is null ? 0f : _layout.PreferredHeight(_text, Settings(ActiveFont));

    protected override void PopulateMesh(UiMesh mesh)
    {
        Font? font = ActiveFont;
        if (font is null)
        {
            if (_text.Length > 0)
            {
                Log.WarnOnce("text-font:" + GameObject.Name, "Text on '" + GameObject.Name + "' has no font");
            }

            return;
        }

        _layout.Layout(_text, Settings(font));
        Color own = Color;
        List<PlacedChar> placed = _layout.Placed;
        mesh.Vertices.EnsureCapacity(mesh.Count + (6 * placed.Count));
        for (int i = 0; i < placed.Count; i++)
        {
            PlacedChar p = placed[i];
            Color c = p.HasColor ? new Color(p.Color.R, p.Color.G, p.Color.B, p.Color.A * own.A) : own;
            Rect q = p.Quad, uv = p.Uv;
            mesh.AddQuad(
                new UiVertex(new Vector3(q.XMin, q.YMin, 0f), new Vector2(uv.XMin, uv.YMin), c),
                new UiVertex(new Vector3(q.XMin, q.YMax, 0f), new Vector2(uv.XMin, uv.YMax), c),
                new UiVertex(new Vector3(q.XMax, q.YMax, 0f), new Vector2(uv.XMax, uv.YMax), c),
                new UiVertex(new Vector3(q.XMax, q.YMin, 0f), new Vector2(uv.XMax, uv.YMin), c));
        }
    }

    private TextSettings Settings(Font font) => new()
    {
        Font = font,
        FontSize = _fontSize,
        LineSpacing = _lineSpacing,
        Alignment = _alignment,
        Wrap = _wrap,
        Truncate = _truncate,
        RichText = _richText,
        BestFit = _bestFit,
        MinSize = _minSize,
        MaxSize = _maxSize,
        Rect = RectTransform.Rect,
    };

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }
}
