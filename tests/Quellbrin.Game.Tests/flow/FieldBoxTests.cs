/*
 * Checks the trigger boxes of a field: one that plays an event, one that sets flags, exits, and
 * boxes that hold the allies back. The constructor boots a session, registers a short script, and
 * stands a still player at the origin, inside both the event box and the flag box. Tests then
 * change control, flags, the battle lock or the player's place, run a few frames, and read the
 * scene manager and the game data. Since the event box shares the player's spot, tests of other
 * boxes at the origin first mark its event as played.
 */
using Quellbrin.Content;
using Quellbrin.Content.Scripts;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>An event box and a flag box in a small field made in code, and a player body that stands in both.</summary>
public sealed class FieldBoxTests : FlowTest
{
    /// <summary>
    /// Kept for the whole test and not in a using, because the constructor opens it and Dispose
    /// closes it.
    /// </summary>
    private readonly GameSession _session;
    private readonly GameObject _marker;
    private readonly GameObject _player;

    public FieldBoxTests()
    {
        _session = BootToTitle();
        // The flag gives the script a visible effect, and the half-second wait keeps the EVENT
        // step up long enough to be seen.
        byte[] script = ScriptAssembler.Assemble("set_flag SSENEMY_ON on\nwait 0.5s\n", "EV_BOX_TEST", new ProblemList())!;
        AssetStore.Shared.Add("EV_BOX_TEST", new EventScriptAsset(script));

        var field = new GameObject(CField.RootName);
        field.AddComponent<CField>().m_EventScripteTbl = ["EV_BOX_TEST"];
        var box = new GameObject("EV_BOX_TEST", field.Transform);
        AddTrigger(box);
        box.AddComponent<CFieldEventBox>();
        // Hangs under the event box so that a test can tell by it when the box's objects are gone.
        _marker = new GameObject("marker", box.Transform);

        var flags = new GameObject("FLAG_BOX_TEST", field.Transform);
        AddTrigger(flags);
        CFieldFlagOnOffBox flagBox = flags.AddComponent<CFieldFlagOnOffBox>();
        flagBox.m_OnFlagTbl = [CGameManager.eFLAG.F0002];
        flagBox.m_OffFlagTbl = [CGameManager.eFLAG.TUTORIAL_OFF];
        flagBox.m_FlagTbl = [CGameManager.eFLAG.F0022];
        // Set beforehand so that its clearing can be seen. F0022, which the box waits for, is left
        // for the test to set.
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_OFF, true);

        _player = new GameObject("player");
        GameObject player = _player;
        player.AddComponent<CharacterController>();
        // A body that stands still in the boxes: its own frame calls would let it fall out of them.
        CChara body = player.AddComponent<CChara>();
        body.Enabled = false;
        body.m_ControlMode = CChara.eCONTROLMODE.PAD;
        CSceneManager.Instance!.m_Step = CSceneManager.eSTEP.MAIN;
    }

    private static CSceneManager Scene => CSceneManager.Instance!;

    /// <summary>
    /// Four units a side reach two units each way from the object: a box at x 20 covers 18 to 22.
    /// </summary>
    private static void AddTrigger(GameObject box)
    {
        BoxCollider trigger = box.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(4f, 4f, 4f);
    }

    [Fact]
    public void An_event_box_fires_once_while_the_player_has_control_and_gives_control_back_at_the_end()
    {
        // Control is taken away before the first frame, or the box would fire at once on the
        // player standing in it.
        CChara.OffControl();
        _session.Frames(3);
        Assert.Equal(CSceneManager.eSTEP.MAIN, Scene.m_Step);

        CChara.OnControl();
        RunUntil(_session, () => Scene.m_Step == CSceneManager.eSTEP.EVENT, 5);
        Assert.False(CChara.ms_bControl);
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.SSENEMY_ON));
        Assert.Contains("EV_BOX_TEST", Scene.m_PlayedEventList);

        RunUntil(_session, () => Scene.m_Step == CSceneManager.eSTEP.MAIN, 60);
        Assert.True(CChara.ms_bControl);
        Assert.False(_marker.IsAlive);
        // The player has not moved, so these frames would start the event again if the box could
        // fire twice.
        _session.Frames(5);
        Assert.Equal(CSceneManager.eSTEP.MAIN, Scene.m_Step);
    }

    [Fact]
    public void A_flag_box_waits_for_its_flag_table_then_sets_and_clears_its_flags()
    {
        // With its event in the played list the event box stays quiet; otherwise it would take
        // control and leave MAIN during this test.
        Scene.m_PlayedEventList.Add("EV_BOX_TEST");
        CChara.OnControl();
        _session.Frames(3);
        Assert.False(CGameManager.GameData.GetFlag(CGameManager.eFLAG.F0002));

        CGameManager.GameData.SetFlag(CGameManager.eFLAG.F0022, true);
        _session.Frames(3);

        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.F0002));
        Assert.False(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_OFF));
        Assert.Contains("FLAG_BOX_TEST", Scene.m_PlayedEventList);
    }

    [Fact]
    public void An_exit_sends_the_player_on_only_in_play_with_no_battle_lock_and_no_flag_against_it()
    {
        Scene.m_PlayedEventList.Add("EV_BOX_TEST");
        var lockWall = new GameObject("FieldLock_1", CSceneManager.GetFieldObject()!.Transform);
        var exit = new GameObject("exit", CSceneManager.GetFieldObject()!.Transform);
        AddTrigger(exit);
        CFieldChange change = exit.AddComponent<CFieldChange>();
        change.m_FieldName = "field_001_002";
        CChara.OnControl();

        CGameManager.GameData.SetFlag(CGameManager.eFLAG.DONTFIELDCHANGE, true);
        _session.Frames(2);
        // No frame runs between clearing the flag and raising the lock, so the exit never sees the
        // player free to go.
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.DONTFIELDCHANGE, false);
        Scene.SetEnableFieldLockCollision(1, 1, true, false);
        // A program counter other than -1 makes the script count as running, which holds the lock.
        // Freeing it further down lets the lock go.
        Scene.m_EventScripte.m_Pc = 0;
        Scene.m_EventScripte.m_CmdBuff = [1];
        _session.Frames(2);
        // One check covers both refusals, since an exit taken under the flag or under the lock
        // would have left MAIN.
        Assert.Equal(CSceneManager.eSTEP.MAIN, Scene.m_Step);

        Scene.m_EventScripte.Free();
        _session.Frames(2);

        Assert.NotEqual(CSceneManager.eSTEP.MAIN, Scene.m_Step);
        Assert.Equal("field_001_002", Scene.m_FieldName);
        Assert.Equal("field_001_002", CGameManager.GameData.m_fieldData.CurrentFieldName);
        Assert.False(lockWall.ActiveSelf);
    }

    [Fact]
    public void A_squad_off_box_holds_the_allies_back_until_the_player_has_left_every_one()
    {
        GameObject field = CSceneManager.GetFieldObject()!;
        var first = new GameObject("squad_off_a", field.Transform);
        first.Transform.Position = new Vector3(20f, 0f, 0f);
        AddTrigger(first);
        first.AddComponent<CFieldSquadOffBox>();
        var second = new GameObject("squad_off_b", field.Transform);
        // The first box covers x 18 to 22 and this one 21 to 25, so they overlap from 21 to 22.
        second.Transform.Position = new Vector3(23f, 0f, 0f);
        AddTrigger(second);
        second.AddComponent<CFieldSquadOffBox>();

        _player.Transform.Position = new Vector3(20f, 0f, 0f);
        _session.Frames(2);
        Assert.True(Scene.m_bSquadNpcOff);

        // Into the overlap and on into the second box alone: the hand-over keeps them back.
        _player.Transform.Position = new Vector3(21.5f, 0f, 0f);
        _session.Frames(2);
        // The player's centre is now past the first box's edge at 22 but short of the second's at
        // 25, so leaving the first must not release the allies.
        _player.Transform.Position = new Vector3(24.5f, 0f, 0f);
        _session.Frames(3);
        Assert.True(Scene.m_bSquadNpcOff);

        _player.Transform.Position = new Vector3(60f, 0f, 0f);
        _session.Frames(3);
        Assert.False(Scene.m_bSquadNpcOff);
    }

    public override void Dispose()
    {
        // Undoes the MAIN step forced by the constructor. This goes first because the scene
        // manager is reached through its singleton, which belongs to the running game.
        Scene.m_Step = CSceneManager.eSTEP.NONE;
        _session.Dispose();
        base.Dispose();
    }
}
