using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>Each mission's last fight ends on the field with a radio line and a pause before the result comes up.</summary>
public sealed class ClosingBeatTests : FlowTest
{
    [Theory]
    [InlineData(0, "field_001_003", "EV_BATTLE_001_001_003", "Come home")]
    [InlineData(1, "field_001_008", "EV_BATTLE_002_001_008", "Pier Nine is ours")]
    public void The_last_fight_closes_with_a_radio_line_and_a_pause_before_the_result(int row, string lastField, string battle, string line)
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        FirstFindsSeen();
        CSceneManager scene = CSceneManager.Instance!;
        CGameManager manager = CGameManager.Instance!;
        Assert.True(CSceneManager.SetupMission(row, true, false));
        RunUntil(session, () => scene.m_Step == CSceneManager.eSTEP.MAIN, 900);
        CSceneManager.FieldChange(lastField, new Vector3(-6f, 0f, 0f), false);
        RunUntilFieldPlays(session, lastField, 600);

        CCharaHelper.SetPos(0, new Vector3(-6f, 1f, 0f));
        RunUntil(session, () => scene.m_PlayedEventList.Contains(battle), 60);

        // With no soldier made the fight's count is met at once: from there to the result is the closing beat.
        int saidAt = -1, frame = 0;
        int frames = RunUntil(session, () =>
        {
            bool says = Quellbrin.Game.Hud.CGIndCaption.TryGetInstance() is { Enabled: true, Caption: { } text } && text.Value.Contains(line, StringComparison.Ordinal);
            saidAt = saidAt < 0 && says ? frame : saidAt;
            frame++;
            return manager.m_GameStatus == CGameManager.eGAMESTATUS.RESULT || manager.m_NextGameStatus == CGameManager.eGAMESTATUS.RESULT;
        }, 1800);

        Assert.True(saidAt >= 45, $"the closing line is said on the field after a pause, not as the fight ends (frame {saidAt})");
        Assert.True(frames - saidAt >= 5 * 60, $"the result came {frames - saidAt} frames after the line");
        Warnings.Clear();
    }
}
