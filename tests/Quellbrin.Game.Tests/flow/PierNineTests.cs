using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The second mission on the authored content: each of its five fields, by either branch, to the clear.</summary>
public sealed class PierNineTests : FlowTest
{
    private const int PierNineRow = 1;

    [Theory]
    [InlineData("field002_03", 19f, 7.5f)]
    [InlineData("field002_04", 39f, 1f)]
    public void Pier_nine_runs_from_the_breakwater_by_either_branch_to_the_clear(string branch, float exitX, float exitY)
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        CSceneManager scene = CSceneManager.Instance!;
        Assert.True(CSceneManager.SetupMission(PierNineRow, true, false));
        RunUntil(session, () => scene.m_FieldName == "field002_01" && scene.m_Step == CSceneManager.eSTEP.MAIN, 900);

        var player = new GameObject("player");
        player.AddComponent<CharacterController>();
        CChara body = player.AddComponent<CChara>();
        body.m_Step = CChara.eSTEP.MAIN;
        body.m_ControlMode = CChara.eCONTROLMODE.PAD;
        body.Enabled = false;
        CChara.AddObjectList(body, CChara.eOBJTYPE.CHARA);

        Visit(session, scene, player, new Vector3(-22f, 1f, 0f), "EV_BATTLE_002_01");
        player.Transform.Position = new Vector3(4.4f, 4f, 0f);
        RunUntil(session, () => body.m_TouchSwitchId == 0, 10);
        body.m_Pad.trigger = Game.Foundation.ePAD.X;
        session.Frame();
        body.m_Pad.trigger = 0;
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.SWITCH_00));
        RunUntil(session, () => CChara.ms_bControl, 600);
        Assert.False(session.World.FindObject("map_object_door_0")!.GetComponent<BoxCollider>()!.Enabled);

        Cross(session, scene, player, new Vector3(39f, 1f, 0f), "field002_02");
        Cross(session, scene, player, new Vector3(exitX, exitY, 0f), branch);
        Cross(session, scene, player, new Vector3(39f, 1f, 0f), "field002_05");
        player.Transform.Position = new Vector3(-6f, 1f, 0f);
        RunUntil(session, () => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.RESULT, 900);
        Assert.True(scene.IsMissionClear());

        CChara.RemoveObjectList(body);
        player.Destroy();
        Warnings.Clear();
    }

    private static void Visit(GameSession session, CSceneManager scene, GameObject player, Vector3 at, string box)
    {
        player.Transform.Position = at;
        RunUntil(session, () => scene.m_PlayedEventList.Contains(box), 10);
        RunUntil(session, () => scene.m_Step == CSceneManager.eSTEP.MAIN && CChara.ms_bControl, 900);
    }

    private static void Cross(GameSession session, CSceneManager scene, GameObject player, Vector3 exit, string field)
    {
        player.Transform.Position = exit;
        RunUntil(session, () => scene.m_FieldName == field && scene.m_Step == CSceneManager.eSTEP.MAIN, 300);
        Assert.Equal(field, CGameManager.GameData.m_fieldData.CurrentFieldName);
    }
}
