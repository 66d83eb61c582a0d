using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Lobby;

/// <summary>The player's money with its crystal, which hides while the pause menu is open.</summary>
public sealed class UIIngameEnergy : Component
{
    public const string CrystalPath = "Image_en_bg/Crystal_money_UI";

    public Text? Energy;

    /// <summary>The crystal beside the money; the child at <see cref="CrystalPath"/> when the scene sets none.</summary>
    public GameObject? Object3D;

    private CGameData? m_gameData;
    private CPauseMenu? m_pauseMenu;
    private int m_shown = -1;

    protected override void Created()
    {
        m_gameData = CGameManager.GameData;
        m_pauseMenu = CPauseMenu.TryGetInstance();
        Object3D ??= Transform.Find(CrystalPath)?.GameObject;
    }

    protected override void Update()
    {
        if (m_pauseMenu is not null)
        {
            Object3D?.SetActive(!m_pauseMenu.Enabled);
        }

        if (Energy is not null && m_gameData is not null && m_gameData.GetMoeny() != m_shown)
        {
            m_shown = m_gameData.GetMoeny();
            Energy.Value = m_gameData.strMoney();
        }
    }
}
