/*
 * Steps single shots through a world without terrain and compares their angle, position and hit
 * flag with exact figures. Shot makes them all from one bullet template with no user, and m_No
 * alone decides which side they are on. The floating mine is the exception and comes from its own
 * factory. The constructor must register the manager and the template first, because the static
 * Create methods draw on them.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>Move types that need no terrain: homing toward a decoy, the decoy's pull, and a shuriken without its thrower.</summary>
public class ShotMovementTests : FoundationTest
{
    private readonly CShotManager _manager;

    public ShotMovementTests()
    {
        _manager = new GameObject("shotmanager").AddComponent<CShotManager>();
        var template = new GameObject("shot");
        template.AddComponent<SphereCollider>().IsTrigger = true;
        template.SetActive(false);
        _manager.m_ShotBasePrefab[(int)CShotManager.eTYPE.BULLET] = template;
        // The time scale is static and other tests change it, so it is set back here before each
        // case.
        GameTime.Scale = 1f;
    }

    /// <summary>
    /// Gives a bullet the wanted move type after creation. Create returns null when a type has no
    /// template, but the constructor has filled the BULLET slot.
    /// </summary>
    private static CShotInstance Shot(Vector3 pos, CShotInstance.eMOVTYPE move, int side)
    {
        CShotInstance s = CShotManager.Create(null, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, CShotManager.eTYPE.BULLET, pos, Quaternion.Identity, false)!;
        s.m_MoveType = move;
        s.m_No = side;
        s.m_TimeMax = -1f;
        return s;
    }

    [Theory]
    [InlineData(170f, 5f)]
    [InlineData(-170f, -5f)]
    [InlineData(30f, 5f)]
    [InlineData(3f, 3f)]
    public void A_homing_shot_turns_the_short_way_toward_a_decoy_by_at_most_its_rate(float bearing, float turned)
    {
        float rad = bearing * MathF.PI / 180f;
        // The decoy stands 10 units away at the given bearing, on side 1 while the homing shot is
        // on side 0. Its own movement is switched off so the bearing stays fixed.
        CShotInstance decoy = Shot(new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f) * 10f, CShotInstance.eMOVTYPE.DECOY, 1);
        decoy.m_bMoveUpdate = false;
        CShotInstance homing = Shot(Vector3.Zero, CShotInstance.eMOVTYPE.HOMING, 0);
        homing.m_AddMoveAngle = 5f;
        homing.m_MoveRangeAngle = 360f;
        homing.m_Spd = new Vector3(0.1f, 0f, 0f);
        World.Frame();
        // The shot starts at angle 0 with a rate of 5. A bearing of 170 gives 5, -170 gives -5
        // because that way round is shorter, and 3 gives 3 because the turn stops at the target.
        Assert.Equal(turned, homing.m_MoveAngle, 3);
        Assert.Equal(0.1f, homing.Transform.Position.Magnitude, 3);
    }

    [Fact]
    public void A_decoy_draws_a_standing_shot_of_another_side_a_tenth_a_frame()
    {
        Shot(new Vector3(5f, 0f, 0f), CShotInstance.eMOVTYPE.DECOY, 1).m_bMoveUpdate = false;
        CShotInstance own = Shot(new Vector3(0f, 2f, 0f), CShotInstance.eMOVTYPE.NORMAL, 1);
        CShotInstance foe = Shot(Vector3.Zero, CShotInstance.eMOVTYPE.NORMAL, 0);
        for (int i = 0; i < 10; i++)
        {
            World.Frame();
        }

        // Ten frames at 0.1 bring the foe from 0 to 1 on the way to the decoy at 5. The shot on
        // the decoy's own side must not move at all.
        Assert.Equal(1f, foe.Transform.Position.X, 3);
        Assert.Equal(new Vector3(0f, 2f, 0f), own.Transform.Position);
    }

    [Fact]
    public void A_shuriken_whose_thrower_is_gone_ends_instead_of_flying_home()
    {
        CShotInstance s = Shot(Vector3.Zero, CShotInstance.eMOVTYPE.SHURIKEN, 0);
        // No character exists in this test, so the id belongs to nobody. The shot must then end
        // within one frame and also leave the manager's list.
        s.m_UserCharaUniqueId = 12345;
        s.m_Step = 1;
        s.m_Spd = new Vector3(0.35f, 0f, 0f);
        World.Frame();
        Assert.False(s.IsAlive);
        Assert.Empty(_manager.m_InstanceList);
    }

    [Fact]
    public void A_floating_mine_cannot_hit_until_it_has_drifted_out_for_40_frames_then_hangs_still()
    {
        _manager.m_ShotBasePrefab[(int)CShotManager.eTYPE.MINE] = _manager.m_ShotBasePrefab[(int)CShotManager.eTYPE.BULLET];
        CShotInstance mine = CShotManager.CreateFMine(null, Quellbrin.Game.Chara.CChara.eWEAPONHANDTYPE.NONE, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, Vector3.Zero, new Vector3(0.05f, 0f, 0f), Vector3.Zero, 600f)!;
        for (int i = 0; i < 40; i++)
        {
            World.Frame();
        }

        Assert.False(mine.m_bHitCheck);
        // 40 frames at 0.05 make 2 units, with the hit check still off. Two more frames switch it
        // on, and from then on the position must stay exactly equal.
        Assert.Equal(2f, mine.Transform.Position.X, 3);
        World.Frame();
        World.Frame();
        Assert.True(mine.m_bHitCheck);
        float armedAt = mine.Transform.Position.X;
        World.Frame();
        Assert.Equal(armedAt, mine.Transform.Position.X);
    }
}
