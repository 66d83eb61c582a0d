/*
 * Checks two behaviours of the human class on plain spawned characters: a squad ally's jump to a
 * distant player, and a player's escape from a grab by repeated presses. Grabber is an enemy whose
 * attack actions only hold, so the escape test can put both sides into the grab by request and
 * then feed the pad by hand.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;
using Quellbrin.Game.Tests.Chara;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>The human class: its landing and the squad ally that keeps up with the player.</summary>
public sealed class HumanTests : CharaTest
{
    [Theory]
    [InlineData(40f, true)]
    [InlineData(4f, false)]
    public void A_squad_ally_left_far_behind_reappears_at_the_player(float gap, bool warps)
    {
        Ground();
        CChara player = Spawn(Vector3.Zero, side: 0, pad: true);
        var ally = Spawn<CChara_Human001>(new Vector3(-gap, 0f, 0f), 0, 0f, false, CCharaParamData.ManResCode);
        ally.m_Id = 1;
        ally.m_AIType = eAITYPE.SQUAD;
        Frames(3);
        // Three frames are too few to run 39 units, so closeness at a gap of 40 means a warp. At 4
        // the ally must still be at least 1 away.
        Assert.Equal(warps, MathF.Abs(ally.Transform.Position.X - player.Transform.Position.X) < 1f);
    }

    /// <summary>An enemy that holds its grab as long as the test wants.</summary>
    private sealed class Grabber : CChara
    {
        protected override bool ActAttack1() => Hold();

        protected override bool ActAttack2() => Hold();

        private bool Hold()
        {
            // The flags are set anew on each call and no time is counted, so Hold never ends the
            // grab itself.
            m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK;
            return true;
        }
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(3, false)]
    public void Ten_presses_struggle_free_of_a_grab(int presses, bool free)
    {
        Ground();
        var input = new Engine.Scenes.GameObject("InputManager").AddComponent<CInputManager>();
        // With the manager disabled, the loop below writes m_Pad.low itself.
        input.Enabled = false;
        CChara player = Spawn(Vector3.Zero, side: 0, pad: true);
        var grabber = Spawn<Grabber>(new Vector3(1f, 0f, 0f), 1, 0f, false, EnemyCode);
        Frames(2);
        grabber.ActNoReq(eACT.ATTACK2);
        // The victim is tied to its grabber by id before the held action is requested.
        player.m_LastDmgUniqueId = grabber.m_UniqueId;
        player.ActNoReq(eACT.TDMGREV1);
        Frames(45);
        Assert.Equal(eACT.TDMGREV1, player.m_ActNo);
        for (int i = 0; i < presses; i++)
        {
            // A frame down and a frame up make one press, so ten presses take 20 frames.
            input.m_Pad.low = ePAD.X;
            Frames(1);
            input.m_Pad.low = ePAD.NONE;
            Frames(1);
        }

        Frames(20);
        Assert.Equal(free, player.m_ActNo != eACT.TDMGREV1);
    }
}
