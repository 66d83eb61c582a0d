/*
 * Boots the whole game to the title, enters the first mission and examines the player character
 * found there. One test only reads the attack, combo and command tables of a new Warden; the other
 * drives the stick and a button through InputState while the session runs frame by frame. Both go
 * through WardenInFirstField, which needs a session already at the title.
 */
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
    /// <summary>The first mission set up from the title; the mission requests the player at its start.</summary>
    private CChara WardenInFirstField(GameSession session)
    {
        WithoutSoldiers();
        WithoutCharacterPasses(session);
        Assert.True(CSceneManager.SetupMission(0, true, false));
        RunUntilFieldPlays(session, "field_001_001", 400);
        CChara? warden = null;
        // The pattern is false for null, so the wait goes on until a controlled character exists
        // and has reached MAIN. The lambda keeps the one it found in warden.
        RunUntil(session, () => (warden = CChara.GetControlChara()) is { m_Step: eSTEP.MAIN }, 400);
        session.Frames(30);
        return warden!;
    }

    [Fact]
    public void A_new_Warden_starts_with_a_ground_combo_a_launcher_an_air_combo_shots_a_dash_and_a_boost()
    {
        using var session = BootToTitle();
        CChara warden = WardenInFirstField(session);
        // An attack can be an opener, a link or a command, each in its own list. A combo therefore
        // needs its first action in m_AtkOperator and a link for each later step, such as ATTACK1
        // to ATTACK2 and ATTACK2 to ATTACK3.
        bool Opens(eACT act) => warden.m_AtkOperator.Exists(op => op.actno == act);
        bool Chains(eACT from, eACT to) => warden.m_ComboCommboList.Exists(c => c.m_ActNo == to && c.CheckConnectAct(from));
        bool Commands(eACT act) => warden.m_CommandList.Exists(c => c.m_ActNo == act);

        Assert.True(Opens(eACT.ATTACK1) && Chains(eACT.ATTACK1, eACT.ATTACK2) && Chains(eACT.ATTACK2, eACT.ATTACK3), "no ground combo");
        Assert.True(Opens(eACT.UPATTACK1), "no launcher");
        Assert.True(Opens(eACT.FATTACK1) && Chains(eACT.FATTACK1, eACT.FATTACK2) && Chains(eACT.FATTACK2, eACT.FATTACK3), "no air combo");
        Assert.True(Opens(eACT.SHOT1) && Opens(eACT.FSHOT1), "no shots");
        Assert.True(Commands(eACT.DASH), "no dash");
        Assert.True(Commands(eACT.BOOST) && warden.m_SkillBoostMax > 0, "no boost");
    }

    [Fact]
    public void The_Warden_placed_in_the_first_field_stands_runs_and_starts_a_cut_by_the_keys()
    {
        using var session = BootToTitle();
        CChara warden = WardenInFirstField(session);
        Assert.Equal(eACT.KAMAE, warden.m_ActNo);

        // The field's opening lines hold the controls a moment.
        RunUntil(session, () => CChara.ms_bControl, 900);
        InputState input = InputState.Current;
        input.SetStickKeys(1f, 0f);
        RunUntil(session, () => warden.m_ActNo == eACT.RUN, 30);
        // The position is taken once RUN has begun, so the 20 frames measure running alone.
        float x = warden.Transform.Position.X;
        session.Frames(20);
        Assert.True(warden.Transform.Position.X > x + 1f, "the run went nowhere");
        input.SetStickKeys(0f, 0f);
        // Waiting for the stance makes the cut start from standing, not out of the run.
        RunUntil(session, () => warden.m_ActNo == eACT.KAMAE, 60);

        Tap(session, input, "Fire1");
        Assert.Equal(eACT.ATTACK1, warden.m_ActNo);
    }

    /// <summary>A virtual button down for a frame, and up again after it.</summary>
    private static void Tap(GameSession session, InputState input, string button)
    {
        // No frame runs after the button goes up, so the caller sees the state right after the
        // frame of the press.
        input.SetDeviceButton(button, true);
        session.Frame();
        input.SetDeviceButton(button, false);
    }
}
