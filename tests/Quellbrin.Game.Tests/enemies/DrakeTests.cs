using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Tests.Combat;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>
/// The cable drake against the Warden: each of its attacks reaches him where it is meant to, it carries its riders on
/// its back until half life and then throws them off to fight on, its life stops at 1 until the finisher takes it, and
/// under the finisher the Warden rides its back.
/// </summary>
public sealed class DrakeTests : EnemyClassTest
{
    private const string Code = "enemy010a", RiderCode = "enemy001a";

    /// <summary>The ids a field gives the drake and its two riders.</summary>
    private const int DrakeId = 70, FrontRider = 71, RearRider = 72;

    /// <summary>It hovers this high over its floor, inside the band its AI keeps.</summary>
    private const float Hover = 4.5f;

    public DrakeTests()
        : base(Code, RiderCode)
    {
        foreach (CGameManager.eFLAG found in (ReadOnlySpan<CGameManager.eFLAG>)[CGameManager.eFLAG.TUTORIAL_ITEM, CGameManager.eFLAG.TUTORIAL_GASSCRYSTAL, CGameManager.eFLAG.TUTORIAL_MONEY, CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3])
        {
            CGameManager.GameData.SetFlag(found, true);
        }

        // Its grenades are rigid bodies, so they fall only as the authored templates do.
        AuthoredShots.Into(World, Shots);
    }

    private CChara_Enemy010 Drake(float gap, float height = Hover)
    {
        CChara_Enemy010 drake = Enemy<CChara_Enemy010>(Code, gap, height);
        drake.m_Id = DrakeId;
        return drake;
    }

    /// <summary>A rider under its id and ride mark, with the endless armour that the mark gives it at set-up.</summary>
    private CChara_Enemy001 Rider(int id, float gap)
    {
        CChara_Enemy001 rider = Enemy<CChara_Enemy001>(RiderCode, gap);
        rider.m_Id = id;
        rider.m_bRide = true;
        rider.InitLife(false);
        return rider;
    }

    /// <summary>The Warden pinned where he stands, frame by frame, until he is hit or the limit passes.</summary>
    private bool HitWhilePinned(Vector3 at, int limit, out int frames)
    {
        int life = Warden.m_Life;
        for (frames = 1; frames <= limit; frames++)
        {
            Warden.Transform.Position = at;
            Frames(1);
            if (Warden.m_Life < life)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Each attack, the one its operator table gives the buttons its AI presses (the dive has no buttons: only a request
    /// starts it), hits a Warden standing where it is meant to reach, inside the frames its blow comes in.
    /// </summary>
    [Theory]
    [InlineData("tail swipe", ePAD.X | ePAD.DOWN, eACT.ATTACK2, 3f, 49, 62)]
    [InlineData("missile volley", ePAD.Y, eACT.SHOT1, 6f, 26, 200)]
    [InlineData("breath", ePAD.Y | ePAD.DOWN, eACT.SHOT2, 3f, 56, 290)]
    [InlineData("grenade shower", ePAD.Y | ePAD.UP, eACT.SHOT3, 1f, 58, 160)]
    [InlineData("homing shots", ePAD.Y | ePAD.FORWARD, eACT.SHOT4, 6f, 55, 200)]
    [InlineData("dive", ePAD.NONE, eACT.ATTACK1, 7f, 100, 200)]
    public void Each_attack_hits_the_Warden_where_it_reaches(string move, ePAD pad, eACT act, float gap, int earliest, int latest)
    {
        StillEnemies();
        CChara_Enemy010 drake = Drake(gap);
        Assert.Equal(pad == ePAD.NONE ? eACT.NONE : act, ActOfPad(drake, pad));
        Assert.DoesNotContain(drake.m_AtkOperator, op => op.actno == eACT.ATTACK1);
        drake.ActNoReq(act);
        Assert.True(FramesUntil(() => drake.m_ActNo == act, 5));
        Assert.True(HitWhilePinned(Vector3.Zero, latest + 10, out int frames), $"the {move} never hit the Warden {gap} ahead; it is in {drake.m_ActNo} at {drake.m_ActionTime}");
        Assert.InRange(frames, earliest, latest);
        Assert.True(FramesUntil(() => drake.m_ActNo == eACT.KAMAE, 400), $"the {move} never ended; it is in {drake.m_ActNo}");
    }

    /// <summary>
    /// The shower throws ten grenades, one every 3 frames from 58 to 85, and the volley six homing shots, one every 6
    /// frames from 55 to 85: the first of each at its stated frame.
    /// </summary>
    [Theory]
    [InlineData(eACT.SHOT3, 58, 3, 10)]
    [InlineData(eACT.SHOT4, 55, 6, 6)]
    public void Its_grenades_and_homing_shots_leave_at_their_stated_frames(eACT act, int first, int every, int count)
    {
        StillEnemies();
        CChara_Enemy010 drake = Drake(8f);
        drake.ActNoReq(act);
        Assert.True(FramesUntil(() => drake.m_ActNo == act, 5));
        var seen = new HashSet<CShotInstance>(Shots.m_InstanceList);
        var made = new List<float>();
        while (drake.m_ActNo == act && made.Count <= count)
        {
            float before = drake.m_ActionTime;
            Frames(1);
            made.AddRange(Shots.m_InstanceList.Where(seen.Add).Select(_ => before));
        }

        Assert.Equal(count, made.Count);
        Assert.Equal(Enumerable.Range(0, count).Select(k => (float)(first + k * every)), made);
    }

    /// <summary>
    /// It carries both riders on the points of its back wherever it flies and bobs; at half life it throws them off with
    /// a break's crystals, roars and fights alone, and the riders land and fight on with their own armour.
    /// </summary>
    [Fact]
    public void At_half_life_it_throws_its_riders_off_and_they_fight_on()
    {
        CChara_Enemy010 drake = Drake(8f);
        CChara_Enemy001 front = Rider(FrontRider, 10f), rear = Rider(RearRider, 12f);

        // The rear rider was made last and stands where its request put it until the drake's next pose.
        Frames(1);
        for (int i = 0; i < 90; i++)
        {
            Frames(1);
            Assert.True((front.Transform.Position - drake.GetNodePos("ridepoint0")).Magnitude < 0.01f, $"the front rider stood off its point at frame {i}");
            Assert.True((rear.Transform.Position - drake.GetNodePos("ridepoint1")).Magnitude < 0.01f, $"the rear rider stood off its point at frame {i}");
        }

        Assert.Equal(-1, front.m_SuperArmMaxDmg);
        int pickups = Pickups();
        drake.AddLife(-(drake.m_Life / 2 + 1), false, false, drake.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(1);
        Assert.Equal(eAITYPE.TYPE2, drake.m_AIType);
        Assert.True(FramesUntil(() => drake.m_ActNo == eACT.STARTUP1, 5), $"it never roared; it is in {drake.m_ActNo}");
        foreach (CChara_Enemy001 rider in (ReadOnlySpan<CChara_Enemy001>)[front, rear])
        {
            Assert.False(rider.m_bRide);
            Assert.Equal(rider.m_BaseParam.m_Spa, rider.m_SuperArmMaxDmg);
        }

        Assert.True(FramesUntil(() => Pickups() > pickups, 60), "the break dropped nothing");
        Assert.True(FramesUntil(() => front.tstPRGFLG(PRG_FLAG.FLOAT) == 0 && rear.tstPRGFLG(PRG_FLAG.FLOAT) == 0, 300), "the riders never landed");
        Assert.True(front.Transform.Position.Y < 0.5f && rear.Transform.Position.Y < 0.5f, "a rider was still held on the back");
        Assert.True(FramesUntil(() => front.m_ActNo is not (eACT.KAMAE or eACT.FALL or eACT.TAKEON) || rear.m_ActNo is not (eACT.KAMAE or eACT.FALL or eACT.TAKEON), 600),
            "neither rider moved on its own after landing");
    }

    /// <summary>With both riders gone before half life it simply fights alone: no break, no crystals, and none later either.</summary>
    [Fact]
    public void With_its_riders_gone_it_fights_alone_without_a_break()
    {
        CChara_Enemy010 drake = Drake(8f);
        int pickups = Pickups();
        Assert.True(FramesUntil(() => drake.m_AIType == eAITYPE.TYPE2, 200), "it never took to fighting alone");
        Assert.True(FramesUntil(() => drake.m_ActNo == eACT.STARTUP1, 5), $"it never roared; it is in {drake.m_ActNo}");
        drake.AddLife(-(drake.m_Life / 2 + 1), false, false, drake.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(60);
        Assert.Equal(pickups, Pickups());
    }

    /// <summary>
    /// Alone it keeps to its band over the floor and attacks; after four attacks the missile volley comes.
    /// </summary>
    [Fact]
    public void Alone_it_keeps_its_height_attacks_and_after_four_attacks_looses_its_missiles()
    {
        CChara_Enemy010 drake = Drake(8f, 9f);
        Assert.True(FramesUntil(() => drake.m_AI.m_ActionType == eACTIONTYPE.MOVE_DOWN, 200), $"high up it never chose to sink; it chose {drake.m_AI.m_ActionType}");
        Assert.True(FramesUntil(() => drake.m_AI.m_ActionType != eACTIONTYPE.MOVE_DOWN, 600), "it never stopped sinking");
        Assert.InRange(drake.Transform.Position.Y - drake.m_FloorY, 4.5f, 5.5f);
        drake.m_Enemy010_MechCount = 4;
        Assert.True(FramesUntil(() => drake.m_ActNo is eACT.SHOT1 or eACT.SHOT2 or eACT.SHOT3 or eACT.SHOT4 or eACT.ATTACK2, 900), $"it never attacked; it is in {drake.m_ActNo}");
        Assert.Equal(eACT.SHOT1, drake.m_ActNo);
        Assert.Equal(0, drake.m_Enemy010_MechCount);
    }

    /// <summary>
    /// Cut into its airborne reaction with plenty of life left, it is out of it once the reaction has played, and, left
    /// to itself, takes up the fight again: it never lands, so it may not wait for a landing.
    /// </summary>
    [Fact]
    public void Knocked_about_in_the_air_it_comes_out_of_it_and_fights_on()
    {
        StillEnemies();
        CChara_Enemy010 drake = Drake(1.5f, 1.2f);
        drake.m_SuperArmMaxDmg = 0;
        Assert.True(FramesUntil(() =>
        {
            Press(ePAD.X, 2);
            Release(8);
            return drake.m_ActNo == eACT.FDAMAGE;
        }, 200), $"no cut knocked it into the air; it is in {drake.m_ActNo}");
        Assert.True(drake.m_Life > drake.GetTotalHp() / 2, "the cuts took more than the reaction needs");
        Assert.True(FramesUntil(() => drake.m_ActNo != eACT.FDAMAGE, 90), $"it stayed in its airborne reaction, {drake.Transform.Position.Y - drake.m_FloorY:0.0} over its floor");
        ms_bAI = true;
        Assert.True(FramesUntil(() => drake.m_ActNo is not (eACT.KAMAE or eACT.FDAMAGE), 600), $"it never flew or fought again; it is in {drake.m_ActNo}");
    }

    /// <summary>
    /// The combo stops its life at 1; the finisher plays its reaction to the end with the Warden held on its back, bursts,
    /// drops and gives the Warden back control.
    /// </summary>
    [Fact]
    public void Finished_the_Warden_rides_its_back_it_bursts_and_the_Warden_stands_again()
    {
        StillEnemies();
        CChara_Enemy010 drake = Drake(1.5f, 1.2f);
        drake.m_Life = 30;
        Assert.False(ComboUntilDead(drake, 12), "the combo killed a drake that only the finisher should take");
        Assert.Equal(1, drake.m_Life);

        // A flyer is finished from the air.
        drake.Transform.Position = Warden.Transform.Position + new Vector3(1.2f, 1.2f, 0f);
        Press(ePAD.A, 2);
        Release(8);
        Finish(drake);
        Assert.True(FramesUntil(() => drake.m_ActionTime >= 60f, 70));
        Assert.Equal(eAITYPE.TYPE3, drake.m_AIType);
        Assert.True((Warden.Transform.Position - drake.GetNodePos("ridepoint0")).Magnitude < 0.01f, "the Warden was not on its back");
        Assert.False(Gone(drake), "it burst before its reaction ended");
        int pickups = Pickups();
        Assert.True(FramesUntil(() => Gone(drake), 200), "the finished drake never burst");
        Assert.True(FramesUntil(() => Pickups() > pickups, 60), "the finished drake dropped nothing");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 300), $"the finisher left the Warden in {Warden.m_ActNo}");
    }

    /// <summary>Where the field does not mark it a boss, the combo kills it outright and the fight's wait sees it gone.</summary>
    [Fact]
    public void Unmarked_the_combo_kills_it_and_its_area_clears()
    {
        StillEnemies();
        CChara_Enemy010 drake = Drake(1.5f, 1.2f);
        drake.m_bBoss = false;
        CEventScripte area = AreaWait();
        Assert.False(AreaCleared(area));
        drake.m_Life = 30;
        Assert.True(ComboUntilDead(drake, 20), $"the combo never felled it; it has {drake.m_Life} life");
        Assert.True(FramesUntil(() => Gone(drake), 300), "the dead drake never left");
        Assert.True(AreaCleared(area), "the fight's wait never saw it gone");
    }
}
