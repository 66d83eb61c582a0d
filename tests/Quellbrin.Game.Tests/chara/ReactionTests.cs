/*
 * Checks what a hit does to the one struck, and how a colour fade ends. Duel sets a player's
 * fencer in reach of an enemy, and each hit test then requests ATTACK1 and waits for the enemy's
 * life, action or armour to change. The fade test needs no opponent: it counts frames against the
 * delay and length it passed in.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.Chara;

public sealed class ReactionTests : CharaTest
{
    private (FixtureFencer player, CChara enemy) Duel(CChara.ATK_FLAG flags)
    {
        Ground();
        FixtureFencer player = Spawn<FixtureFencer>(Vector3.Zero, 0, 0f, true, CCharaParamData.ManResCode);
        // Flags must be set before ATTACK1 is requested, because the fencer copies them into its
        // attack at the first step.
        player.Flags = flags;
        CChara enemy = Spawn<CChara>(new Vector3(1.5f, 0f, 0f), 1, 0f, false, EnemyCode);
        Frames(2);
        // Turned to face the player, who stands to its left.
        enemy.SetRoll(180f);
        enemy.SetDamageCollision("body", 0.5f, Vector3.Zero);
        return (player, enemy);
    }

    [Fact]
    public void A_graze_on_a_standing_enemy_takes_life_but_makes_no_reaction()
    {
        (FixtureFencer player, CChara enemy) = Duel(CChara.ATK_FLAG.GRAZE | CChara.ATK_FLAG.POW_W);
        player.ActNoReq(CChara.eACT.ATTACK1);
        Assert.True(FramesUntil(() => enemy.m_Life < EnemyHp, 10), "never hit");
        Frames(1);
        Assert.Equal(CChara.eACT.KAMAE, enemy.m_ActNo);
        Assert.Equal(0f, enemy.m_DmgAddKeyframeTime);
    }

    [Fact]
    public void Armour_holds_until_its_capacity_and_the_breaking_hit_stuns_for_180_frames()
    {
        (FixtureFencer player, CChara enemy) = Duel(CChara.ATK_FLAG.POW_M | CChara.ATK_FLAG.MIDDLE);
        enemy.m_SuperArmMaxDmg = 100;
        enemy.m_SuperArmNowDmg = 0;
        player.ActNoReq(CChara.eACT.ATTACK1);
        Assert.True(FramesUntil(() => enemy.m_Life < EnemyHp, 10), "never hit");
        Frames(1);
        Assert.Equal(CChara.eACT.KAMAE, enemy.m_ActNo);
        Assert.InRange(enemy.m_SuperArmNowDmg, 1, 99);

        // One point short of the capacity of 100, so the next hit breaks the armour whatever its
        // damage; the counter then goes back to 0.
        enemy.m_SuperArmNowDmg = 99;
        // The fencer opens its cut at step 0 and does not leave the action itself, so a frame in
        // KAMAE is needed before a second cut can start.
        player.ActNoReq(CChara.eACT.KAMAE);
        Frames(1);
        player.ActNoReq(CChara.eACT.ATTACK1);
        Assert.True(FramesUntil(() => enemy.m_ActNo == CChara.eACT.DAMAGE, 10), "the armour never broke");
        Assert.Equal(0, enemy.m_SuperArmNowDmg);
        CMotGfx2 body = enemy.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
        Assert.Equal(1, body.m_AddKeyframeTimeIndex);
        Assert.Equal(180f, body.m_AddKeyframeTime);
    }

    [Fact]
    public void A_fade_keeps_its_start_through_the_delay_and_deactivates_its_character_when_told()
    {
        Ground();
        CChara c = Spawn(Vector3.Zero);
        Frames(2);
        var start = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        var end = new Color(0.5f, 0.5f, 0.5f, 0f);
        CChara.CColorAnim fade = c.m_ColorAnim[(int)CChara.eCOLORANIM.NORMAL];
        fade.SetAnim(CChara.CColorAnim.eTYPE.NORMAL, start, end, 30f, 10f, false);
        // The delay is 10 frames and the fade 30. Alpha is still 0.5 at frame 10, part way down at
        // 25, and the character stays active through 39 and goes inactive at 40.
        Frames(10);
        Assert.Equal(0.5f, fade.m_Color.A);
        Frames(15);
        Assert.InRange(fade.m_Color.A, 0.05f, 0.45f);
        Assert.True(c.m_bActive);
        Frames(14);
        Assert.True(c.m_bActive);
        Frames(1);
        Assert.False(c.m_bActive);
        Assert.Equal(0f, fade.m_Color.A);
    }
}
