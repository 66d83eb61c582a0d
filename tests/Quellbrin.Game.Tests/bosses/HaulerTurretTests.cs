/*
 * Drives the hauler's body and its cannons and guns through real game frames and checks what
 * follows on the figure, in the game flags and on the Warden. Tests build the scene with Back,
 * Body or Turret, spend a turret's life through Fell, and then wait on FramesUntil for a reaction.
 * The stage number and the two launching flags live in the shared game data rather than on the
 * body, so each test sets its stage before it spawns anything. Stage n covers slots n and n + 1,
 * and a cleared stage counts down by two.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Tests.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>
/// The floe hauler's back as its field sets it up: the body (100) carries a cannon (200 + k) and a gun (300 + k) on
/// every slot; the turrets ride their sockets, fire on the Warden, and their falls break the sockets, the plates and,
/// stage by stage, send the body on to its next stage.
/// </summary>
public sealed class HaulerTurretTests : EnemyClassTest
{
    private static CGameData Data => CGameManager.GameData;

    public HaulerTurretTests()
        : base("boss013a", "boss014a", "boss015a", CChara_Boss013.CODE_SOLDIER)
    {
        StillEnemies();
        // Picks the lesson flags by their name prefix, so a new TUTORIAL_ value is covered without
        // a change here.
        foreach (CGameManager.eFLAG flag in Enum.GetValues<CGameManager.eFLAG>())
        {
            if (flag.ToString().StartsWith("TUTORIAL_", StringComparison.Ordinal))
            {
                Data.SetFlag(flag, true);
            }
        }

        // Both launching flags start lowered: one test raises the first by hand, and others take a
        // raised second flag as the sign that a stage was cleared.
        Data.SetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF, false);
        Data.SetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF2, false);
    }

    private CChara_Boss013 Body(int stage)
    {
        // The stage is written before the spawn, so it already holds when the body first runs.
        CGameManager.GameData.SetVal(CGameManager.eVAL.BOSS013_ENEMYAPPNO, stage);
        CChara_Boss013 body = Enemy<CChara_Boss013>("boss013a", 4f);
        body.Transform.Rotation = Quaternion.Identity;
        body.m_Id = CChara_Boss013.BODY_ID;
        body.m_bBoss = true;
        return body;
    }

    /// <summary>
    /// The 6f gap is only a starting place: a turret with a body is carried to its socket, and the
    /// tests without a body place it themselves.
    /// </summary>
    private T Turret<T>(string code, int id)
        where T : CChara
    {
        T t = Enemy<T>(code, 6f);
        t.Transform.Rotation = Quaternion.Identity;
        t.m_Id = id;
        return t;
    }

    /// <summary>The body with both turrets on every slot of its back.</summary>
    private (CChara_Boss013 Body, CChara_Boss014[] Cannons, CChara_Boss015[] Guns) Back(int stage)
    {
        CChara_Boss013 body = Body(stage);
        var cannons = new CChara_Boss014[CChara_Boss013.BASE_SLOTS];
        var guns = new CChara_Boss015[CChara_Boss013.BASE_SLOTS];
        for (int k = 0; k < CChara_Boss013.BASE_SLOTS; k++)
        {
            cannons[k] = Turret<CChara_Boss014>("boss014a", CChara_Boss013.CANNON_ID + k);
            guns[k] = Turret<CChara_Boss015>("boss015a", CChara_Boss013.GUN_ID + k);
        }

        // Frames run only once every id is set, since the ids are what tie a turret to its slot.
        Frames(2);
        return (body, cannons, guns);
    }

    /// <summary>Takes a turret's life, struck by the Warden or (the last attacker gone) by nobody.</summary>
    private void Fell(CChara turret, bool byWarden)
    {
        // Asks for one point more than is left, so a turret with 50 life takes -51.
        turret.AddLife(-turret.m_Life - 1, false, false, turret.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        // Set after the damage but before any frame runs, so this is the attacker on record when
        // the fall is handled.
        turret.m_LastDmgUniqueId = byWarden ? Warden.m_UniqueId : 0;
        // A turret may leave by being destroyed or by being switched off; Gone is asked first, so
        // m_bActive is read only on one that still exists.
        Assert.True(FramesUntil(() => Gone(turret) || !turret.m_bActive, 30), $"turret {turret.m_Id} never fell");
    }

    private static CMotGfx2 Figure(CChara body) => body.GetMotGfx(eMOTGFXTYPE.BODY)!;

    [Fact]
    public void The_turrets_ride_their_sockets()
    {
        (CChara_Boss013 body, CChara_Boss014[] cannons, CChara_Boss015[] guns) = Back(10);
        Frames(1);
        for (int k = 0; k < CChara_Boss013.BASE_SLOTS; k++)
        {
            Assert.True((cannons[k].Transform.Position - body.GetNodePosFromIdx(body.m_CannonBase1Idex + k)).Magnitude < 0.3f, $"cannon {k} is off its socket");
            Assert.True((guns[k].Transform.Position - body.GetNodePosFromIdx(body.m_CannonBase2Idex + k)).Magnitude < 0.3f, $"gun {k} is off its socket");
        }

        // The loop above takes a slot's node to be the base index plus k; looking up slot 11 by
        // name ties that sum to the rig's own numbering.
        Assert.Equal(Figure(body).GetNodeIndexFromName("cbase_1_11", 0), body.m_CannonBase1Idex + 11);
        Assert.Equal(Figure(body).GetNodeIndexFromName("cbase_2_11", 0), body.m_CannonBase2Idex + 11);
    }

    [Fact]
    public void The_cannon_stages_clear_one_by_one_down_to_none()
    {
        (CChara_Boss013 body, CChara_Boss014[] cannons, CChara_Boss015[] guns) = Back(10);
        CMotGfx2 figure = Figure(body);
        int b1 = body.m_CannonBase1Idex, b2 = body.m_CannonBase2Idex;
        // Stage 10 holds slots 10 and 11, stage 8 holds 8 and 9, and so on down to stage 0 with
        // slots 0 and 1.
        for (int n = 10; n >= 0; n -= 2)
        {
            Assert.True(FramesUntil(() => body.m_ActNo == eACT.KAMAE, 200), $"stage {n}: the body never stood");
            Assert.True(FramesUntil(() => figure.GetPlayAnimName(0) == "stand" + n, 200), $"stage {n} stands in {figure.GetPlayAnimName(0)}");

            // The first slot: the cannon first, so its socket breaks, then the gun, whose fall the last attacker never saw.
            Fell(cannons[n], byWarden: true);
            // With only the cannon down, its socket turns to the broken picture while the gun's
            // socket stays in view; both vanish once the slot is empty.
            Assert.Equal(CChara_Boss013.ATLAS_BROKEN_BASE_1, figure.GetNodeOverriderAtlas(b1 + n));
            Assert.True(figure.IsNodeVisibility(b2 + n));
            Fell(guns[n], byWarden: false);
            Assert.False(figure.IsNodeVisibility(b1 + n));
            Assert.False(figure.IsNodeVisibility(b2 + n));
            Assert.Equal(CChara_Boss013.ATLAS_BROKEN_PLATE, figure.GetNodeOverriderAtlas(figure.GetNodeIndexFromName("body_2_1_" + n, 0)));
            // One empty slot of two must not clear the stage, so neither the event nor the flag
            // may have come yet.
            Assert.NotEqual(eACT.EVENT1, body.m_ActNo);
            Assert.False(Data.GetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF2));

            // The second slot the other way round; its fall clears the stage.
            Fell(guns[n + 1], byWarden: true);
            Assert.Equal(CChara_Boss013.ATLAS_BROKEN_BASE_2, figure.GetNodeOverriderAtlas(b2 + n + 1));
            Fell(cannons[n + 1], byWarden: true);
            Assert.True(FramesUntil(() => body.m_ActNo == eACT.EVENT1, 5), $"stage {n} cleared, but the body never moved on");
            Assert.True(Data.GetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF2), "the launching never stopped");
            Assert.Equal(n - 2, CChara_Boss013.AppearanceNo);
            // The event carries the number of the stage just cleared, though AppearanceNo has
            // already moved on: clearing 10 plays "event10" while the number reads 8.
            Assert.Equal("event" + n, figure.GetPlayAnimName(0));

            // The next stage's turrets are still manned.
            if (n > 0)
            {
                // Samples one turret from each slot of the next stage: after stage 10, cannon 9
                // and gun 8.
                Assert.False(Gone(cannons[n - 1]) || Gone(guns[n - 2]));
            }

            // Lowered by hand, because the next round asserts that the flag is still down after
            // its first slot falls.
            Data.SetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF2, false);
        }

        Assert.True(FramesUntil(() => body.m_ActNo == eACT.KAMAE, 200));
        Assert.True(FramesUntil(() => figure.GetPlayAnimName(0) == "stand", 10), "with no stage left the body does not stand plainly");
    }

    [Fact]
    public void With_no_stage_left_a_fallen_slot_clears_no_stage_and_the_body_launches_nothing()
    {
        (CChara_Boss013 body, CChara_Boss014[] cannons, CChara_Boss015[] guns) = Back(CChara_Boss013.NO_STAGE);
        // A waiting soldier is kept inactive, so its becoming active is the sign of a launch.
        CChara_Enemy001 soldier = Enemy<CChara_Enemy001>(CChara_Boss013.CODE_SOLDIER, -8f);
        soldier.SetActive(false);
        body.m_bAI = true;
        ms_bAI = true;
        // Empties slots 0 and 1, the very pair that would clear stage 0 if that stage were
        // current.
        Fell(cannons[0], byWarden: true);
        Fell(guns[0], byWarden: true);
        Fell(cannons[1], byWarden: true);
        Fell(guns[1], byWarden: true);
        Frames(300);
        Assert.NotEqual(eACT.EVENT1, body.m_ActNo);
        Assert.False(Data.GetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF2));
        Assert.Equal(CChara_Boss013.NO_STAGE, CChara_Boss013.AppearanceNo);
        Assert.False(soldier.m_bActive, "a soldier was launched with no stage left");
    }

    [Fact]
    public void On_a_stage_the_body_launches_soldiers_from_its_manned_sockets_until_the_launching_stops()
    {
        (CChara_Boss013 body, CChara_Boss014[] cannons, _) = Back(4);
        CChara_Enemy001 soldier = Enemy<CChara_Enemy001>(CChara_Boss013.CODE_SOLDIER, -8f);
        soldier.SetActive(false);
        Fell(cannons[4], byWarden: true);
        // Stage 4 has slots 4 and 5; hiding the socket of the felled cannon 4 leaves cbase_1_5 as
        // the stage's cannon socket to launch from.
        Figure(body).SetNodeVisibilityFromIdx(body.m_CannonBase1Idex + 4, false);
        body.m_bAI = true;
        ms_bAI = true;
        Data.SetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF, true);
        // Waits as long as the later launch is allowed to take, so the silence here is not just a
        // wait cut short.
        Frames(400);
        Assert.False(soldier.m_bActive, "a soldier was launched while the launching was off");

        Data.SetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF, false);
        Assert.True(FramesUntil(() => soldier.m_bActive, 400), "no soldier was ever launched");
        Vector3 socket = body.GetNodePos("cbase_1_5");
        // Only X is compared, with some slack, as the soldier may already have moved by the time
        // it is seen active.
        Assert.InRange(soldier.Transform.Position.X, socket.X - 1.5f, socket.X + 1.5f);
    }

    /// <summary>Each turret's attack, on its stage, hits a Warden standing before it; the cannon's kind is its stage's.</summary>
    [Theory]
    [InlineData("charge ray", true, 4)]
    [InlineData("charge ray with no stage left", true, CChara_Boss013.NO_STAGE)]
    [InlineData("homing missiles", true, 8)]
    [InlineData("machine-gun burst", false, 4)]
    public void Each_turret_fires_on_the_Warden_standing_before_it(string attack, bool cannon, int stage)
    {
        // No body is spawned here; the turret's kind of attack follows from the stage number in
        // the game data alone.
        CGameManager.GameData.SetVal(CGameManager.eVAL.BOSS013_ENEMYAPPNO, stage);
        ms_bAI = true;
        CChara turret = cannon ? Turret<CChara_Boss014>("boss014a", CChara_Boss013.CANNON_ID) : Turret<CChara_Boss015>("boss015a", CChara_Boss013.GUN_ID);
        // As low as a gun hangs under a lowered deck: it aims at the Warden's feet.
        turret.Transform.Position = new Vector3(4f, 0.8f, 0f);
        turret.m_bAI = true;
        int life = Warden.m_Life;
        bool hit = false, missiles = false;
        for (int i = 0; i < 1200 && !hit; i++)
        {
            // Pinned again before each frame, so no push or drift can carry the Warden out of the
            // line of fire.
            Warden.Transform.Position = Vector3.Zero;
            Frames(1);
            hit = Warden.m_Life < life;
            // Gathered over all frames, since a missile may be gone by the one in which the hit is
            // seen.
            missiles |= CountShots(CShotManager.eTYPE.MECH) > 0;
        }

        Assert.True(hit, $"the {attack} never hit the Warden; the turret at {turret.Transform.EulerAngles.Z} in {turret.m_ActNo}");
        if (cannon)
        {
            // Stage 8 must have shown MECH shots by the hit, while stage 4 and NO_STAGE must have
            // shown none; the gun is not held to this.
            Assert.Equal(stage is 6 or 8 or 10, missiles);
        }
    }

    private int CountShots(CShotManager.eTYPE type)
    {
        int n = 0;
        var shots = new List<CShotInstance>();
        World.FindComponents(shots);
        foreach (CShotInstance s in shots)
        {
            // Shots whose object is switched off are still found by the search, so they are left
            // out of the count.
            n += s.m_Type == type && s.GameObject.ActiveSelf ? 1 : 0;
        }

        return n;
    }

    [Fact]
    public void A_turret_swings_toward_the_Warden_snaps_on_within_a_step_and_holds_still_after_a_volley()
    {
        ms_bAI = true;
        CChara_Boss015 gun = Turret<CChara_Boss015>("boss015a", CChara_Boss013.GUN_ID);
        gun.Transform.Position = new Vector3(6f, 6f, 0f);
        gun.Transform.Rotation = Quaternion.Euler(0f, 0f, 0f);
        gun.m_bAI = true;
        // From (6, 6) to the Warden at the origin is (-6, -6), which gives -135 degrees;
        // DeltaAngle treats a reading of 225 as the same direction.
        float aim = MathF.Atan2(-6f, -6f) * 180f / MathF.PI;
        Assert.True(FramesUntil(() => MathF.Abs(Mathf.DeltaAngle(gun.Transform.EulerAngles.Z, aim)) < 0.01f, 900), $"the gun never came onto the Warden; it points at {gun.Transform.EulerAngles.Z}");
        // Sets the hold directly instead of waiting for a volley: the 100 frames below stay inside
        // its 120.
        gun.m_CannonMoveInterval = 120f;
        float held = gun.Transform.EulerAngles.Z;
        // Moves the right aim from -135 to -45 degrees, so a gun that ignored its hold would
        // visibly turn.
        Warden.Transform.Position = new Vector3(12f, 0f, 0f);
        Frames(100);
        Assert.Equal(held, gun.Transform.EulerAngles.Z, 3);
        Assert.True(FramesUntil(() => MathF.Abs(Mathf.DeltaAngle(gun.Transform.EulerAngles.Z, held)) > 1f, 200), "the gun never moved once its hold ran out");
    }
}
