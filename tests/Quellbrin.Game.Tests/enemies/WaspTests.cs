using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The crust wasp against the Warden: its kick and pods land on him, it keeps to its height, dies and is finished in the air.</summary>
public sealed class WaspTests : EnemyClassTest
{
    public WaspTests()
        : base("enemy003")
    {
    }

    /// <summary>
    /// The AI left to itself, the Warden standing still: the plain wasp only kicks; the armed ones also fire their pods.
    /// Each attack takes life off a Warden standing where it is meant to reach, in the frames its own blow comes: the
    /// kick from the short band after its 30-frame wind-up, the grenade where its mark says it lands, the rays and the
    /// lightning after their charge.
    /// </summary>
    [Theory]
    [InlineData(CChara_Enemy003.CODE_ENEMY003A, eACT.FATTACK1, 30, 75, ShortBand, false)]
    [InlineData(CChara_Enemy003.CODE_ENEMY003B, eACT.FATTACK1, 30, 75, ShortBand, false)]
    [InlineData(CChara_Enemy003.CODE_ENEMY003B, eACT.FSHOT1, 45, 220, AnyBand, true)]
    [InlineData(CChara_Enemy003.CODE_ENEMY003C, eACT.FSHOT1, 85, 125, AnyBand, false)]
    [InlineData(CChara_Enemy003.CODE_ENEMY003D, eACT.FSHOT1, 85, 125, AnyBand, false)]
    public void Each_attack_its_AI_chooses_hits_the_Warden_where_it_is_meant_to_reach(string code, eACT attack, int earliest, int latest, float within, bool atMark)
    {
        CChara_Enemy003 wasp = Enemy<CChara_Enemy003>(code, 4f, 2.5f);
        Assert.True(FramesUntil(() => wasp.m_ActNo == attack && wasp.m_ActionTime <= 1f && Distance(wasp) <= within, 4000),
            $"{code} never chose {attack} within {within}; it is in {wasp.m_ActNo}");
        int life = Warden.m_Life, frames = 0;
        bool hit = FramesUntil(() =>
        {
            frames++;
            if (atMark && FindShot() is { } grenade && frames == (int)LobFrame + 1)
            {
                Vector3 mark = wasp.CalcGrenadeLandingPos(grenade.Transform.Position, grenade.m_Spd.X, grenade.m_Spd.Y, grenade.m_Acc.Y, out _);
                Warden.Transform.Position = new Vector3(mark.X, Warden.Transform.Position.Y, 0f);
            }

            return Warden.m_Life < life;
        }, latest + 10);
        Assert.True(hit, $"{attack} of {code} never reached the Warden");
        Assert.InRange(frames, earliest, latest);
    }

    /// <summary>
    /// Its AI kicks from 3 to 3.5 and from 4 to 4.5 away (feet to feet), hovering from 2.1 to 2.9 over the floor: from
    /// either edge of those bands, low or high, the dive comes down on a Warden who stands still, after the wind-up.
    /// </summary>
    [Theory]
    [InlineData(2.14f, 2.1f)]
    [InlineData(2.80f, 2.1f)]
    [InlineData(3.98f, 2.1f)]
    [InlineData(1.66f, 2.5f)]
    [InlineData(3.74f, 2.5f)]
    [InlineData(1.96f, 2.9f)]
    [InlineData(3.44f, 2.9f)]
    public void The_dive_kick_reaches_a_still_Warden_from_anywhere_in_its_kicking_bands(float ahead, float height)
    {
        StillEnemies();
        CChara_Enemy003 wasp = Enemy<CChara_Enemy003>(CChara_Enemy003.CODE_ENEMY003A, ahead, height);
        Frames(2);
        wasp.ActNoReq(eACT.FATTACK1);
        int life = Warden.m_Life, frames = 0;
        bool hit = FramesUntil(() =>
        {
            frames++;
            return Warden.m_Life < life;
        }, 90);
        Assert.True(hit, $"the kick from {ahead} ahead and {height} up never reached the Warden");
        Assert.InRange(frames, 30, 75);
    }

    /// <summary>Distances of the bands its AI attacks from: the short one, where the kick comes down on the target, or any.</summary>
    private const float ShortBand = 3.7f, AnyBand = 99f;

    /// <summary>The frame of the lob at which the grenade leaves the pod.</summary>
    private const float LobFrame = 45f;

    private float Distance(CChara c) => (c.Transform.Position - Warden.Transform.Position).Magnitude;

    private Quellbrin.Game.Combat.CShotInstance? FindShot() => World.FindComponent<Quellbrin.Game.Combat.CShotInstance>();

    /// <summary>
    /// Low over its reference floor it first climbs to 2.5 above it, and only then closes in. In the glass forest's high
    /// fields that floor is at 32 whatever lies below, so there it climbs again and again.
    /// </summary>
    [Theory]
    [InlineData("field_001_001", false)]
    [InlineData("field_005_005", true)]
    [InlineData("field_005_008", true)]
    public void A_low_wasp_climbs_above_its_reference_floor_first(string field, bool highFloor)
    {
        CSceneManager.GetInstance()!.m_FieldName = field;
        CChara_Enemy003 wasp = Enemy<CChara_Enemy003>(CChara_Enemy003.CODE_ENEMY003A, 1f, 0.5f);
        Assert.True(FramesUntil(() => wasp.m_AI.m_ActionType == eACTIONTYPE.MOVE_UP, 300), $"it never chose to climb; it chose {wasp.m_AI.m_ActionType}");
        Assert.True(FramesUntil(() => wasp.m_AI.m_ActionType != eACTIONTYPE.MOVE_UP, 400), "the climb never ended");
        float height = wasp.Transform.Position.Y - wasp.m_FloorY;
        Assert.True(FramesUntil(() => wasp.m_AI.m_ActionType != 0, 300), "it never chose again");
        Assert.Equal(highFloor, wasp.m_AI.m_ActionType == eACTIONTYPE.MOVE_UP);
        if (!highFloor)
        {
            Assert.InRange(height, 2.4f, 3.5f);
        }
    }

    [Fact]
    public void The_Warden_s_combo_kills_it_its_wings_break_off_it_drops_and_its_area_clears()
    {
        StillEnemies();
        CChara_Enemy003 wasp = Enemy<CChara_Enemy003>(CChara_Enemy003.CODE_ENEMY003A, 1.4f, 0.2f);
        var area = AreaWait();
        Assert.False(AreaCleared(area));
        wasp.m_Life = 30;
        HashSet<CCharaBreak> debris = Debris();

        Assert.True(ComboUntilDead(wasp, 20), $"the combo never felled it; it has {wasp.m_Life} life");
        Assert.True(FramesUntil(() => Gone(wasp), 200), "the dead wasp never left");
        Assert.Equal(4, NewDebris(debris));
        Assert.True(FramesUntil(() => Pickups() > 0, 30), "it dropped nothing");
        Assert.True(AreaCleared(area), "the fight's wait never saw it gone");
    }

    /// <summary>The Warden leaps to it and finishes it in the air: the wings come off pair by pair and it bursts at frame 21.</summary>
    [Fact]
    public void Finished_in_the_air_it_loses_its_wings_bursts_and_the_Warden_lands_and_stands()
    {
        StillEnemies();
        CChara_Enemy003 wasp = Enemy<CChara_Enemy003>(CChara_Enemy003.CODE_ENEMY003D, 1.2f, 1.2f);
        HashSet<CCharaBreak> debris = Debris();
        Press(ePAD.A, 2);
        Release(8);
        Assert.True(Warden.IsFloatState(), "the Warden never left the ground");
        Finish(wasp);
        Assert.True(FramesUntil(() => NewDebris(debris) == 2, 20), "the near wings never came off");
        Assert.False(Gone(wasp));
        Assert.True(FramesUntil(() => Gone(wasp), 20), "the finished wasp never left");
        Assert.Equal(4, NewDebris(debris));
        Assert.True(FramesUntil(() => Pickups() > 0, 30), "the finished wasp dropped nothing");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 300), $"the finisher left the Warden in {Warden.m_ActNo}");
    }

    [Fact]
    public void The_lobby_s_wasp_hovers_at_its_height_and_leaves_at_once_when_cut_down()
    {
        StillEnemies();
        CChara_Enemy003_Lobby wasp = LobbyEnemy<CChara_Enemy003_Lobby>("enemy003_lobby", 1.4f);
        Assert.Equal(CChara.eMOVETYPE.FREEMOVE, wasp.m_MoveType);
        wasp.InitChara();
        Assert.Equal(1.5f, wasp.Transform.Position.Y, 2);
        wasp.Transform.Position = new Vector3(1.4f, 0.2f, 0f);
        AssertLobbyDeath(wasp, onGround: false);
    }

    /// <summary>
    /// With the mercy accessory worn, a blow that would kill a field wasp leaves it at 1 with the overkill window open;
    /// the lobby's wasp is marked the same way but dies.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Under_the_mercy_accessory_only_the_lobby_s_wasp_dies_at_no_life(bool lobby, int lifeLeft)
    {
        const int MercyId = 50000;
        CGameManager.EquipParam.m_Param =
            [.. CGameManager.EquipParam.m_Param, new CEquipParamData { m_Id = MercyId, m_Code = "acss50000", m_WeaponType = (int)CEquipParamData.eWEAPONTYPE.ACSS_MERCY }];
        CGameManager.CharaData.m_Acces1 = new CEquipData { m_BaseEquipId = MercyId };
        StillEnemies();
        CChara wasp = lobby ? LobbyEnemy<CChara_Enemy003_Lobby>("enemy003_lobby", 3f) : Enemy<CChara_Enemy003>(CChara_Enemy003.CODE_ENEMY003A, 3f, 1f);
        wasp.m_Life = 3;
        wasp.AddLife(-10, false, false, wasp.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(1);
        Assert.Equal(lifeLeft, wasp.m_Life);
        Assert.NotEqual(0, (int)wasp.tstFLG(FLAG.OVERKILL));
    }

    /// <summary>Brought in from the back lane, it flies (or swoops) across the depth, stops on the front lane and hovers.</summary>
    [Theory]
    [InlineData(eACT.EVENT1, 16.5f)]
    [InlineData(eACT.EVENT3, 16.5f)]
    [InlineData(eACT.EVENT1, -6f)]
    public void Brought_in_across_the_depth_it_stops_on_the_front_lane(eACT entry, float depth)
    {
        StillEnemies();
        CChara_Enemy003 wasp = Enemy<CChara_Enemy003>(CChara_Enemy003.CODE_ENEMY003A, 3f, 2f);
        wasp.Transform.Position = new Vector3(3f, 2f, depth);
        wasp.m_bBack = depth > 0f;
        wasp.ActNoReq(entry);
        Assert.True(FramesUntil(() => wasp.m_ActNo == entry, 5));
        Assert.True(FramesUntil(() => wasp.m_ActNo == eACT.KAMAE, 300), $"it never arrived; it is in {wasp.m_ActNo} at {wasp.Transform.Position}");
        Assert.Equal(0f, wasp.Transform.Position.Z, 3);
        Assert.False(wasp.m_bBack);
    }

    /// <summary>Life enough to outlast the cuts of a test.</summary>
    private const int ToughLife = 1000;

    /// <summary>
    /// Struck in the air (here without super armour, so the first cut tells) it reels with the blow and then hovers again
    /// where it is: a flyer never falls to the floor.
    /// </summary>
    [Fact]
    public void Struck_it_reels_and_hovers_again_without_falling()
    {
        StillEnemies();
        CChara_Enemy003 wasp = Enemy<CChara_Enemy003>(CChara_Enemy003.CODE_ENEMY003A, 1.4f, 0.6f);
        wasp.m_Param!.m_Hp = ToughLife;
        wasp.m_Life = ToughLife;
        wasp.m_SuperArmMaxDmg = 0;
        int life = wasp.m_Life;
        Press(ePAD.X, 2);
        Release();
        Assert.True(FramesUntil(() => wasp.m_Life < life, 30), "the cut never landed");
        Assert.True(FramesUntil(() => wasp.m_ActNo is eACT.FDAMAGE or eACT.DAMAGE, 10), $"it never reeled; it is in {wasp.m_ActNo}");
        Assert.True(FramesUntil(() => wasp.m_ActNo == eACT.KAMAE, 120), $"it never hovered again; it is in {wasp.m_ActNo}");
        Assert.Equal(0, (int)wasp.tstACTFLG(ACT_FLAG.STAND));
        Assert.True(wasp.Transform.Position.Y > 0.3f, $"it fell to {wasp.Transform.Position.Y}");
    }

    /// <summary>The charging pods' warning mark stands over the head, where a player watching the fight looks.</summary>
    [Theory]
    [InlineData(CChara_Enemy003.CODE_ENEMY003C)]
    [InlineData(CChara_Enemy003.CODE_ENEMY003D)]
    public void A_charging_pod_shows_its_mark_over_the_head(string code)
    {
        StillEnemies();
        CChara_Enemy003 wasp = Enemy<CChara_Enemy003>(code, 3f, 1f);
        wasp.ActNoReq(eACT.FSHOT1);
        Assert.True(FramesUntil(() => wasp.m_ActNo == eACT.FSHOT1, 5));
        Frames(40);
        Vector3 mark = wasp.GetNodePos("exclamation"), head = wasp.GetNodePos("head");
        Assert.True(mark.Y > head.Y + 0.5f, $"the mark's node stands at {mark.Y:0.00}, the head at {head.Y:0.00}");
    }
}
