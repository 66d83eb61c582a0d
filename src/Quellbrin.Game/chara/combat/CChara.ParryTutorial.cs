using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The first parryable and the first unparryable enemy attack of a saved game each call up their hint once.</summary>
public partial class CChara
{
    /// <summary>The first mission, whose clearing means the hints have been met in the tutorial already.</summary>
    private const int FirstMissionId = 1;

    public void CheckTutorialOffset() => CheckAttackTutorial(CGameManager.eFLAG.AUTO_TUTORIAL_TRIGGER_9);

    public void CheckTutorialNOffset() => CheckAttackTutorial(CGameManager.eFLAG.AUTO_TUTORIAL_TRIGGER_10);

    private static void CheckAttackTutorial(CGameManager.eFLAG trigger)
    {
        CGameData data = CGameManager.GameData;
        if (data.GetFlag(trigger))
        {
            return;
        }

        if (CGameManager.MissionScoreBoard.IsMissionClear(FirstMissionId))
        {
            CGIndTutorial.SetTutorialLookFlag((int)trigger);
        }

        data.SetFlag(trigger, true);
    }
}
