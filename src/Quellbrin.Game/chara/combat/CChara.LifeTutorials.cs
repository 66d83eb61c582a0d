using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The hints that life changes call up once a saved game: low life, and the first boss that can be finished.</summary>
public partial class CChara
{
    /// <summary>The player's life fell below half for the first time: the hint about recovering, while control is on.</summary>
    private static void CheckLifeRecoverTutorial()
    {
        CGameData data = CGameManager.GameData;
        if (data.GetFlag(CGameManager.eFLAG.TUTORIAL_LIFERECOVER) || !ms_bControl || !CSceneManager.PlayTutorial())
        {
            return;
        }

        CSceneManager.AddTutorial((int)CStringParam.eSTRING.TUTORIAL_TITLE_LIFERECOVER);
        CSaveLoad.MarkSeen(CGameManager.eFLAG.TUTORIAL_LIFERECOVER);
    }

    /// <summary>A boss offers its destroy attack for the first time: the hint, unless the first mission already taught it.</summary>
    private static void CheckDestroyAttackTutorial()
    {
        CGameData data = CGameManager.GameData;
        if (data.GetFlag(CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3))
        {
            return;
        }

        if (!CGameManager.MissionScoreBoard.IsMissionClear(FirstMissionId) && CSceneManager.PlayTutorial())
        {
            CSceneManager.AddTutorial((int)CStringParam.eSTRING.TUTORIAL_TITLE_DESTROYATTACK_3);
        }

        CSaveLoad.MarkSeen(CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3);
    }
}
