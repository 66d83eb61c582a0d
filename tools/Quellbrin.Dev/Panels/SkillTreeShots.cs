using Quellbrin.Content;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Dev.Panels;

/// <summary>
/// The skill tree, entered by its status on a booted game whose Warden is the given level: as it opens, idle with its
/// tutorials closed, with a node's pop-up open, zoomed out, and with the growth-style panel open.
/// </summary>
public sealed class SkillTreeShots(GameContent content, PanelSteps steps)
{
    private const string DialogClose = "ind_common/CommonDialog/base/button_c";
    private const int BootFrames = 30;
    private const int WaitFrames = 600;

    private readonly PanelSteps _steps = steps;

    private void Until(GameSession session, Func<bool> condition, int limit = WaitFrames) => _steps.Until(session, condition, limit, "the skill tree did not reach its step");

    private static void Settle(GameSession session) => PanelSteps.Settle(session);

    private void Shoot(GameSession session, string name) => _steps.Shoot(session, name);

    private void Click(GameSession session, string path) => _steps.Click(session, path);

    private static void Press(GameSession session, Vector2 at) => PanelSteps.Press(session, at);

    public void SkillTree(int level)
    {
        using GameSession session = GameSession.Start(content, seed: 1);
        Until(session, () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE, m_Step: 1 }, BootFrames);
        CGameManager.CharaData.m_Lv = level;
        MarkNewSkills();
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.SKILLTREEMENU);
        Until(session, () => MenuOf(session) is { Step: CSkillTreeMenu.eSTEP.MAIN });
        Settle(session);
        Shoot(session, "skill-tree-open-lv" + level);
        CloseDialogs(session);
        Settle(session);
        Shoot(session, "skill-tree-lv" + level);

        // A base skill's pop-up, then an attack skill's, which adds the linked boosts' sums.
        ShootPopup(session, 0, "skill-tree-popup-lv" + level);
        ShootPopup(session, CGameManager.SkillParam.GetIdxFromId(AttackSkillId), "skill-tree-popup-attack-lv" + level);

        Click(session, "skilltreemenu/canvas_overlay/skill_button/base/button_zoomout");
        CloseDialogs(session);
        Settle(session);
        Shoot(session, "skill-tree-zoomout-lv" + level);
        Click(session, "skilltreemenu/canvas_overlay/skill_button/base/button_zoomout");
        Settle(session);
        CloseDialogs(session);
        Settle(session);
        Shoot(session, "skill-tree-style-lv" + level);
    }

    /// <summary>Marks the skills that the level brings as learned and new, as a mission's end does, without its notice.</summary>
    private static void MarkNewSkills()
    {
        Game.Foundation.CSkillData skill = CGameManager.SkillData;
        for (int i = 0; i < CGameManager.SkillParam.GetNum(); i++)
        {
            if (!skill.GetLearnFlag(i) && skill.IsLearnFromIdx(i))
            {
                skill.SetLearnFlag(i, true);
            }
        }
    }

    /// <summary>Slash, the first attack of the gun-and-sword.</summary>
    private const int AttackSkillId = 6;

    private void ShootPopup(GameSession session, int row, string name)
    {
        if (MenuOf(session)?.TreeNodeManager?.GetNodeFromIdx(row) is not { } node)
        {
            _steps.Log.WriteLine("no node of row " + row);
            return;
        }

        ClickWorld(session, node.GameObject);
        Settle(session);
        Shoot(session, name);
        Click(session, "skilltreemenu/canvas_overlay/skill_node_button/base/button3");
        Settle(session);
    }

    private static CSkillTreeMenu? MenuOf(GameSession session) => session.World.FindObject(CSkillTreeMenu.SceneName)?.GetComponent<CSkillTreeMenu>();

    /// <summary>Closes the tutorials one after the other, as a player would.</summary>
    private void CloseDialogs(GameSession session)
    {
        for (int i = 0; i < 12; i++)
        {
            session.Frames(20);
            if (CGIndCommonDialog.Instance?.Step != CGIndCommonDialog.eSTEP.MAIN)
            {
                continue;
            }

            Click(session, DialogClose);
        }
    }

    /// <summary>Clicks an object of the tree's board where the tree's camera shows it.</summary>
    private static void ClickWorld(GameSession session, GameObject target)
    {
        if (session.World.FindObject("UICamera3D")?.GetComponent<Engine.Rendering.Camera>() is not { } camera)
        {
            return;
        }

        Vector3 screen = camera.WorldToScreenPoint(target.Transform.Position);
        Press(session, new Vector2(screen.X, screen.Y));
    }

}
