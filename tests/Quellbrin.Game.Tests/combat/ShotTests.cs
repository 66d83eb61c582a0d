/*
 * Checks how shots are created, how they meet terrain, how hits use them up and when they end.
 * Each test first puts a ball template in the manager's slot for the type it needs, then creates a
 * shot and steps the world. Terrain is a single box from Wall, and impacts are seen by counting
 * the live effects that the shots leave behind. The constructor supplies the manager, the effect
 * manager and two effect templates, so these must exist before a shot is fired.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>Shots made from small templates, flying in a world that holds one wall of terrain.</summary>
public class ShotTests : FoundationTest
{
    private readonly CShotManager _manager;
    private readonly CEffectManager _effects;

    public ShotTests()
    {
        _manager = new GameObject("shotmanager").AddComponent<CShotManager>();
        _effects = new GameObject("effectmanager").AddComponent<CEffectManager>();
        _effects.m_EffectPrefab[(int)CEffectManager.eEFTID.HIT_SHOT1] = Mark("spark");
        _effects.m_EffectPrefab[(int)CEffectManager.eEFTID.EXPLOSION_S] = Mark("blast");
        GameTime.Scale = 1f;
    }

    /// <summary>An effect template that lives a while, so a test can see where it was made.</summary>
    private static GameObject Mark(string name)
    {
        var template = new GameObject(name);
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// Counts the effects alive in the world at this moment, not those ever made, so it has to be
    /// called before an effect has run out.
    /// </summary>
    private int CountEffects(CEffectManager.eEFTID id)
    {
        var found = new List<CEffectInstance>();
        World.FindComponents(found);
        return found.FindAll(e => e.m_Id == id).Count;
    }

    /// <summary>
    /// The box is 1 thick and centred on x, so the near face lies half a unit earlier: a wall at 5
    /// is met at 4.5. The layer is what marks it as terrain.
    /// </summary>
    private static GameObject Wall(float x, CGameManager.eGOBJLAYER layer)
    {
        var wall = new GameObject("wall") { Layer = (int)layer };
        wall.Transform.Position = new Vector3(x, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 10f, 10f);
        return wall;
    }

    /// <summary>
    /// Creates a shot at the origin without a user and sets its speed afterwards. The type's
    /// template must already be in its slot, or Create returns null.
    /// </summary>
    private CShotInstance Fire(CShotManager.eTYPE type, Vector3 spd)
    {
        CShotInstance shot = CShotManager.Create(null, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, type, Vector3.Zero, Quaternion.Identity, false)!;
        shot.m_Spd = spd;
        return shot;
    }

    [Fact]
    public void Create_takes_the_element_template_records_the_base_type_and_ignores_the_rotation()
    {
        _manager.m_ShotBasePrefab[(int)CShotManager.eTYPE.BREATH] = ShotTemplate.Ball("breath");
        _manager.m_ShotBasePrefab[(int)CShotManager.eTYPE.BREATH_ICE] = ShotTemplate.Ball("breath_ice");
        Quaternion turned = Quaternion.Euler(0f, 0f, 90f);
        CShotInstance ice = CShotManager.Create(null, CEquipData.eELEMENT.ICE, CEquipData.eADDEFF.NONE, CShotManager.eTYPE.BREATH, Vector3.One, turned, true)!;
        CShotInstance plain = CShotManager.Create(null, CEquipData.eELEMENT.ICE, CEquipData.eADDEFF.NONE, CShotManager.eTYPE.BREATH, Vector3.One, turned, false)!;

        // The last argument decides whether the element picks the template. With true, BREATH and
        // ICE lead to BREATH_ICE, yet m_Type stays BREATH; with false the plain template is used
        // although the element is the same.
        Assert.StartsWith("breath_ice", ice.GameObject.Name);
        Assert.Equal(CShotManager.eTYPE.BREATH, ice.m_Type);
        Assert.Equal(CEquipData.eELEMENT.ICE, ice.m_WeaponElement);
        Assert.Equal(Quaternion.Identity, ice.Transform.Rotation);
        Assert.DoesNotContain("ice", plain.GameObject.Name);
        Assert.Equal([ice, plain], _manager.m_InstanceList);
        // No template was put in the RAY slot, and Create answers that with null rather than an
        // exception.
        Assert.Null(CShotManager.Create(null, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, CShotManager.eTYPE.RAY, Vector3.Zero, Quaternion.Identity, false));
    }

    [Fact]
    public void A_bullet_flies_straight_stops_at_terrain_and_is_cleaned_up()
    {
        _manager.m_ShotBasePrefab[(int)CShotManager.eTYPE.BULLET] = ShotTemplate.Ball("bullet");
        Wall(5f, CGameManager.eGOBJLAYER.FIELD);
        CShotInstance shot = Fire(CShotManager.eTYPE.BULLET, new Vector3(0.45f, 0f, 0f));
        Frames(2);
        Assert.True(shot.IsAlive);
        Assert.Equal(0.9f, shot.Transform.Position.X, 3);
        // m_OldPos trails the position by one frame: after two frames at 0.45 the shot is at 0.9
        // and the old position is 0.45.
        Assert.Equal(0.45f, shot.m_OldPos.X, 3);

        // The wall's face at 4.5 is about ten frames away at this speed, so 20 frames leave room
        // without hiding a shot that flies through.
        RunUntil(() => !shot.IsAlive, 20);
        Assert.Equal(1, CountEffects(CEffectManager.eEFTID.HIT_SHOT1));
        Assert.Empty(_manager.m_InstanceList);
    }

    [Fact]
    public void A_shot_lives_through_its_last_frame_and_ends_on_the_next()
    {
        _manager.m_ShotBasePrefab[(int)CShotManager.eTYPE.BULLET] = ShotTemplate.Ball("bullet");
        CShotInstance shot = Fire(CShotManager.eTYPE.BULLET, Vector3.Zero);
        shot.m_TimeMax = 10f;
        // With a limit of 10 the shot is still there after frame 10 and goes on frame 11, so the
        // limit itself is included.
        Frames(10);
        Assert.True(shot.IsAlive);
        Frames(1);
        Assert.False(shot.IsAlive);
    }

    [Fact]
    public void A_grenade_arms_late_then_bursts_on_terrain_into_a_sphere_that_hits_once()
    {
        _manager.m_ShotBasePrefab[(int)CShotManager.eTYPE.GRENADE] = ShotTemplate.Ball("grenade");
        Wall(1.5f, CGameManager.eGOBJLAYER.FIELDFLOAT);
        // At speed 1 this grenade has passed the whole wall, which spans 1 to 2, by its third
        // frame. It is still too young to burst and keeps its move type.
        CShotInstance early = Fire(CShotManager.eTYPE.GRENADE, new Vector3(1f, 0f, 0f));
        early.m_MoveType = CShotInstance.eMOVTYPE.GRENADE;
        Frames(3);
        Assert.Equal(CShotInstance.eMOVTYPE.GRENADE, early.m_MoveType);

        // At 0.1 a frame this one needs several frames to reach the wall, so it is armed on
        // contact. The burst shows as a change of the same shot from GRENADE to FIX, not as a new
        // shot.
        CShotInstance late = Fire(CShotManager.eTYPE.GRENADE, new Vector3(0.1f, 0f, 0f));
        late.m_MoveType = CShotInstance.eMOVTYPE.GRENADE;
        RunUntil(() => late.m_MoveType == CShotInstance.eMOVTYPE.FIX, 30);
        Assert.Equal(2f, late.m_Radius);
        Assert.Equal(1, late.m_Ref);
        Assert.Equal(1, CountEffects(CEffectManager.eEFTID.EXPLOSION_S));
        // The burst has one hit to give, held in m_Ref. Reporting a hit spends it, and the shot is
        // removed on the next frame, not inside the call.
        late.SetAttackResult(null, Vector3.Zero, -1);
        Frames(1);
        Assert.False(late.IsAlive);
    }

    [Fact]
    public void A_thrown_grenade_falls_under_its_own_gravity_and_a_line_shot_spans_its_two_points()
    {
        _manager.m_ShotBasePrefab[(int)CShotManager.eTYPE.GRENADE] = ShotTemplate.Ball("grenade");
        var owner = new GameObject("thrower");
        CChara chara = owner.AddComponent<CChara>();
        // The character serves only as the thrower, so its own updates are switched off.
        chara.Enabled = false;
        chara.m_No = 0;
        CShotInstance grenade = CShotManager.CreateGrenade(chara, CChara.eWEAPONHANDTYPE.NONE, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, Vector3.Zero, new Vector3(0.1f, 0.2f, 0f), false)!;
        Assert.False(grenade.m_bHitCheck);
        Assert.Equal(180f, grenade.m_AtkDir);
        Frames(2);
        // Without gravity, two frames at 0.2 would give 0.4. The small amount taken off is the
        // fall over those two frames.
        Assert.Equal(0.4f - 0.00786f, grenade.Transform.Position.Y, 4);

        // The line shot is made although only the GRENADE slot holds a template. Its two ends are
        // kept as the old and the current position, so the line covers what a moving shot would
        // sweep in one frame.
        CShotInstance line = CShotManager.CreateLineShot(chara, CChara.eWEAPONHANDTYPE.NONE, Vector3.Zero, new Vector3(3f, 0f, 0f), CChara.ATK_FLAG.POW_W, 1f, 0f, 48f, 7u, 1, 10f);
        Assert.Equal(new Vector3(3f, 0f, 0f), line.GetNowPos());
        Assert.Equal(Vector3.Zero, line.m_OldPos);
        Assert.Null(line.Transform.Parent);
        Assert.Contains(line, _manager.m_InstanceList);
    }

    [Fact]
    public void A_shuriken_weakens_with_every_hit_but_never_below_a_tenth_and_keeps_hitting()
    {
        _manager.m_ShotBasePrefab[(int)CShotManager.eTYPE.SHURIKEN3] = ShotTemplate.Ball("shuriken3");
        CChara chara = new GameObject("thrower").AddComponent<CChara>();
        chara.Enabled = false;
        // The index counts from zero, so 2 picks the SHURIKEN3 template.
        CShotInstance s = CShotManager.CreateShuriken(chara, CChara.eWEAPONHANDTYPE.NONE, 2, CEquipData.eELEMENT.ICE, CEquipData.eADDEFF.NONE, Vector3.Zero)!;
        Assert.StartsWith("shuriken3", s.GameObject.Name);
        Assert.Equal(CEquipData.eELEMENT.ICE, s.m_WeaponElement);
        s.SetAttackResult(null, Vector3.Zero, -1);
        Assert.Equal(0.64f, s.m_AtkPowRate, 4);
        for (int i = 0; i < 20; i++)
        {
            s.SetAttackResult(null, Vector3.Zero, -1);
        }

        // After 21 hits in all, the power rate has stopped at its floor of 0.1. m_Ref is still -1,
        // so hits do not use this shot up as they do a grenade's burst.
        Assert.Equal(0.1f, s.m_AtkPowRate, 4);
        Assert.Equal(-1, s.m_Ref);
        Assert.Equal(6f, s.m_AttackIdUpdateCounter);
    }

    [Fact]
    public void A_sword_wave_cuts_through_terrain_and_ends_after_its_window()
    {
        _manager.m_ShotBasePrefab[(int)CShotManager.eTYPE.SONIC] = ShotTemplate.Ball("sonic");
        Wall(3f, CGameManager.eGOBJLAYER.FIELD);
        CChara chara = new GameObject("swordsman").AddComponent<CChara>();
        chara.Enabled = false;
        CShotInstance wave = CShotManager.CreateSonic(chara, CChara.eWEAPONHANDTYPE.NONE, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, Vector3.Zero, 0f)!;
        // The wall spans 2.5 to 3.5, so a position beyond 4 means that the wave went through, and
        // it left no impact effect. It lives for 30 frames and is gone on frame 31.
        Frames(30);
        Assert.True(wave.IsAlive);
        Assert.True(wave.Transform.Position.X > 4f);
        Assert.Equal(0, CountEffects(CEffectManager.eEFTID.HIT_SHOT1));
        Frames(1);
        Assert.False(wave.IsAlive);
    }

    /// <summary>
    /// Tests the condition before each frame, so the world stops on the first frame where it holds,
    /// and no frame runs if it holds already. Reaching the limit without it fails the test.
    /// </summary>
    private void RunUntil(Func<bool> done, int max)
    {
        for (int i = 0; i < max && !done(); i++)
        {
            World.Frame();
        }

        Assert.True(done());
    }
}
