using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Tests.Flow;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>The Warden from the real template in the first field of the first mission, played by the stick the keys drive.</summary>
public sealed class MissionOneTests : FlowTest
{
    [Fact]
    public void The_Warden_placed_in_the_first_field_stands_runs_and_starts_a_cut_by_the_keys()
    {
        using var session = BootToTitle();
        WithoutSoldiers();
        CSceneManager scene = CSceneManager.Instance!;
        Assert.True(CSceneManager.SetupMission(0, true, false));
        RunUntil(session, () => scene.m_FieldName == "field001_01" && scene.m_Step == CSceneManager.eSTEP.MAIN, 400);

        // The mission's own request of the player is not made yet; one is placed by hand as the field's requests are.
        var request = new GameObject("player request").AddComponent<CCharaRequest>();
        request.m_Code = scene.m_ReqCharaName;
        request.m_Id = PlayerId;
        request.m_No = 0;
        request.m_ControlMode = eCONTROLMODE.PAD;
        request.m_MissionId = scene.m_MissionId;
        request.Transform.Position = new Vector3(-30f, 1f, 0f);
        CCharaManager.AddDataBase(request.m_Code);
        request.m_bDataBaseRequested = true;
        session.Frame();
        RunUntil(session, () => !CCharaManager.IsDataBaseLoading(), 200);
        Assert.True(CCharaManager.SetupRequest());
        CChara? warden = null;
        RunUntil(session, () => (warden = GetObjectFromId(PlayerId)) is { m_Step: eSTEP.MAIN }, 400);
        session.Frames(30);
        Assert.Equal(eACT.KAMAE, warden!.m_ActNo);

        InputState input = InputState.Current;
        input.SetStickKeys(1f, 0f);
        RunUntil(session, () => warden.m_ActNo == eACT.RUN, 30);
        float x = warden.Transform.Position.X;
        session.Frames(20);
        Assert.True(warden.Transform.Position.X > x + 1f, "the run went nowhere");
        input.SetStickKeys(0f, 0f);
        RunUntil(session, () => warden.m_ActNo == eACT.KAMAE, 60);

        Tap(session, input, "Fire1");
        Assert.Equal(eACT.ATTACK1, warden.m_ActNo);
    }

    /// <summary>A virtual button down for a frame, and up again after it.</summary>
    private static void Tap(GameSession session, InputState input, string button)
    {
        input.SetDeviceButton(button, true);
        session.Frame();
        input.SetDeviceButton(button, false);
    }
}
