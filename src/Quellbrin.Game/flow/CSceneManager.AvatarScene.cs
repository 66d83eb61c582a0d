using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Flow;

/// <summary>
/// A scene without a field for the screens that show the soldier: creation and the face change show both figures for
/// the player to choose between, any other screen the player's own. The step machine then runs from the placing of
/// the requests to MAIN with no fade, music, banner or control.
/// </summary>
public sealed partial class CSceneManager
{
    /// <summary>The ids of the two figures that creation and the face change show: the man, then the woman.</summary>
    public const int ManFigureId = 0;
    public const int WomanFigureId = 1;

    /// <summary>Requests the avatar figures, to be placed at <paramref name="charaPos"/>, and starts their steps.</summary>
    public static void InitScene2(Vector3 charaPos)
    {
        if (Instance is not { } scene)
        {
            return;
        }

        CCharaData chara = CGameManager.CharaData;
        chara.m_CurrentWeaponSlot = 0;
        chara.UpdateEquipWeaponType();
        CChara.OffControl();
        if (CGameManager.GetInstance()?.m_GameStatus is CGameManager.eGAMESTATUS.CHARAMAKEMENU or CGameManager.eGAMESTATUS.CHARAFACECHANGE)
        {
            scene.ReqCharactor(LobbyStartup.ManCharaName, ManFigureId, CChara.eCONTROLMODE.AI, CChara.eAITYPE.CHARAMAKE);
            scene.ReqCharactor(LobbyStartup.WomanCharaName, WomanFigureId, CChara.eCONTROLMODE.AI, CChara.eAITYPE.CHARAMAKE);
        }
        else
        {
            string code = chara.m_Sex == (int)CCharaData.eSEXTYPE.MAN ? LobbyStartup.ManCharaName : LobbyStartup.WomanCharaName;
            scene.ReqCharactor(code, CChara.PlayerId, CChara.eCONTROLMODE.PAD, CChara.eAITYPE.TYPE1);
        }

        CChara.DisableUpdate();
        CChara.DisableMainUpdate();

        // The requests load their own templates, so the field's loading steps are passed over.
        scene.m_Step = eSTEP.CHARADATABASELOADING;
        scene.m_bChangeCharaFloat = false;
        scene.m_ChangeCharaPos = charaPos;
        scene.m_bField = false;
        scene.m_bEnablePause = false;
    }
}
