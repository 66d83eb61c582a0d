using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// A count of the player's shown beside its crystal: the text is written again only when the count changes, and the
/// crystal hides while the pause menu is open.
/// </summary>
public abstract class IngameCounter : Component
{
    /// <summary>The crystal beside the count; the child at <see cref="CrystalPath"/> when the scene sets none.</summary>
    public GameObject? Object3D;

    private CPauseMenu? m_pauseMenu;
    private int m_shown = -1;

    protected abstract string CrystalPath { get; }

    /// <summary>The text of the count, set in the scene.</summary>
    protected abstract Text? CountText { get; }

    /// <summary>The count now, or null while there is none to show.</summary>
    protected abstract int? Count { get; }

    /// <summary>The count as it is shown.</summary>
    protected abstract string CountLabel();

    protected override void Created()
    {
        m_pauseMenu = CPauseMenu.TryGetInstance();
        Object3D ??= Transform.Find(CrystalPath)?.GameObject;
    }

    protected override void Update()
    {
        if (m_pauseMenu is not null)
        {
            Object3D?.SetActive(!m_pauseMenu.Enabled);
        }

        if (CountText is { } text && Count is int count && count != m_shown)
        {
            m_shown = count;
            text.Value = CountLabel();
        }
    }
}
