/*
 * Boots a session, sets up the player's character and gems, and enters the face change through the
 * game status. From there it goes by clicks: a priced head, then the purchase button, with a
 * picture at each stop. Each click is followed by a wait on the state it should lead to and by a
 * settle, so no picture shows a step in between.
 */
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
        // Sex, head and gems are set before the status changes, so they are in place when the menu
        // opens.
        CCharaData chara = CGameManager.CharaData;
        chara.m_Sex = (int)CCharaData.eSEXTYPE.MAN;
        chara.m_AvatarHeadId = CCharaMakeMenu.ManHeadBase;
        CGameManager.GameData.m_Gem = 500;
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.CHARAFACECHANGE);
        Until(session, () => FaceOf(session) is { Step: CCharaMakeMenu.eSTEP.MAIN, SubStep: (int)CCharaMakeMenu.eSTEP.MAIN });
        Settle(session);
        Shoot(session, "face-change");

        int priced = FirstPricedHead(FaceOf(session)!);
        Click(session, FaceHeads + "head" + priced + "/chara_button" + priced);
        Until(session, () => FaceOf(session) is { SubStep: (int)CCharaMakeMenu.eSTEP.MAIN });
        Settle(session);
        Shoot(session, "face-change-priced");
        Click(session, "CharaFaceChange/menu/base/purchase");
        Until(session, () => UIPanelDialog.Instance?.IsShowing == true);
        Settle(session);
        Shoot(session, "face-change-purchase");
    }

    /// <summary>The man's first head that costs gems, as the business model prices them.</summary>
    private static int FirstPricedHead(UIPanelCharaFaceChange menu)
    {
        // The heads are tried in rising order, and 0 is also the answer when none has a price, so
        // the caller then clicks head 0.
        for (int head = 0; head < CCharaMakeMenu.HeadNum; head++)
        {
            if (menu.FacePrice((int)CCharaData.eSEXTYPE.MAN, head) > 0)
            {
                return head;
            }
        }

        return 0;
    }

    /// <summary>
    /// Null until the scene's object exists; the waits match it against a pattern, which null
    /// fails, so they simply go on waiting.
    /// </summary>
    private static UIPanelCharaFaceChange? FaceOf(GameSession session) =>
        session.World.FindObject(UIPanelCharaFaceChange.SceneName)?.GetComponent<UIPanelCharaFaceChange>();
}
