using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// Something an element draws: an image or a text. Its geometry is built in its own local units when something that
/// shapes it changes, during the layout phase, then passed through the mesh modifiers of its object.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    [Authored] private Color _color = Color.White;
    [Authored] private bool _raycastTarget = true;

    /// <summary>A material of the graphic's own, for a special shader; none draws with the interface's plain one.</summary>
    public Material? Material;

    private readonly UiMesh _mesh = new();
    private bool _dirty = true;
    private Color _tint = Color.White;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Whether touches can land on this graphic.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    /// <summary>A colour that widgets multiply in for their states (hover, pressed, disabled), apart from the authored colour.</summary>
    public Color Tint
    {
        get => _tint;
        set => _tint = value;
    }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>The nearest canvas at or above this graphic.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The geometry as last built.</summary>
    public UiMesh Mesh => _mesh;

    /// <summary>The texture this graphic samples; null draws white.</summary>
    public virtual Texture? MainTexture => null;

    public void SetVerticesDirty() => _dirty = true;

    /// <summary>Builds the geometry now when it is out of date.</summary>
    public void RebuildIfDirty()
    {
        if (_dirty)
        {
            Rebuild();
        }
    }

    public void Rebuild()
    {
        _dirty = false;
        _mesh.Clear();
        PopulateMesh(_mesh);
        for (int i = 0; i < GameObject.ComponentCount; i++)
        {
            if (GameObject.GetComponentAt(i) is IMeshModifier m and Component { IsActiveAndEnabled: true })
            {
                m.ModifyMesh(_mesh);
            }
        }
    }

    /// <summary>Whether a point in this graphic's local units counts as a hit, beyond lying in its rectangle.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 local) => true;

    protected abstract void PopulateMesh(UiMesh mesh);

    protected internal override void Created() => RectTransform.Of(GameObject);

    protected internal override void OnEnabled() => SetVerticesDirty();
}
