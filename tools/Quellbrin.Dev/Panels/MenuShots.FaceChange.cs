using Quellbrin.Desktop.Session;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;

namespace Quellbrin.Dev.Panels;

/// <summary>The face change of a serving man with gems: as it opens, with a priced head chosen, and its purchase question.</summary>
public sealed partial class MenuShots
{
    private const string FaceHeads = "CharaFaceChange/menu/base/choices/heads/";

    public void FaceChange()
    {
        using GameSession session = Boot();
        CCharaData chara = CGameManager.CharaData;
        chara.m_Sex = (int)CCharaData.eSEXTYPE.MAN;
        chara.m_AvatarHeadId = CCharaMakeMenu.ManHeadBase;
        CGameManager.GameData.m_Gem = 500;
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.CHARAFACECHANGE);
        Until(session, () => FaceOf(session) is { Step: CCharaMakeMenu.eSTEP.MAIN, SubStep: (int)CCharaMakeMenu.eSTEP.MAIN });
        Settle(session);
        Shoot(session, "face-change");

        Click(session, FaceHeads + "head1/chara_button1");
        Until(session, () => FaceOf(session) is { SubStep: (int)CCharaMakeMenu.eSTEP.MAIN });
        Settle(session);
        Shoot(session, "face-change-priced");
        Click(session, "CharaFaceChange/menu/base/purchase");
        Until(session, () => UIPanelDialog.Instance?.IsShowing == true);
        Settle(session);
        Shoot(session, "face-change-purchase");
    }

    private static UIPanelCharaFaceChange? FaceOf(GameSession session) =>
        session.World.FindObject(UIPanelCharaFaceChange.SceneName)?.GetComponent<UIPanelCharaFaceChange>();
}
