/*
 * Plays the result scene from its rows to the change of game status, over a HUD scene that
 * supplies the common dialogs. The constructor sets scores, mission and difficulty in shared
 * managers before the scene loads, and the tests then step frames until the screen reaches a given
 * step. One test follows a clear through its OK button and bonus notice to the lobby; the other
 * cuts the rows short with a tap.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The result screen's scene played through, over the HUD scene whose dialogs it opens.</summary>
public sealed class ResultScreenTests : HudTest
{
    private readonly CGameManager _game;
    private readonly CCombatEvalManager _eval;

    public ResultScreenTests()
    {
        _game = AddTablelessGameManager();
        new GameObject("Fade").AddComponent<CFade>();
        _eval = new GameObject("eval").AddComponent<CCombatEvalManager>();
        _eval.m_Param = CMissionBonusParam.Load(new ContentTables());
        // Clearing comes before the totals are set, so that a reset cannot undo them.
        CCombatEvalManager.Clear();
        _eval.m_AreaScoreTotal = 12000;
        _eval.m_AreaBaseScoreTotal = 9000;
        CSceneManager.TryGetInstance()!.m_MissionId = CGameManager.MissionParam.GetId(0);
        CGameManager.GameData.SetDifficult(CGameData.eDIFFICULT.NORMAL);
        // Marks the review as already asked, so its dialog does not open and hold the rows back.
        // The other bits are kept.
        CGameManager.GameData.CheckBit |= (byte)Quellbrin.Game.Lobby.Common.Bit.eCHECKBIT.AlreadyOneReview;
        LoadHudScene("result");
    }

    private static CResult Screen => World.Current.FindComponent<CResult>()!;

    /// <summary>
    /// Tests the condition before each frame, so one that already holds runs no frame. When the
    /// limit runs out, the final assert fails the test instead of letting it go on in the wrong
    /// step.
    /// </summary>
    private void Until(Func<bool> done, int limit = 4000)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            Frames(1);
        }

        Assert.True(done());
    }

    /// <summary>Answers each common dialog as it opens, until the screen asks for the next status.</summary>
    private void AnswerDialogsUntilLeft(List<string> seen)
    {
        for (int i = 0; i < 2000 && _game.m_NextGameStatus == CGameManager.eGAMESTATUS.NONE; i++)
        {
            Frames(1);
            // A dialog is answered once it has reached MAIN, so one still opening is neither
            // recorded nor pressed.
            if (CGIndCommonDialog.IsRuning() && CGIndCommonDialog.TryGetInstance() is { Step: CGIndCommonDialog.eSTEP.MAIN } dialog)
            {
                seen.Add(dialog.DialogText!.Value);
                dialog.Button_C!.Press();
            }
        }
    }

    [Fact]
    public void A_clear_plays_its_rows_then_gives_its_bonus_items_in_one_notice_and_returns_to_the_lobby()
    {
        int rows = CCombatEvalManager.GetMissionBonusNum();
        // Without at least one row the comparison further down would prove nothing.
        Assert.True(rows > 0);
        Assert.False(Screen.OkButton!.GameObject.ActiveSelf);

        Until(() => Screen.Step == CResult.eSTEP.MAIN);
        Assert.Equal(rows, Screen.ShownRows);
        Assert.True(Screen.OkButton!.GameObject.ActiveSelf);
        // The total is the last thing inside a colour tag, so the number is matched together with
        // the closing tag.
        Assert.EndsWith(CCombatEvalManager.CalcMissionScore(-1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>",
            Screen.GetText(CResult.eTEXT.TOTALSCORE_TEXT)!.Value, StringComparison.Ordinal);

        Screen.OkButton.Press();
        // A second press right after the first must not give the items twice: the checks below
        // want three items and a single notice.
        Screen.OkButton.Press();
        var seen = new List<string>();
        AnswerDialogsUntilLeft(seen);

        Assert.Equal(3, Screen.BonusItems.Count);
        string notice = Assert.Single(seen);
        foreach (CResult.CBonusItem item in Screen.BonusItems)
        {
            Assert.Contains(CGameManager.ItemParam.GetName(item.m_ItemId), notice, StringComparison.Ordinal);
        }

        Assert.Equal(CGameManager.eGAMESTATUS.LOBBY, _game.m_NextGameStatus);
        Assert.Equal(CGameData.eBASEMENUSTEP.START, CGameManager.GameData.m_BaseMenuStep);
    }

    [Fact]
    public void A_tap_during_the_rows_shows_them_all_at_once()
    {
        Until(() => Screen.Step == CResult.eSTEP.RESULT_IN);
        Frames(30);
        // A mission with a single bonus row may have shown it by now, so a full count is accepted
        // in that case.
        Assert.True(Screen.ShownRows < CCombatEvalManager.GetMissionBonusNum() || CCombatEvalManager.GetMissionBonusNum() == 1);

        CInputManager input = CInputManager.TryGetInstance()!;
        // With the input manager disabled, the trigger written by hand stands for the next frame.
        input.Enabled = false;
        input.m_Pad.trigger = ePAD.TOUCH;
        Frames(1);
        // Taken back after one frame, so it counts as a single tap.
        input.m_Pad.trigger = 0;
        Assert.Equal(CCombatEvalManager.GetMissionBonusNum(), Screen.ShownRows);
    }
}
