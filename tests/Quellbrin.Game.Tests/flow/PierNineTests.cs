/*
 * Plays the second mission from its first field to the result by placing the player at events,
 * switches and exits. Visit triggers a boxed event and waits until it is over, and Cross moves to
 * an exit and waits for the next field. The order follows the level: the event and the switch come
 * before the first exit, then the chosen branch, then the last field, where the mission clears.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The second mission on the authored content: each of its five fields, by either branch, to the clear.</summary>
public sealed class PierNineTests : FlowTest
{
    /// <summary>
    /// SetupMission takes a row counted from zero, so the second mission is row 1.
    /// </summary>
    private const int PierNineRow = 1;

    /// <summary>
    /// Each case pairs a branch with the exit of field_001_005 that leads to it: (3, 7.3) for 006
    /// and (39, 1) for 007. Both branches then leave at (39, 1) for 008.
    /// </summary>
    [Theory]
    [InlineData("field_001_006", 3f, 7.3f)]
    [InlineData("field_001_007", 39f, 1f)]
    public void Pier_nine_runs_from_the_breakwater_by_either_branch_to_the_clear(string branch, float exitX, float exitY)
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        WithoutCharacterPasses(session);
        FirstFindsSeen();
        CSceneManager scene = CSceneManager.Instance!;
        Assert.True(CSceneManager.SetupMission(PierNineRow, true, false));
        RunUntilFieldPlays(session, "field_001_004", 900);

        CChara body = CChara.GetControlChara()!;

        Visit(session, scene, new Vector3(-22f, 1f, 0f), "EV_BATTLE_002_001_004");
        CCharaHelper.SetPos(0, new Vector3(4.4f, 4f, 0f));
        // The attack works the switch only while the player touches it, so the contact is awaited
        // before the button goes down.
        RunUntil(session, () => body.m_TouchSwitchId == 0, 10);
        // The attack button, as a player presses it.
        InputState input = session.World.GetSystem<InputState>()!;
        input.SetButtonDown(VirtualButtons.Fire1);
        session.Frame();
        input.SetButtonUp(VirtualButtons.Fire1);
        session.Frame();
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.SWITCH_00));
        // The switch takes control away for a while; the door's collider is checked once control
        // is back.
        RunUntil(session, () => CChara.ms_bControl, 600);
        Assert.False(session.World.FindObject("map_object_door_0")!.GetComponent<BoxCollider>()!.Enabled);

        Cross(session, scene, new Vector3(39f, 1f, 0f), "field_001_005");
        Cross(session, scene, new Vector3(exitX, exitY, 0f), branch);
        Cross(session, scene, new Vector3(39f, 1f, 0f), "field_001_008");
        CCharaHelper.SetPos(0, new Vector3(-6f, 1f, 0f));
        RunUntil(session, () => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.RESULT, 900);
        Assert.True(scene.IsMissionClear());

        Warnings.Clear();
    }

    private static void Visit(GameSession session, CSceneManager scene, Vector3 at, string box)
    {
        CCharaHelper.SetPos(0, at);
        // The event must first appear as played. Control may still be on in the frames before it
        // starts, and the second wait alone could then end at once.
        RunUntil(session, () => scene.m_PlayedEventList.Contains(box), 10);
        RunUntil(session, () => scene.m_Step == CSceneManager.eSTEP.MAIN && CChara.ms_bControl, 900);
    }

    private static void Cross(GameSession session, CSceneManager scene, Vector3 exit, string field)
    {
        CCharaHelper.SetPos(0, exit);
        // The name and the MAIN step are awaited together, so that the next move is not made while
        // the new field is still being set up.
        RunUntil(session, () => scene.m_FieldName == field && scene.m_Step == CSceneManager.eSTEP.MAIN, 300);
        Assert.Equal(field, CGameManager.GameData.m_fieldData.CurrentFieldName);
    }
}
