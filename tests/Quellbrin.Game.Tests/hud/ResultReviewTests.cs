/*
 * Checks that the store-review request opens over the result screen and holds back its rows until
 * it is answered. The constructor prepares the fade, the score tables, the mission and a cleared
 * CheckBit before it loads the result scene, and the test then runs frames, presses a dialog
 * button and runs on.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The store-review request of the first clears: asked over the result, which waits for the answer.</summary>
public sealed class ResultReviewTests : HudTest
{
    public ResultReviewTests()
    {
        AddTablelessGameManager();
        new GameObject("Fade").AddComponent<CFade>();
        new GameObject("eval").AddComponent<CCombatEvalManager>().m_Param = CMissionBonusParam.Load(new ContentTables());
        CCombatEvalManager.Clear();
        LoadHudScene("publisherdialog");
        CSceneManager.TryGetInstance()!.m_MissionId = CGameManager.MissionParam.GetId(0);
        // Clears the bit that marks the review as already asked; with it set, no request would
        // open.
        CGameManager.GameData.CheckBit = 0;
        LoadHudScene("result");
    }

    private static CResult Screen => World.Current.FindComponent<CResult>()!;

    [Fact]
    public void The_result_fades_in_and_opens_behind_the_request_and_its_rows_wait_for_the_answer()
    {
        Frames(200);

        Assert.True(UIPanelDialog.Instance!.IsShowing);
        Assert.False(CFade.IsFade());
        // The screen's own count goes on behind the dialog, reaching 201, while the rows stay at
        // zero.
        Assert.Equal((CResult.eSTEP.RESULT_IN, 201), (Screen.Step, Screen.SubStep));
        Assert.Equal(0, Screen.ShownRows);

        UIPanelDialog.Instance.Button_Right!.Press();
        Frames(400);
        Assert.False(UIPanelDialog.Instance.IsShowing);
        Assert.True(Screen.ShownRows > 0);
    }
}
