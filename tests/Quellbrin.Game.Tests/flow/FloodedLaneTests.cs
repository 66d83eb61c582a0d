/*
 * Plays one field of a mission on the real content and checks two things the player does there:
 * taking the extra objective, with its counter and closing dialog, and breaking a seal. Both tests
 * start through StartInTheLane, wait until the player has control, move the Warden next to the
 * target and wait for her touch id to leave its negative value before pressing attack. Scene, game
 * data and characters are reached through statics, so the session has to be booted first.
 */
using Quellbrin.Desktop.Input;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>Pier Nine's flooded lane on the authored content: its extra objective, the crew's recorder.</summary>
public sealed class FloodedLaneTests : FlowTest
{
    /// <summary>
    /// A row index, as SetupMission takes it, not a mission id; StartMissionBaked turns an id into
    /// such an index with GetIdxFromId.
    /// </summary>
    private const int PierNineRow = 1;
    private const string Lane = "field_001_007";

    /// <summary>Resumes Pier Nine in the lane, as a saved mission would, and runs until the lane plays.</summary>
    private static GameSession StartInTheLane()
    {
        GameSession session = BootToTitle();
        WithoutSoldiers();
        WithoutCharacterPasses(session);
        FirstFindsSeen();
        // The resume state and the trimmed character table are in place before SetupMission, so
        // the mission opens in the lane rather than on its first field and its requests for
        // soldiers make nobody.
        CSceneManager.Instance!.IsContinueMode = true;
        CGameManager.GameData.m_fieldData.CurrentFieldName = Lane;
        CGameManager.GameData.m_fieldData.PlayedField = ["EV_START_002_001_004"];
        // The mission's start marks the lane's lines as due.
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.F0307, true);
        Assert.True(CSceneManager.SetupMission(PierNineRow, true, false));
        RunUntilFieldPlays(session, Lane, 900);
        return session;
    }

    [Fact]
    public void The_lane_s_recorder_is_named_counted_found_on_the_field_its_marker_gone_once_taken_and_handed_over_at_the_end()
    {
        using GameSession session = StartInTheLane();
        CGIndExtra extra = CGIndExtra.Instance!;
        RunUntil(session, () => extra.m_Type == CGIndExtra.eTYPE.ITEM, 300);

        Assert.Equal("Crew's Recorder", extra.GetText(CGIndExtra.eTEXT.TEXT_00)!.Value);
        Assert.Equal("00/01", extra.DigitText);

        // The recorder stands on the field where the Warden can reach it, and the attack button takes it.
        GameObject recorder = RecorderOnTheField(session);
        RunUntil(session, () => CChara.ms_bControl, 900);
        CCharaHelper.SetPos(0, recorder.Transform.Position);
        CChara warden = CChara.GetControlChara()!;
        // Waiting for the attention marker as well as the touch gives the later null check its
        // meaning: the marker was there, and taking the recorder removed it.
        RunUntil(session, () => warden.m_TouchTreasureBoxId >= 0 && session.World.FindComponent<CGIndAttention>() is not null, 30);
        InputState input = session.World.GetSystem<InputState>()!;
        // The frame between press and release lets the game see the button held; the frame after
        // the release runs before the counter is read.
        input.SetButtonDown(VirtualButtons.Fire1);
        session.Frame();
        input.SetButtonUp(VirtualButtons.Fire1);
        session.Frame();

        Assert.Equal("01/01", extra.DigitText);
        Assert.Null(session.World.FindComponent<CGIndAttention>());
        Assert.True(CGIndExtra.IsAchevement());
        CGIndExtra.Result();
        Assert.Equal("Recover Crew's Recorder. Goal: 1. Done: 1 recovered.", CGIndCommonDialog.Instance!.DialogText!.Value);
        Warnings.Clear();
    }

    [Fact]
    public void The_crust_seal_breaks_on_the_key_that_the_radio_names()
    {
        using GameSession session = StartInTheLane();
        RunUntil(session, () => CChara.ms_bControl, 900);
        CChara warden = CChara.GetControlChara()!;
        // One unit to the left of the block, near enough for the touch to register within 30
        // frames.
        CCharaHelper.SetPos(0, session.World.FindObject("block")!.Transform.Position + new Vector3(-1f, 0f, 0f));
        RunUntil(session, () => warden.m_TouchCystalBreakBoxId >= 0, 30);

        string attackKey = KeyOf(VirtualButtons.Fire1);
        // The expected key comes from KeyMap and the wording from the lane's script, so remapping
        // Fire1 or rewording the caption alone fails here.
        Assert.Contains(SealCaption(), line => line.Contains("strike, " + attackKey + ".", StringComparison.Ordinal));
        InputState input = session.World.GetSystem<InputState>()!;
        input.SetButtonDown(VirtualButtons.Fire1);
        session.Frame();
        input.SetButtonUp(VirtualButtons.Fire1);
        RunUntil(session, () => warden.m_ActNo == CChara.eACT.CRYSTALBREAK, 10);
        Warnings.Clear();
    }

    /// <summary>The lines of the lane's script that speak of the seal.</summary>
    private static List<string> SealCaption()
    {
        var lines = new List<string>();
        foreach (string line in File.ReadAllLines(Content.Index.Lookup("scripts", "EV_JOB_002_001_007")!))
        {
            // Both matches are ordinal and case-sensitive: a caption that only says "Seal" is
            // passed over.
            if (line.StartsWith("caption", StringComparison.Ordinal) && line.Contains("seal", StringComparison.Ordinal))
            {
                lines.Add(line);
            }
        }

        Assert.NotEmpty(lines);
        return lines;
    }

    /// <summary>The desktop's first key for a button, by its name.</summary>
    private static string KeyOf(string button)
    {
        foreach (var (key, pressed) in KeyMap.Buttons)
        {
            if (pressed == button)
            {
                return key.ToString();
            }
        }

        return "";
    }

    /// <summary>The chest made from the lane's recorder marker.</summary>
    private static GameObject RecorderOnTheField(GameSession session)
    {
        var boxes = new List<CFieldTreasureBox>();
        session.World.FindComponents(boxes);
        foreach (CFieldTreasureBox box in boxes)
        {
            if (box.m_Type == CFieldTreasureBox.eTYPE.OBJECTIVE)
            {
                return box.GameObject;
            }
        }

        Assert.Fail("the lane has no objective to search");
        // Assert.Fail throws, so this return is never reached; it only gives the method a value on
        // every path.
        return null!;
    }
}
