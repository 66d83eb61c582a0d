/*
 * Checks the timed status effects of a character: how long they hold, what harm they do, what
 * blocks them and how they end early. Victim makes a character with a known life, Give puts an
 * effect on it, and running frames moves the effect's timer on. The result is then read from the
 * effect slot or from m_Life. The slot follows from the order of the eADDEFF enum: values above
 * DEFDOWN use slot 1, the others slot 0.
 */
using Quellbrin.Content;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Chara;

public sealed class StatusEffectTests : CharaTest
{
    /// <summary>
    /// m_Hp has to be written before InitLife, which fills m_Life from it; the tests then subtract
    /// their expected damage from hp.
    /// </summary>
    private CChara Victim(int hp)
    {
        Ground();
        CChara c = Spawn(Vector3.Zero);
        Frames(2);
        c.m_Param!.m_Hp = hp;
        c.InitLife(false);
        return c;
    }

    /// <summary>
    /// The slot is picked by the same comparison that the tests use to read it back, so a reordered
    /// enum would shift both.
    /// </summary>
    private static void Give(CChara c, CEquipData.eADDEFF e) =>
        c.SetAddEffect(e > CEquipData.eADDEFF.DEFDOWN ? 1 : 0, e, 10, null, Vector3.Zero, Vector3.Zero, true, false);

    [Theory]
    [InlineData(CEquipData.eADDEFF.BURN, 600)]
    [InlineData(CEquipData.eADDEFF.FREEZE, 600)]
    [InlineData(CEquipData.eADDEFF.PARALYSIS, 600)]
    [InlineData(CEquipData.eADDEFF.POISON, 600)]
    [InlineData(CEquipData.eADDEFF.BLINDNESS, 300)]
    [InlineData(CEquipData.eADDEFF.SLEEP, 600)]
    [InlineData(CEquipData.eADDEFF.CONF, 600)]
    [InlineData(CEquipData.eADDEFF.ATKDOWN, 600)]
    [InlineData(CEquipData.eADDEFF.TECDOWN, 600)]
    [InlineData(CEquipData.eADDEFF.DEFDOWN, 600)]
    [InlineData(CEquipData.eADDEFF.ATKUP, 600)]
    [InlineData(CEquipData.eADDEFF.TECUP, 600)]
    [InlineData(CEquipData.eADDEFF.DEFUP, 600)]
    public void Each_effect_takes_hold_and_runs_out_on_time(CEquipData.eADDEFF e, int frames)
    {
        CChara c = Victim(5000);
        Give(c, e);
        int slot = e > CEquipData.eADDEFF.DEFDOWN ? 1 : 0;
        Assert.Equal(e, c.GetAddEffSlot(slot));
        // The end is pinned from both sides: an effect of 600 frames must still hold after 599 and
        // be gone after 601.
        Frames(frames - 1);
        Assert.Equal(e, c.GetAddEffSlot(slot));
        Frames(2);
        Assert.Equal(CEquipData.eADDEFF.NONE, c.GetAddEffSlot(slot));
    }

    /// <summary>
    /// The tick scales with life but the number of ticks does not: 600 / 20 and 60 / 2 both give 30
    /// ticks, one every 20 frames over 600 frames. A life of 5000 thus reads 4980 after the first
    /// tick and 4400 at the end, and a life of 100 reads 98 and then 40.
    /// </summary>
    [Theory]
    [InlineData(5000, 600, 20)]
    [InlineData(100, 60, 2)]
    public void Burn_deals_its_total_in_ticks_every_twenty_frames(int hp, int total, int tick)
    {
        CChara c = Victim(hp);
        Give(c, CEquipData.eADDEFF.BURN);
        Frames(20);
        Assert.Equal(hp - tick, c.m_Life);
        Frames(600);
        Assert.Equal(Math.Max(hp - total, 0), c.m_Life);
    }

    [Fact]
    public void Poison_on_a_weak_character_deals_a_hundred_in_four_ticks_and_nothing_more()
    {
        CChara c = Victim(400);
        Give(c, CEquipData.eADDEFF.POISON);
        // One tick of 25 has landed by frame 120. By frame 620 the effect is over and four ticks
        // have taken 100.
        Frames(120);
        Assert.Equal(375, c.m_Life);
        Frames(500);
        Assert.Equal(300, c.m_Life);
    }

    [Fact]
    public void A_running_effect_is_not_refreshed_and_attack_rates_follow_the_slots()
    {
        CChara c = Victim(1000);
        Give(c, CEquipData.eADDEFF.ATKDOWN);
        Frames(100);
        // DEFDOWN wants slot 0, which ATKDOWN still holds, so it is turned away. ATKUP goes to
        // slot 1 and runs beside it, and the two rates multiply to 0.84.
        Give(c, CEquipData.eADDEFF.DEFDOWN);
        Assert.Equal(CEquipData.eADDEFF.ATKDOWN, c.GetAddEffSlot(0));
        Give(c, CEquipData.eADDEFF.ATKUP);
        Assert.Equal(0.7f * 1.2f, c.GetAtkRate(), 4);
    }

    /// <summary>Blindness closes the player's vignette in over ten frames, and opens it again when it runs out.</summary>
    [Fact]
    public void Blindness_on_the_player_darkens_the_screen_until_it_runs_out()
    {
        CameraRig.Value.Attach(World);
        World.Scenes.LoadAdditive("camerarig");
        Frames(3);
        CCamera camera = CCamera.GetCamera()!;
        float open = camera.m_Vignetting!.CornerBlur;
        // The vignette must start away from 3, or reaching 3 later would prove nothing.
        Assert.NotEqual(3f, open, 3);
        CChara c = Victim(5000);
        // The vignette belongs to the player alone, so the victim takes the player's id before the
        // effect is given.
        c.m_Id = CChara.PlayerId;
        Give(c, CEquipData.eADDEFF.BLINDNESS);
        Frames(11);
        Assert.Equal(3f, camera.m_Vignetting.CornerBlur, 3);
        Assert.Equal(5f, camera.m_Vignetting.BlurSpread, 3);
        // Blindness lasts 300 frames, so 600 run well past its end; the eleven after that cover
        // the ten-frame opening.
        Frames(600);
        Assert.Equal(CEquipData.eADDEFF.NONE, c.GetAddEffSlot(0));
        Frames(11);
        Assert.Equal(open, camera.m_Vignetting.CornerBlur, 3);
    }

    /// <summary>
    /// Opened on first use, so tests that need no camera rig do not open the content.
    /// </summary>
    private static readonly Lazy<GameContent> CameraRig = new(() => GameContent.Open());

    [Fact]
    public void Paralysis_stops_the_character_for_fifteen_frames_every_forty_five()
    {
        CChara c = Victim(1000);
        Give(c, CEquipData.eADDEFF.PARALYSIS);
        // One frame past the first 45 the pause has only just begun, so more than 10 of its
        // fifteen frames must be left.
        Frames(46);
        Assert.True(c.m_Sleep > 10f);
    }

    [Fact]
    public void Death_kills_when_it_runs_out_and_a_hit_wakes_a_sleeper()
    {
        CChara c = Victim(1000);
        Give(c, CEquipData.eADDEFF.DEATH);
        Frames(599);
        Assert.False(c.IsDead());
        Frames(3);
        Assert.True(c.IsDead());

        CChara s = Spawn(new Vector3(3f, 0f, 0f));
        Frames(2);
        Give(s, CEquipData.eADDEFF.SLEEP);
        Assert.True(s.IsAddEffSleep());
        // The clearing call is made directly, without a real hit, and must act with no frame in
        // between.
        s.ClearAddEffSleep();
        Assert.False(s.IsAddEffSleep());
    }

    [Fact]
    public void Exceed_mode_is_immune_and_full_resistance_blocks_a_forced_effect()
    {
        CChara c = Victim(1000);
        c.orPRGFLG(CChara.PRG_FLAG.EXCEED);
        Assert.Equal(CChara.eCALCADDEFFRESULT.FALSE, CChara.CalcAddEffect(CEquipData.eADDEFF.BURN, 0, c, true));
        // The flag is taken off and the effect shown to land again, so that the last refusal can
        // only come from the resistance of 100.
        c.clrPRGFLG(CChara.PRG_FLAG.EXCEED);
        Assert.Equal(CChara.eCALCADDEFFRESULT.TRUE, CChara.CalcAddEffect(CEquipData.eADDEFF.BURN, 0, c, true));
        c.m_BaseParam.m_AntiBurn = 100;
        Assert.Equal(CChara.eCALCADDEFFRESULT.FALSE, CChara.CalcAddEffect(CEquipData.eADDEFF.BURN, 0, c, true));
    }

    /// <summary>A washed-off effect ends at the next update and deals none of what it had left; a thaw ends a freeze at once.</summary>
    [Theory]
    [InlineData(CEquipData.eADDEFF.BURN, false)]
    [InlineData(CEquipData.eADDEFF.DEATH, false)]
    [InlineData(CEquipData.eADDEFF.FREEZE, true)]
    [InlineData(CEquipData.eADDEFF.DUALATKUP, false)]
    public void A_cleared_effect_ends_without_its_remaining_harm(CEquipData.eADDEFF e, bool thaw)
    {
        CChara c = Victim(1000);
        Give(c, e);
        // Thirty frames lie between the burn ticks at 20 and 40. Life is read here and compared at
        // frame 32, so any loss would come from the clearing itself and not from a regular tick.
        Frames(30);
        int life = c.m_Life, slot = e > CEquipData.eADDEFF.DEFDOWN ? 1 : 0;
        // A thaw empties the slot at once. The other two calls are only checked after the frames
        // below, because their effects end at the next update.
        if (thaw)
        {
            c.ClearAddEffFreeze();
            Assert.Equal(CEquipData.eADDEFF.NONE, c.GetAddEffSlot(slot));
        }
        else if (slot == 1)
        {
            c.ClearDualSwordAddEffect();
        }
        else
        {
            c.ClearDamageAddEffect();
        }

        Frames(2);
        Assert.Equal(CEquipData.eADDEFF.NONE, c.GetAddEffSlot(slot));
        Assert.Equal(life, c.m_Life);
        Assert.False(c.IsDead());
        Assert.False(c.m_bFreezeDamage && !thaw);
    }
}
