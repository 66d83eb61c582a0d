/*
 * Drives characters over box floors, slopes, walls, ledges and lifts, and checks where they end up
 * and which action and flags they hold. A test builds its scene, spawns a character and runs a few
 * frames so that it settles, then holds a pad or requests an action and steps further frames.
 * Speeds are measured as distance over a fixed number of frames, and the FLOAT flag tells air from
 * floor. JumpHolder supplies a held jump button where the height of the jump matters.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Chara;

public sealed class MovementTests : CharaTest
{
    /// <summary>
    /// The floor state is the absence of FLOAT, so a character that has not yet left the ground
    /// also passes; tests that wait for a landing must first see it airborne.
    /// </summary>
    private static bool OnFloor(CChara c) => c.tstPRGFLG(CChara.PRG_FLAG.FLOAT) == 0;

    [Fact]
    public void A_character_stands_on_flat_ground_and_walks_at_walking_speed()
    {
        Ground();
        CChara c = Spawn(new Vector3(0f, 0.3f, 0f));
        Frames(3);
        Assert.Equal(CChara.eSTEP.MAIN, c.m_Step);
        Assert.Equal(CChara.eACT.KAMAE, c.m_ActNo);
        Assert.True(OnFloor(c));
        Assert.Equal(0f, c.Transform.Position.Y, 3);

        Hold(c, WalkPad);
        Frames(1);
        // The start is read one frame into the walk, so the ten measured frames all move at full
        // walking speed.
        float x0 = c.Transform.Position.X;
        Frames(10);
        Assert.Equal(CChara.eACT.WALK, c.m_ActNo);
        Assert.Equal(10 * CChara.WalkSpeed, c.Transform.Position.X - x0, 3);
        Assert.Equal(0f, c.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_feet_are_the_position_on_the_floor_and_the_take_on_offset_below_it_in_the_air()
    {
        Ground();
        CChara c = Spawn(new Vector3(2f, 0.3f, 0f));
        c.m_TakeOnOffsetY = 1.35f;
        Frames(3);
        Assert.True(OnFloor(c));
        Assert.Equal(c.Transform.Position, c.GetFootPos());

        // The flag is set by hand and no frame is run, so the position stays put and the
        // difference comes from GetFootPos alone: 1.35 lower in the air, nothing on the floor.
        c.orPRGFLG(CChara.PRG_FLAG.FLOAT);
        Vector3 pos = c.Transform.Position;
        Assert.Equal(new Vector3(pos.X, pos.Y - 1.35f, pos.Z), c.GetFootPos());
    }

    [Fact]
    public void A_character_facing_left_walks_left()
    {
        CChara c = Standing();
        c.SetRoll(180f);
        Hold(c, WalkPad);
        Frames(11);
        Assert.True(c.Transform.Position.X < -0.5f);
    }

    [Fact]
    public void A_held_lever_runs_at_running_speed_once_the_start_is_over()
    {
        CChara c = Standing();
        Hold(c, ePAD.FORWARD);
        // Step 2 of RUN is where the speed is constant; measuring from an earlier step would mix
        // in the slower start.
        Assert.True(FramesUntil(() => c.m_ActNo == CChara.eACT.RUN && c.m_ActStep == 2, 30));
        float x0 = c.Transform.Position.X;
        Frames(10);
        Assert.Equal(CChara.eACT.RUN, c.m_ActNo);
        Assert.Equal(10 * CChara.RunSpeed, c.Transform.Position.X - x0, 3);
    }

    [Theory]
    [InlineData(false, CChara.LowJumpSpeed)]
    [InlineData(true, CChara.HighJumpSpeed)]
    public void A_jump_rises_by_how_long_jump_is_held_and_lands_on_the_floor(bool held, float rise)
    {
        Ground();
        JumpHolder c = Spawn<JumpHolder>(Vector3.Zero, 1, 0f, false, EnemyCode);
        Frames(2);
        c.ActNoReq(CChara.eACT.JUMP);
        c.Held = held;
        Assert.True(FramesUntil(() => c.tstPRGFLG(CChara.PRG_FLAG.FLOAT) != 0, 20));
        // Gravity has already acted once on the speed by the frame that shows FLOAT, so adding it
        // back gives the take-off speed.
        Assert.Equal(rise, c.m_YSpd + CChara.Gravity, 3);
        Assert.Equal(0f, c.m_FloatDirXSpd);

        float top = 0f;
        bool landed = FramesUntil(() =>
        {
            // The peak is sampled inside the wait, because the height is gone once the landing
            // ends it.
            top = MathF.Max(top, c.Transform.Position.Y);
            return OnFloor(c);
        }, 200);
        Assert.True(landed);
        Assert.True(top > CChara.FOOT_OFFSET + 1f, $"top {top}");
        Frames(2);
        Assert.True(OnFloor(c));
        Assert.Equal(0f, c.Transform.Position.Y, 2);
        Assert.Equal(0f, c.Transform.Position.X, 3);
    }

    [Fact]
    public void Walking_up_a_slope_follows_it_on_the_floor()
    {
        Ground();
        Box("slope", new Vector3(6f, 0f, 0f), new Vector3(8f, 0.5f, 20f), rollZ: 20f);
        CChara c = Spawn(Vector3.Zero);
        Frames(2);
        Hold(c, WalkPad);
        // The floor angle has the opposite sign to the box's roll: a slope rolled by 20 reads -20,
        // so anything under -10 means the character has reached it.
        Assert.True(FramesUntil(() => c.m_FloorBaseRot < -10f, 200), "never reached the slope");
        Vector3 start = c.Transform.Position;
        Frames(40);
        Vector3 climbed = c.Transform.Position - start;
        Assert.True(OnFloor(c));
        Assert.Equal(-20f, c.m_FloorBaseRot, 1);
        Assert.Equal(MathF.Tan(20f * Mathf.Deg2Rad), climbed.Y / climbed.X, 2);
        // The distance is taken along the slope, so climbing costs no speed: 40 frames cover 40
        // walking steps, and rise over run is tan 20, about 0.364.
        Assert.Equal(40 * CChara.WalkSpeed, climbed.Magnitude, 2);
        // The character's own tilt settles at half the floor's angle, -10 for a floor of -20.
        Assert.Equal(-10f, c.m_FloorRot, 1);
    }

    [Fact]
    public void A_wall_stops_a_walk_and_marks_the_wall_contact()
    {
        Ground();
        Box("wall", new Vector3(4f, 5f, 0f), new Vector3(1f, 10f, 20f));
        CChara c = Spawn(Vector3.Zero);
        Frames(2);
        Hold(c, WalkPad);
        Frames(100);
        // The wall's left face is at 4 - 0.5 = 3.5, and the character stops 0.55 short of it, at
        // about 2.95.
        Assert.Equal(3.5f - 0.5f - 0.05f, c.Transform.Position.X, 1);
        Assert.Equal(0f, c.Transform.Position.Y, 3);
        Assert.True(c.tstPRGFLG(CChara.PRG_FLAG.COLLIDERKABE) != 0);
    }

    /// <summary>A fighter walking into the edge of a locked area is held 1.6 inside it, unless its template lets it pass.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_edge_of_a_locked_area_stops_a_walk_unless_the_character_ignores_it(bool notLockClip)
    {
        // Only the lock area is wanted: the scene manager itself does not run.
        var holder = new GameObject("SceneManager");
        holder.SetActive(false);
        CSceneManager scene = holder.AddComponent<CSceneManager>();
        scene.Enabled = false;
        holder.SetActive(true);
        scene.m_bField = true;
        scene.m_LockAreaMin = new Vector3(-10f, 0f, 0f);
        scene.m_LockAreaMax = new Vector3(4f, 0f, 0f);
        // Entry 0 going to 0 marks the field as locked; the area limits and m_bField are set
        // first, so the character never meets a lock without its bounds.
        scene.m_FieldLockCollisionNoTbl[0] = 0;
        Ground();
        CChara c = Spawn(Vector3.Zero);
        c.m_bEventChara = true;
        c.m_bNotLockClip = notLockClip;
        Frames(2);
        Hold(c, WalkPad);
        Frames(100);
        Assert.Equal(0f, c.Transform.Position.Y, 2);
        // NEARKABE is expected in both cases, so it does not by itself mean that the walk was
        // stopped; KABE is checked for the held character.
        Assert.True(c.tstPRGFLG(CChara.PRG_FLAG.NEARKABE) != 0);
        if (notLockClip)
        {
            // Well past the edge at 4, which shows that the walk went on through it.
            Assert.True(c.Transform.Position.X > 6f, $"held at {c.Transform.Position.X}");
            return;
        }

        // The edge is at 4, so the accepted stop lies between 2.39 and 3.
        Assert.InRange(c.Transform.Position.X, 4f - 1.6f - 0.01f, 4f - 1f);
        Assert.True(c.tstPRGFLG(CChara.PRG_FLAG.KABE) != 0);
    }

    [Fact]
    public void A_character_walks_off_a_ledge_into_a_fall_and_lands_below()
    {
        Box("ledge", new Vector3(-5f, 2f, 0f), new Vector3(10f, 1f, 20f));
        Ground();
        // The ledge's top is at 2 + 0.5 = 2.5 and its right end at X = 0, so the walk has one unit
        // to go before the drop.
        CChara c = Spawn(new Vector3(-1f, 2.5f, 0f));
        Frames(2);
        Hold(c, WalkPad);
        Assert.True(FramesUntil(() => c.m_ActNo == CChara.eACT.RUNFALL, 60));
        // The sideways speed is already limited to 0.075 when the fall begins.
        Assert.True(c.m_XSpd <= 0.075f);
        Assert.True(FramesUntil(() => OnFloor(c), 200));
        Frames(2);
        Assert.Equal(0f, c.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_drop_through_floor_lets_a_jump_pass_from_below_and_holds_the_fall_from_above()
    {
        Ground();
        Box("shelf", new Vector3(0f, 2.5f, 0f), new Vector3(6f, 0.2f, 20f), dropThrough: true);
        JumpHolder c = Spawn<JumpHolder>(Vector3.Zero, 1, 0f, false, EnemyCode);
        Frames(2);
        c.ActNoReq(CChara.eACT.JUMP);
        c.Held = true;
        // Take-off has to be seen first, since the character still counts as on the floor before
        // it and the next wait would end at once.
        Assert.True(FramesUntil(() => !OnFloor(c), 20));
        Assert.True(FramesUntil(() => OnFloor(c), 200));
        Frames(2);
        // The shelf's top is 2.5 + 0.1 = 2.6; ending there means the jump went up through the
        // shelf and the fall did not.
        Assert.Equal(2.6f, c.Transform.Position.Y, 2);
        Assert.True(OnFloor(c));
    }

    [Fact]
    public void A_character_rides_a_floor_that_rises_and_sinks()
    {
        Ground();
        var lift = Box("lift", new Vector3(20f, 0.5f, 0f), new Vector3(4f, 1f, 20f));
        CChara c = Spawn(new Vector3(20f, 1f, 0f));
        Frames(3);
        // The lift moves 0.05 before each frame, so its top goes from 1 to 2.5 in 30 steps and the
        // character has to follow every one.
        for (int i = 0; i < 30; i++)
        {
            lift.Transform.Position += new Vector3(0f, 0.05f, 0f);
            Frames(1);
        }

        Assert.Equal(2.5f, c.Transform.Position.Y, 2);
        for (int i = 0; i < 30; i++)
        {
            lift.Transform.Position -= new Vector3(0f, 0.05f, 0f);
            Frames(1);
        }

        Assert.Equal(1f, c.Transform.Position.Y, 2);
        Assert.True(OnFloor(c));
    }

    [Fact]
    public void A_fall_at_top_speed_never_passes_a_thin_floor()
    {
        Box("thin", new Vector3(0f, -0.05f, 0f), new Vector3(10f, 0.1f, 20f));
        CChara c = Spawn(new Vector3(0f, 60f, 0f));
        Frames(2);
        c.ActNoReq(CChara.eACT.FALL);
        float fastest = 0f;
        Assert.True(FramesUntil(() =>
        {
            // Falling speeds are negative, so the minimum is the fastest fall.
            fastest = MathF.Min(fastest, c.m_YSpd);
            return OnFloor(c);
        }, 400));
        // Confirms that the drop from 60 really reached top speed; otherwise landing on a floor
        // only 0.1 thick would prove little.
        Assert.Equal(CChara.TerminalFallSpeed, fastest, 3);
        Frames(2);
        Assert.Equal(0f, c.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void Under_each_gravity_roll_a_character_stands_walks_jumps_and_lands_on_its_floor(float roll)
    {
        // Down turns with the roll, at 180 pointing to +Y. The box is 2 thick and centred 1 along
        // it, so its surface passes through the origin and a character on it has a zero dot
        // product with down.
        Vector3 down = Quaternion.Euler(0f, 0f, roll) * Vector3.Down;
        Box("floor", down * 1f, new Vector3(200f, 2f, 20f), rollZ: roll);
        CChara c = Spawn(Vector3.Zero, rollZ: roll);
        Frames(3);
        Assert.True(OnFloor(c));
        Assert.Equal(0f, Vector3.Dot(c.Transform.Position, down), 2);

        Hold(c, WalkPad);
        Frames(20);
        Assert.True(c.Transform.Position.Magnitude > 1f, $"moved to {c.Transform.Position}");
        Assert.Equal(0f, Vector3.Dot(c.Transform.Position, down), 2);
        // The pad is released so that the jump does not start from a walk.
        Hold(c, ePAD.NONE);

        c.ActNoReq(CChara.eACT.JUMP);
        Assert.True(FramesUntil(() => Vector3.Dot(c.Transform.Position, -down) > 2f, 60), "never rose");
        Assert.True(FramesUntil(() => OnFloor(c), 200), "never landed");
        Frames(2);
        Assert.Equal(0f, Vector3.Dot(c.Transform.Position, down), 2);
    }

    [Fact]
    public void The_controlled_character_fallen_out_of_the_world_comes_back_where_it_left_the_floor()
    {
        Box("ledge", new Vector3(0f, -1f, 0f), new Vector3(6f, 2f, 20f));
        CChara c = Spawn(Vector3.Zero, side: 0, pad: true);
        var input = new GameObject("InputManager").AddComponent<CInputManager>();
        // With the component disabled, the pad keeps what the test writes to it.
        input.Enabled = false;
        Frames(2);
        input.m_Pad.low = ePAD.RIGHT | ePAD.DIRLOCK;
        Assert.True(FramesUntil(() => c.m_ActNo == CChara.eACT.RUNFALL, 100));
        input.m_Pad.low = ePAD.NONE;
        // Read once the fall has begun, when it holds the last place on the floor, which is where
        // the character must return.
        Vector3 left = c.m_LastTakeOnPos;
        // Height alone would also be true early in the fall, so the wait also asks for KAMAE, and
        // for an unchanged take-off point so that a later step on the floor cannot stand in for
        // the return.
        Assert.True(FramesUntil(() => c.Transform.Position.Y > -1f && c.m_ActNo == CChara.eACT.KAMAE && c.m_LastTakeOnPos == left, 2000));
        Frames(5);
        Assert.True(c.Transform.Position.Y > -1f);
        Assert.Equal(left.X, c.Transform.Position.X, 1);
    }

    [Fact]
    public void Any_other_character_fallen_out_of_the_world_comes_back_home()
    {
        Ground();
        Spawn(Vector3.Zero, side: 0, pad: true);
        CChara enemy = Spawn(new Vector3(6f, 0f, 0f));
        Frames(2);
        // X is moved as well as Y, so coming back to 6 shows a return to the spawn point and not a
        // lift straight up from 20.
        enemy.Transform.Position = new Vector3(20f, CChara.FallOutY - 10f, 0f);
        Frames(3);
        Assert.Equal(6f, enemy.Transform.Position.X, 2);
        Assert.Equal(0f, enemy.Transform.Position.Y, 2);
        Assert.Equal(CChara.eACT.KAMAE, enemy.m_ActNo);
    }

    /// <summary>An AI character whose AI holds the jump button, since the pad is rebuilt every frame.</summary>
    private sealed class JumpHolder : CChara
    {
        public bool Held;

        protected override void UpdateAI()
        {
            if (Held)
            {
                // OR adds the button and leaves the other pad bits as they were.
                m_Pad.normal |= ePAD.A;
            }
        }
    }
}
