using System.Globalization;
using System.Text;
using Quellbrin.Content;
using Quellbrin.Content.Scripts;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// Every command of the script language run alone on the booted game, in a small field with the player's stand-in.
/// Each goes on, or holds only until its wait, its condition, a skip pass or the player's answer lets it by; the
/// three that hand the game to another screen or field hold their script once they have asked for it.
/// </summary>
public sealed class EveryCommandTests : GimmickFixture
{
    private const int FrameLimit = 240;
    private const int LetByLimit = 120;
    private const string CameraClip = "pan";

    /// <summary>Commands whose arguments must name what the fixture holds, written out whole.</summary>
    private static readonly Dictionary<int, string> Written = new()
    {
        [28] = "cam_anim \"" + CameraClip + "\"",
        [59] = "req_demo 1",
        [60] = "set_game_status RESULT",
        [61] = "field_change \"field_001_002\"",
        [79] = "enemy_random \"enemy001a\" \"enemy001b\" \"enemy001c\" 0 0 0 1",
    };

    /// <summary>The commands that hand the game on, and so never let their script go on.</summary>
    private static readonly int[] HandOver = [59, 60, 61];

    public EveryCommandTests()
    {
        // The camera's clips of a field hang under its "resCamera".
        var clips = new GameObject("resCamera", Field.Transform).AddComponent<ClipPlayer>();
        clips.PlayAutomatically = false;
        clips.AddClip(new AnimationClip(CameraClip) { Length = 0.2f });
    }

    public static TheoryData<int> Opcodes()
    {
        var data = new TheoryData<int>();
        for (int op = 1; op <= CEventScripte.OPMAX; op++)
        {
            if (Array.IndexOf(HandOver, op) < 0)
            {
                data.Add(op);
            }
        }

        return data;
    }

    /// <summary>An argument that the fixture can take: the player's id, a short time, an object of the field.</summary>
    private string Sample(eSCRIPTARG kind) => kind switch
    {
        eSCRIPTARG.Int => Player.m_Id.ToString(CultureInfo.InvariantCulture),
        eSCRIPTARG.Bool => "on",
        eSCRIPTARG.Fixed => "1",
        eSCRIPTARG.FixedFrames or eSCRIPTARG.Frames or eSCRIPTARG.Wait => "0.1s",
        eSCRIPTARG.Text => "\"crystal\"",
        eSCRIPTARG.Flag => "TUTORIAL_OFF",
        eSCRIPTARG.StringId => "1",
        eSCRIPTARG.SoundId => "64",
        eSCRIPTARG.Music => "0",
        eSCRIPTARG.MusicChannel => "BGM_1",
        eSCRIPTARG.FadeType => "NORMAL",
        eSCRIPTARG.Action => "KAMAE",
        eSCRIPTARG.Indicator => "PLAYERGAUGE_OPEN",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private CEventScripte Start(int opcode)
    {
        if (!Written.TryGetValue(opcode, out string? line))
        {
            ScriptOp op = CEventScripte.GetOp(opcode)!;
            var text = new StringBuilder(op.Mnemonic);
            foreach (eSCRIPTARG kind in op.Args)
            {
                text.Append(' ').Append(Sample(kind));
            }

            line = text.ToString();
        }

        var problems = new ProblemList();
        byte[]? bytes = ScriptAssembler.Assemble(line + "\n", "EV_COMMAND_TEST", problems);
        Assert.True(bytes is not null, line + ": " + string.Join("; ", problems.Items));
        var script = new CEventScripte { m_Name = "EV_COMMAND_TEST" };
        Assert.True(script.LoadTextAsset(bytes!));
        Assert.Equal(opcode, script.m_CmdBuff[0]);
        script.StartScript();
        return script;
    }

    [Theory]
    [MemberData(nameof(Opcodes))]
    public void The_command_runs_and_lets_the_script_end(int opcode)
    {
        CEventScripte script = Start(opcode);
        for (int frame = 0; frame < FrameLimit && script.UpdateScript() != -1; frame++)
        {
            Session.Frame();
        }

        // What holds for the player is let by as the player would: the dialog answered, the caption tapped, the
        // cut-scene skipped, the character at rest.
        bool answered = false;
        for (int frame = 0; frame < LetByLimit && script.m_Pc != -1; frame++)
        {
            if (!answered && CGIndCommonDialog.IsRuning())
            {
                CGIndCommonDialog.Close();
                answered = true;
            }

            Player.orPRGFLG(CChara.PRG_FLAG.DEFAULT);
            script.Next();
            script.Skip();
            Session.Frame();
            script.UpdateScript();
        }

        Assert.Equal(-1, script.m_Pc);
        Warnings.Clear();
    }

    [Fact]
    public void The_commands_that_hand_the_game_on_ask_for_it_and_hold_their_script()
    {
        CGameManager manager = CGameManager.Instance!;
        CEventScripte demo = Start(59);
        Assert.Equal(0, demo.UpdateScript());
        Assert.Equal((1, CGameManager.eGAMESTATUS.DEMO), (manager.m_ReqDemoNo, manager.m_NextGameStatus));

        CEventScripte status = Start(60);
        Assert.Equal(0, status.UpdateScript());
        Assert.Equal(CGameManager.eGAMESTATUS.RESULT, manager.m_NextGameStatus);
        manager.SetGameStatus(CGameManager.eGAMESTATUS.NONE);

        CEventScripte field = Start(61);
        Assert.Equal(0, field.UpdateScript());
        Assert.Equal(("field_001_002", CSceneManager.eSTEP.FIELDCHANGE), (Scene.m_FieldName, Scene.m_Step));
        Warnings.Clear();
    }
}
