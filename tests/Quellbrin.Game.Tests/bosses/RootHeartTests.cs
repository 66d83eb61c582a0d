using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Tests.Combat;
using Quellbrin.Game.Tests.Enemies;
using static Quellbrin.Game.Chara.CChara;
using static Quellbrin.Game.Bosses.CChara_Boss008;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>
/// The heart of the Root on its real rig against the Warden: each attack that its AI presses reaches the Warden where
/// it is meant to, the thunder finds him, its armour breaks and grows back, its core keeps its wounds, tears loose,
/// charges to the hall's end and counts its time down, and the Warden's finisher crushes the spent core in his hand.
/// </summary>
public sealed class RootHeartTests : EnemyClassTest
{
    /// <summary>The giant with pad bits pressed from outside where its AI would press them, and its AI's choice on call.</summary>
    private sealed class PressedGiant : CChara_Boss008
    {
        public ePAD Pressed;

        protected override void UpdateAI()
        {
            m_Pad.normal |= Pressed;
            Pressed = ePAD.NONE;
        }

        /// <summary>What its AI presses when it is free to choose.</summary>
        public ePAD Decide()
        {
            m_AI.SetActionType(eACTIONTYPE.NONE);
            m_Pad.normal = ePAD.NONE;
            UpdateAIAction();
            return m_Pad.normal;
        }
    }

    public RootHeartTests()
        : base("boss008")
    {
        SeenEveryLesson();

        AuthoredShots.Into(World, Shots);
        ms_bArea0 = false;
        ms_bArea1 = false;
    }

    /// <summary>The giant this far behind the Warden along x, facing +x toward him, its thunder held off.</summary>
    private PressedGiant Giant(float distance)
    {
        PressedGiant b = Spawn<PressedGiant>(new Vector3(-distance, 0f, 0f), 1, 0f, false, CODE_BOSS008A, RealFigure(CODE_BOSS008A));
        b.m_bBoss = true;
        Frames(2);
        b.m_bAI = true;
        b.m_ThunderCounter0 = -100000f;
        return b;
    }

    /// <summary>The giant of the content's template, a gap ahead of the Warden and facing him (toward -x).</summary>
    private CChara_Boss008 TemplateGiant(float gap) => Enemy<CChara_Boss008>(CODE_BOSS008A, gap);

    /// <summary>Each attack from where its AI presses it, and how far ahead of it the Warden stands.</summary>
    public static TheoryData<string, ePAD, eACT, float> Attacks => new()
    {
        { "left-arm strike", PAD_OKU_BUTT, eACT.ATTACK1, 5f },
        { "charge ball", PAD_CHARGESHOT, eACT.ATTACK2, 8f },
        { "charge ray", PAD_CHARGERAY, eACT.ATTACK3, 8f },
        { "eye lasers", PAD_EYERAY, eACT.ATTACK4, 6f },
        { "finger missiles", PAD_MECH, eACT.ATTACK5, 8f },
        { "right-arm sweep", PAD_TEMAE_BUTT, eACT.ATTACK6, 2f },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_attack_its_AI_presses_hits_the_Warden_standing_where_it_reaches(string move, ePAD bits, eACT act, float distance)
    {
        PressedGiant b = Giant(distance);
        int life = Warden.m_Life;
        b.Pressed = bits;
        Frames(1);
        Assert.Equal(act, b.m_ActNo);
        bool hit = PinnedUntilHit(Vector3.Zero, life, 600);

        Assert.True(hit, $"the {move} never hit the Warden {distance} ahead; it is in {b.m_ActNo} at {b.m_ActionTime}");
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.KAMAE, 600), $"the {move} never ended; it is in {b.m_ActNo}");
    }

    /// <summary>Each finger missile sets off along its finger as drawn, whichever way the giant faces.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_finger_missile_leaves_along_its_finger(bool facingLeft)
    {
        PressedGiant b = Giant(facingLeft ? -8f : 8f);
        if (facingLeft)
        {
            b.SetRoll(180f);
            Frames(2);
        }

        b.Pressed = PAD_MECH;
        Frames(1);
        Assert.Equal(eACT.ATTACK5, b.m_ActNo);
        AssertShotsLeaveAlong(b, CShotManager.eTYPE.MECH, ["fingger_0", "fingger_1", "fingger_2", "fingger_3"], 140, 6);
    }

    /// <summary>The charge ray plays on the right arm's and the head's lanes and ends only once both have ended.</summary>
    [Fact]
    public void The_head_ray_waits_for_both_of_its_lanes_while_the_left_arm_keeps_standing()
    {
        PressedGiant b = Giant(8f);
        b.Pressed = PAD_CHARGERAY;
        Frames(6);
        CMotGfx2 body = b.GetMotGfx(eMOTGFXTYPE.BODY)!;
        Assert.Equal("attack3", body.GetPlayAnimName(RightArmLane));
        Assert.Equal("attack3", body.GetPlayAnimName(HeadLane));
        Assert.Equal("stand", body.GetPlayAnimName(LeftArmLane));

        // The right arm held 40 frames behind the head: the head's end alone does not end the ray.
        body.SetAnimationTime(RightArmLane, body.GetAnimationTime(RightArmLane) - 40f);
        Assert.True(FramesUntil(() => b.IsAnimEnd(HeadLane), 600));
        Frames(20);
        Assert.Equal(eACT.ATTACK3, b.m_ActNo);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.KAMAE, 40), $"it never ended; it is in {b.m_ActNo}");
    }

    public enum Area
    {
        None,
        Far,
        Under,
        Both,
    }

    /// <summary>Where the Warden stands steers its choice; four draws at equal odds are always followed by the charge ray.</summary>
    [Theory]
    [InlineData(Area.None, 0)]
    [InlineData(Area.Under, 0)]
    [InlineData(Area.Far, 0)]
    [InlineData(Area.Both, 0)]
    [InlineData(Area.Far, ChargeRayEvery)]
    public void Its_AI_chooses_by_the_Warden_s_area_and_every_fifth_attack_is_the_charge_ray(Area area, int since)
    {
        PressedGiant b = Giant(8f);
        ms_bArea0 = area is Area.Far or Area.Both;
        ms_bArea1 = area is Area.Under or Area.Both;
        b.m_ChargeRayCount = since;
        ePAD pressed = b.Decide();
        ePAD[] drawn = [PAD_OKU_BUTT, PAD_CHARGESHOT, PAD_EYERAY, PAD_MECH];
        switch (area)
        {
            case Area.None:
                Assert.Equal(ePAD.NONE, pressed);
                break;
            case Area.Under:
                Assert.Equal(PAD_TEMAE_BUTT, pressed);
                break;
            case Area.Far or Area.Both when since == ChargeRayEvery:
                Assert.Equal(PAD_CHARGERAY, pressed);
                Assert.Equal(0, b.m_ChargeRayCount);
                break;
            default:
                Assert.Contains(pressed, drawn);
                Assert.Equal(since + 1, b.m_ChargeRayCount);
                break;
        }
    }

    /// <summary>
    /// With the Warden in neither area it never attacks, yet the ring's thunder falls on him: from the 210th frame it
    /// marks his place, and the strike 50 frames on hits him where he stands.
    /// </summary>
    [Fact]
    public void Out_of_both_areas_only_the_thunder_falls_and_it_hits_the_Warden_where_he_stands()
    {
        CChara_Boss008 b = TemplateGiant(12f);
        int life = Warden.m_Life;
        bool hit = false;
        for (int i = 0; i < 400 && !hit; i++)
        {
            Warden.Transform.Position = Vector3.Zero;
            Frames(1);
            hit = Warden.m_Life < life;
            Assert.True(b.m_ActNo is eACT.KAMAE or eACT.STARTUP1, $"it attacked: {b.m_ActNo}");
        }

        Assert.True(hit, $"no thunder hit the Warden; the cycle stands at {b.m_ThunderCounter0}, step {b.m_ThunderStep}");
        Assert.InRange(b.m_ThunderCounter0, 255f, 275f);
        Assert.InRange(b.m_ThunderPos.X, -0.01f, 0.01f);
        Assert.Equal(0.35f, b.m_ThunderRadius);
    }

    /// <summary>
    /// The armour's pool breaks under the Warden's blades: the helm and shell fall away, the core is bare for a while
    /// and keeps what it loses, the armour returns whole, and a strike that overshoots breaks it only once.
    /// </summary>
    [Fact]
    public void Broken_armour_bares_the_core_which_keeps_its_wounds_when_the_armour_grows_back()
    {
        StillEnemies();
        CChara_Boss008 b = TemplateGiant(2.5f);
        CMotGfx2 body = b.GetMotGfx(eMOTGFXTYPE.BODY)!;
        int armour = b.m_DamageCollision[0].m_LifeMax;
        Assert.Equal(eBOSS008MODE.PARTS, b.m_Boss008Mode);
        Assert.Equal(armour, b.m_Life);
        Assert.Equal((int)(armour * 0.7), b.m_Boss008_CoreLife);

        b.m_DamageCollision[0].m_Life = 1;
        Assert.True(ComboUntilStaggered(b), $"the combo never broke the armour; it is in {b.m_ActNo}");
        Assert.Equal(eBOSS008MODE.BODY, b.m_Boss008Mode);
        Assert.False(body.IsNodeVisibilityFromName(NODE_HEAD));
        Assert.False(body.IsNodeVisibilityFromName(NODE_BODY1));
        Assert.True(body.IsNodeVisibilityFromName(NODE_CORE1));
        Assert.False(b.m_DamageCollision[0].m_bEnable);
        Assert.True(b.m_DamageCollision[4].m_bEnable);

        // The bared core takes blows of its own.
        int core = b.m_DamageCollision[4].m_Life;
        b.m_DamageCollision[4].m_Life -= 100;
        b.AddLife(-100, false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => b.m_Boss008Mode == eBOSS008MODE.PARTS, 400), $"the armour never grew back; it is in {b.m_ActNo} step {b.m_ActStep}");
        Assert.Equal(core - 100, b.m_Boss008_CoreLife);
        Assert.Equal(armour, b.m_Life);
        Assert.Equal(armour, b.m_DamageCollision[0].m_Life);
        Assert.True(b.m_DamageCollision[0].m_bEnable);
        Assert.False(b.m_DamageCollision[4].m_bEnable);
        Assert.True(body.IsNodeVisibilityFromName(NODE_HEAD));
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.KAMAE, 200));

        // The next exposure shows the core's pool where the last one left it.
        b.m_DamageCollision[0].m_Life = -500;
        b.AddLife(-1, false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => b.m_Boss008Mode == eBOSS008MODE.BODY, 3));
        Assert.Equal(core - 100, b.m_Life);
    }

    /// <summary>The husk that the core tears out of: every drawn node of the giant but its armour, core and ring.</summary>
    private static readonly string[] Husk =
    [
        "body_coll2", "body_coll1", "neck1", "neck2", "l_should", "l_arm", "l_elbow", "l_hand", "fingger_0", "fingger_1",
        "fingger_2", "fingger_3", "r_should", "r_arm", "r_elbow", "r_arm2", "r_hand",
    ];

    /// <summary>How much of the husk is drawn: each node by its opacity, none for a node that shows no part.</summary>
    private static float HuskShown(CChara_Boss008 b)
    {
        CMotGfx2 body = b.GetMotGfx(eMOTGFXTYPE.BODY)!;
        float sum = 0f;
        foreach (string n in Husk)
        {
            CMotGfxData.sNodeParam p = body.m_NodeList[body.GetNodeIndexFromName(n, libdef.MakeHash(n))].m_Param;
            sum += p.m_AtlasName is null or "" or "gone" ? 0f : p.m_Color.A;
        }

        return sum / Husk.Length;
    }

    private bool ComboUntilStaggered(CChara_Boss008 b)
    {
        for (int i = 0; i < 30; i++)
        {
            Press(ePAD.X, 2);
            Release(10);
            if (b.m_ActNo == eACT.DAMAGE)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The core's pool spent, it tears loose, charges to x -30 and pins itself there; its life then shows the time left
    /// in its barrage; at the end it is spent, its ring breaks off, and it offers the Warden its finisher.
    /// </summary>
    [Fact]
    public void The_spent_core_tears_loose_charges_to_the_hall_s_end_and_counts_its_time_down()
    {
        StillEnemies();
        CChara_Boss008 b = TemplateGiant(10f);
        b.m_DamageCollision[0].m_Life = 0;
        b.AddLife(-1, false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => b.m_Boss008Mode == eBOSS008MODE.BODY, 3));
        b.m_DamageCollision[4].m_Life = 0;
        b.AddLife(-1, false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.FDAMAGE, 3), $"the core never tore loose; it is in {b.m_ActNo}");
        Assert.Equal(eBOSS008MODE.CORE, b.m_Boss008Mode);
        Assert.True(FramesUntil(() => CGameManager.GameData.GetFlag(CGameManager.eFLAG.MISSION_TMP9), 40));
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.ATTACK7, 300));

        // The husk round the core crumbles away while the core rises, never more than a twentieth of it in a frame,
        // and is gone by the time the core charges.
        float first = HuskShown(b), shown = first, steepest = 0f;
        Assert.True(first > 0.2f, $"the husk is hardly drawn ({first}) as the core tears loose");
        Assert.True(FramesUntil(() =>
        {
            float now = HuskShown(b);
            steepest = MathF.Max(steepest, (shown - now) / first);
            shown = now;
            return b.m_ActionTime >= 150f;
        }, 300));
        Assert.InRange(steepest, 0f, 0.05f);
        Assert.Equal(0f, shown);

        Assert.True(FramesUntil(() => b.m_Boss008Mode == eBOSS008MODE.COREATTACK, 2000), $"it never reached the hall's end; it is at {b.Transform.Position}");
        Assert.Equal(-30f, b.Transform.Position.X);
        Assert.Equal(CoreTimeTotal, b.GetTotalHp());

        // Outside the last mission its charge leaves no mark.
        Assert.False(CGameManager.GameData.GetFlag(CGameManager.eFLAG.MISSION_TMP7));
        Frames(2);
        int early = b.m_Life;
        Assert.InRange(early, CoreTimeTotal - 10, CoreTimeTotal);
        Frames(100);
        Assert.InRange(b.m_Life, early - 101, early - 99);

        // Its barrage runs: a ring of 25 bullets after the first pause.
        var before = new List<CShotInstance>();
        World.FindComponents(before);
        Assert.True(before.Count >= RingCount, $"only {before.Count} shots after the ring");

        Assert.True(FramesUntil(() => b.m_Boss008Mode == eBOSS008MODE.COREEND, 4800), $"the time never ran out; life {b.m_Life}");
        Assert.Equal((int)eACT.DESTROYATTACK22, b.m_DestroyAttack);
        Assert.NotEqual(0, (int)b.tstFLG(FLAG.DESTROYATKCHANCE));
        Assert.False(b.GetMotGfx(eMOTGFXTYPE.BODY)!.IsNodeVisibilityFromName(NODE_RING2));
    }

    /// <summary>The armour broken and the bared core's pool spent, as the Warden's blades spend them.</summary>
    private void SpendCore(CChara_Boss008 b)
    {
        b.m_DamageCollision[0].m_Life = 0;
        b.AddLife(-1, false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => b.m_Boss008Mode == eBOSS008MODE.BODY, 3), "the armour never broke");
        b.m_DamageCollision[4].m_Life = 0;
        b.AddLife(-1, false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
    }

    /// <summary>
    /// The Warden's finisher from its real trigger: beside the spent core he presses X; it lands, the core rides in his
    /// left hand, and when his grip crushes it the core puts its item in his pack and is gone, while he holds his pose for the
    /// mission's end.
    /// </summary>
    [Fact]
    public void The_finisher_crushes_the_spent_core_in_the_Warden_s_hand_and_never_lets_him_go()
    {
        StillEnemies();
        CChara_Boss008 b = TemplateGiant(10f);
        SpendCore(b);
        Assert.True(FramesUntil(() => b.m_Boss008Mode == eBOSS008MODE.COREATTACK, 2500), $"it never pinned itself; it is in {b.m_ActNo}");
        CMotGfx2 body = b.GetMotGfx(eMOTGFXTYPE.BODY)!;
        body.SetAnimationTime(BodyLane, body.GetCurrentAnimationMaxTime(BodyLane) - 2f);
        Assert.True(FramesUntil(() => b.m_Boss008Mode == eBOSS008MODE.COREEND, 10));

        int items = Warden.m_Param!.GetCountTbl(CCharaData.eCOUNTLIST.ITEMGETNUM);
        Warden.Transform.Position = b.Transform.Position + new Vector3(1.5f, -b.Transform.Position.Y, 0f);
        Warden.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);
        Frames(2);
        Press(ePAD.X);
        Assert.Equal(eACT.DESTROYATTACK22, Warden.m_ActNo);
        Assert.Equal(eACT.DESTROYDAMAGE, b.m_ActNo);
        Release();
        Assert.True(FramesUntil(() => Warden.tstPRGFLG(PRG_FLAG.FLOAT) == 0, 120), "the Warden never landed");
        Frames(2);
        Vector3 hand = Warden.GetNodePos(eMOTGFXTYPE.BODY, "l_weapon");
        Assert.True(Vector3.Distance(hand, b.Transform.Position) < 0.01f, $"the core at {b.Transform.Position}, the hand at {hand}");
        Assert.True(FramesUntil(() => Gone(b), 400), "the core was never crushed");
        Assert.Equal(items + 1, Warden.m_Param.GetCountTbl(CCharaData.eCOUNTLIST.ITEMGETNUM));
        Release(200);
        Assert.Equal(eACT.DESTROYATTACK22, Warden.m_ActNo);
    }

    /// <summary>Without a Warden to hold it the spent core stays where it is, and never goes.</summary>
    [Fact]
    public void Without_the_Warden_the_crushed_core_stays_where_it_was()
    {
        StillEnemies();
        CChara_Boss008 b = TemplateGiant(10f);
        SpendCore(b);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.ATTACK7, 300));
        Warden.GameObject.DestroyImmediate();
        Frames(1);
        b.ActNoReq(eACT.DESTROYDAMAGE);
        b.SetBoss008Mode(eBOSS008MODE.COREEND);
        Frames(2);
        Vector3 at = b.Transform.Position;
        Frames(100);
        Assert.Equal(at, b.Transform.Position);
        Assert.False(Gone(b));
    }

    /// <summary>Without the boss mark the Warden's combo fells it outright, and the fight's area clears.</summary>
    [Fact]
    public void Without_the_boss_mark_the_combo_kills_it_and_the_area_clears()
    {
        StillEnemies();
        CChara_Boss008 b = TemplateGiant(2.5f);
        b.m_bBoss = false;
        b.m_Life = 30;
        CEventScripte wait = AreaWait();
        Assert.True(ComboUntilDead(b, 40), "the combo never felled it");
        Assert.True(FramesUntil(() => AreaCleared(wait), 600), "the area never cleared");
    }

    /// <summary>A giant left in an area box when its last fight ended does not steer the next one.</summary>
    [Fact]
    public void Its_set_up_clears_the_area_flags_left_by_an_earlier_fight()
    {
        ms_bArea0 = true;
        ms_bArea1 = true;
        CChara_Boss008 b = TemplateGiant(12f);
        Assert.False(ms_bArea0);
        Assert.False(ms_bArea1);
        Assert.Equal(eACT.KAMAE, b.m_ActNo);
    }

    /// <summary>On HARD nobody passes its front while its armour stands; below HARD the Warden walks where he likes.</summary>
    [Theory]
    [InlineData(CGameData.eDIFFICULT.NORMAL, false)]
    [InlineData(CGameData.eDIFFICULT.HARD, true)]
    public void On_hard_nobody_passes_its_front(CGameData.eDIFFICULT difficulty, bool held)
    {
        StillEnemies();
        CGameData.eDIFFICULT saved = CGameManager.GameData.m_Difficult;
        CGameManager.GameData.m_Difficult = difficulty;
        try
        {
            CChara_Boss008 b = TemplateGiant(6f);
            float front = b.GetNodePos(NODE_COLL).X;
            Warden.Transform.Position = new Vector3(front + 2f, 0f, 0f);
            Frames(2);
            Assert.Equal(held, Warden.Transform.Position.X <= front + 0.01f);
        }
        finally
        {
            CGameManager.GameData.m_Difficult = saved;
        }
    }

    /// <summary>
    /// With the core bare the thunder keeps its cycle, but below HARD it neither marks nor strikes the Warden; on HARD
    /// the strike falls on him all the same.
    /// </summary>
    [Theory]
    [InlineData(CGameData.eDIFFICULT.NORMAL, false)]
    [InlineData(CGameData.eDIFFICULT.HARD, true)]
    public void With_the_core_bare_the_thunder_strikes_only_on_hard(CGameData.eDIFFICULT difficulty, bool strikes)
    {
        CGameData.eDIFFICULT saved = CGameManager.GameData.m_Difficult;
        CGameManager.GameData.m_Difficult = difficulty;
        try
        {
            CChara_Boss008 b = TemplateGiant(12f);
            b.SetBoss008Mode(eBOSS008MODE.BODY);
            int life = Warden.m_Life;
            bool cycled = false;
            for (int i = 0; i < 400; i++)
            {
                Warden.Transform.Position = Vector3.Zero;
                Frames(1);
                cycled |= b.m_ThunderStep == 1;
            }

            Assert.True(cycled, $"the thunder's cycle never reached its strikes; it stands at {b.m_ThunderCounter0}");
            Assert.Equal(eBOSS008MODE.BODY, b.m_Boss008Mode);
            Assert.Equal(strikes, Warden.m_Life < life);
        }
        finally
        {
            CGameManager.GameData.m_Difficult = saved;
        }
    }

    private const int RingCount = 25;
}
