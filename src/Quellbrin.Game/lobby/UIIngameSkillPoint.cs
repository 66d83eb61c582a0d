using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Lobby;

/// <summary>The player's skill capacity with its crystal, which hides while the pause menu is open.</summary>
public sealed class UIIngameSkillPoint : Component
{
    public const string CrystalPath = "Image_en_bg/Crystal_blue_UI";

    public Text? SkillPoint;

    /// <summary>The crystal beside the capacity; the child at <see cref="CrystalPath"/> when the scene sets none.</summary>
    public GameObject? Object3D;

    private CCharaData? m_chrData;
    private CPauseMenu? m_pauseMenu;
    private int m_shown = -1;

    protected override void Created()
    {
        m_chrData = CGameManager.CharaData;
        m_pauseMenu = CPauseMenu.TryGetInstance();
        Object3D ??= Transform.Find(CrystalPath)?.GameObject;
    }

    protected override void Update()
    {
        if (m_pauseMenu is not null)
        {
            Object3D?.SetActive(!m_pauseMenu.Enabled);
        }

        if (SkillPoint is not null && m_chrData is not null && m_chrData.m_Capa != m_shown)
        {
            m_shown = m_chrData.m_Capa;
            SkillPoint.Value = m_chrData.strCapa;
        }
    }
}
