using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>The view of one row of a <see cref="UGUIScrollList"/>: it draws whichever entry the list hands it.</summary>
public abstract class UGUIScrollListItem : Component
{
    /// <summary>The row's length along the list's scroll axis, in canvas pixels.</summary>
    public float m_ScrollSize;

    public LayoutElement? LayoutElem { get; set; }

    public float ScrollSize => m_ScrollSize;

    /// <summary>Draws entry <paramref name="idx"/> from the caller's argument.</summary>
    public abstract void OnUpdateItem(int idx, object? arg);
}
