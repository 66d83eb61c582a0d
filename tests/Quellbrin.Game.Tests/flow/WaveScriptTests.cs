/*
 * Plays short assembled scripts against a booted game and checks how the spawner and the wave
 * checkpoint behave over many frames. Idle fills a pool of switched-off soldiers, Script loads and
 * starts a script, and SpawnFrames steps script and session together while it records who came in.
 * The checkpoint test uses Answer instead, which closes the dialog and then gives the script one
 * more update to read the result. Pool soldiers go into a list reached through CChara itself, and
 * the time scale is global, so Dispose has to undo both before the session is torn down.
 */
using Quellbrin.Content;
using Quellbrin.Content.Scripts;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The wave mission's spawner and checkpoint commands, on the booted game with a pool of idle soldiers.</summary>
public sealed class WaveScriptTests : GimmickFixture
{
    /// <summary>Clear of the player's and the squad's ids.</summary>
    private const int FirstPoolId = 100;

    private readonly List<CChara> _pool = [];

    public WaveScriptTests() => WithoutCharacterPasses(Session);

    /// <summary>
    /// Registers a switched-off soldier that the spawner may bring in. The id is the pool's size
    /// plus 100, so it stays unique only if the soldier joins the pool after the id is given: the
    /// first gets 100, the second 101.
    /// </summary>
    private CChara Idle(string code, float x)
    {
        var body = new GameObject(code);
        body.AddComponent<CharacterController>();
        CChara c = body.AddComponent<CChara>();
        c.m_BaseParam.m_Code = code;
        c.m_No = 1;
        c.m_Id = FirstPoolId + _pool.Count;
        c.m_bEventChara = true;
        c.m_DefaultArrangementPos = new Vector3(x, 0f, 0f);
        CChara.AddObjectList(c, CChara.eOBJTYPE.CHARA);
        c.SetActive(false);
        _pool.Add(c);
        return c;
    }

    private static CEventScripte Script(string text)
    {
        CEventScripte script = AssembledScript.Load(text);
        script.StartScript();
        return script;
    }

    /// <summary>Runs the script once a frame, noting each frame on which another soldier came in.</summary>
    private List<int> SpawnFrames(CEventScripte script, int frames, Action<CChara>? onSpawn = null)
    {
        var at = new List<int>();
        int active = 0;
        // The frame count is only an upper limit, since a script that finishes ends the run early.
        // A script still waiting after the last frame remains active, which the tests check
        // afterwards.
        for (int f = 0; f < frames && script.IsActive(); f++)
        {
            script.UpdateScript();
            foreach (CChara c in _pool)
            {
                // Switching Enabled off also marks the soldier as seen, so onSpawn runs for it on
                // the frame it came in and not again on later frames.
                if (c.m_bActive && c.Enabled)
                {
                    // Spawned soldiers are held still: only their coming in is under test.
                    c.Enabled = false;
                    onSpawn?.Invoke(c);
                }
            }

            int now = _pool.Count(c => c.m_bActive);
            // Adds one entry per newcomer, so two soldiers arriving on frame 7 give 7 twice. The
            // tally starts at zero in each call, so soldiers already active when a call begins
            // count as arrivals on its first frame.
            for (; active < now; active++)
            {
                at.Add(f);
            }

            Session.Frame();
        }

        return at;
    }

    [Fact]
    public void The_spawner_brings_each_asked_soldier_in_five_frames_apart_inside_the_walls_then_goes_on()
    {
        Scene.m_LockAreaMin = new Vector3(-15f, 0f, 0f);
        Scene.m_LockAreaMax = new Vector3(15f, 0f, 0f);
        Idle("enemy001a", 0f);
        Idle("enemy001a", 0f);
        Idle("enemy001b", 0f);
        // Asks for two, one and one of the three kinds with a limit of ten at once. The pool holds
        // only three soldiers, so three arrivals are expected and the limit is not reached.
        CEventScripte script = Script("enemy_random \"enemy001a\" \"enemy001b\" \"enemy001c\" 2 1 1 10\n");

        List<int> at = SpawnFrames(script, 60);

        // Kind 2 has nobody idle: its turn passes, yet still takes its wait.
        Assert.Equal(3, at.Count);
        Assert.False(script.IsActive());
        for (int i = 1; i < at.Count; i++)
        {
            Assert.True(at[i] - at[i - 1] >= 5, "spawns " + string.Join(",", at));
        }

        foreach (CChara c in _pool)
        {
            // The walls stand at -15 and 15 and the margin is 3.6, so each soldier must be between
            // -11.4 and 11.4.
            Assert.InRange(c.Transform.Position.X, -15f + 3.6f, 15f - 3.6f);
        }
    }

    [Fact]
    public void With_the_area_full_the_spawner_holds_and_a_skip_pass_does_not_release_it()
    {
        Scene.m_LockAreaMin = new Vector3(-15f, 0f, 0f);
        Scene.m_LockAreaMax = new Vector3(15f, 0f, 0f);
        Idle("enemy001a", 0f);
        Idle("enemy001a", 0f);
        // Two soldiers are asked for but the last number allows one at a time, so the second must
        // wait although it is idle.
        CEventScripte script = Script("enemy_random \"enemy001a\" \"enemy001b\" \"enemy001c\" 2 0 0 1\n");

        Assert.Single(SpawnFrames(script, 40));
        script.Skip();
        Assert.True(script.IsActive());

        // Taking the first soldier out makes room. The second run then starts with nobody active
        // and must see exactly one arrival, which completes the two asked for and lets the script
        // end.
        _pool[0].SetActive(false);
        Assert.Equal(2, SpawnFrames(script, 40).Count + 1);
        Assert.False(script.IsActive());
    }

    [Fact]
    public void The_checkpoint_freezes_the_game_and_two_noes_ask_again_while_yes_goes_on()
    {
        Scene.m_WaveNo = 45;
        CEventScripte script = Script("check_end_content\nset_flag SSENEMY_ON on\n");

        script.UpdateScript();
        Assert.Equal(0f, GameTime.Scale);
        Assert.EndsWith("2", CGIndCommonDialog.Instance!.TitleText!.Value);
        // The first no leads to a second question and the second no leads back, so the script must
        // stay active and time must stay stopped after both.
        foreach (CGIndCommonDialog.eRESULT answer in new[] { CGIndCommonDialog.eRESULT.NO, CGIndCommonDialog.eRESULT.NO })
        {
            Answer(script, answer);
            Assert.True(script.IsActive());
            Assert.Equal(0f, GameTime.Scale);
        }

        // Back at the first question: yes goes on with the game running again.
        script.UpdateScript();
        Answer(script, CGIndCommonDialog.eRESULT.YES);
        Assert.Equal(1f, GameTime.Scale);
        // The flag is set by the command after the checkpoint, so it shows that yes let the script
        // go on within the same update.
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.SSENEMY_ON));
        Assert.False(script.IsActive());
    }

    /// <summary>Closes the open dialog with the answer, then lets the script read it.</summary>
    private void Answer(CEventScripte script, CGIndCommonDialog.eRESULT answer)
    {
        CGIndCommonDialog.SetCursor((int)answer);
        CGIndCommonDialog.Close();
        // Closing takes some frames, and the script must not be updated until the dialog has
        // finished. The limit of 120 keeps a dialog that fails to close from hanging the test.
        for (int i = 0; i < 120 && CGIndCommonDialog.IsRuning(); i++)
        {
            Session.Frame();
        }

        script.UpdateScript();
    }

    public override void Dispose()
    {
        foreach (CChara c in _pool)
        {
            CChara.RemoveObjectList(c);
        }

        GameTime.Scale = 1f;
        base.Dispose();
    }
}
