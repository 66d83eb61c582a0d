/*
 * Checks the baked shot templates: the shotmanager scene is loaded, shots are made from it with
 * CShotManager.Create, and the world is stepped to see how they move and end. The shots have no
 * owner and no element. Some tests set speed, move type or time limit on the shot after creating
 * it, before the first frame runs.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Combat;

public class ShotContentTests : FoundationTest
{
    public ShotContentTests()
    {
        new GameObject("shaders").AddComponent<CShaderManager>();
        // The content is attached before the scene is loaded from it, and a frame then runs before
        // the tests use CShotManager.Instance.
        BakedContent.Value.Attach(World);
        World.Scenes.LoadAdditive("shotmanager");
        World.Frame();
    }

    [Fact]
    public void The_bullet_template_flies_and_a_clear_leaves_the_templates_for_the_next_shot()
    {
        CShotManager manager = CShotManager.Instance!;
        Assert.Equal((int)CShotManager.eTYPE.NUM, manager.m_ShotBasePrefab.Length);
        CShotInstance shot = CShotManager.Create(null, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, CShotManager.eTYPE.BULLET, Vector3.Zero, Quaternion.Identity, false)!;
        // Speed is in units a frame, so one frame puts the shot at X 0.45.
        shot.m_Spd = new Vector3(0.45f, 0f, 0f);
        Assert.True(shot.GameObject.GetComponent<SphereCollider>()!.IsTrigger);
        World.Frame();
        Assert.Equal(0.45f, shot.Transform.Position.X, 3);

        CShotManager.Clear();
        Assert.False(shot.IsAlive);
        Assert.Empty(manager.m_InstanceList);
        // Clear destroys live shots and empties the instance list, but a template must survive it,
        // so making another shot still works.
        Assert.NotNull(CShotManager.Create(null, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, CShotManager.eTYPE.GRENADE, Vector3.Zero, Quaternion.Identity, false));
    }

    [Fact]
    public void Every_family_has_a_template_in_each_tint_and_every_single_has_one()
    {
        CShotManager manager = CShotManager.Instance!;
        var empty = new List<int>();
        for (int i = 0; i < manager.m_ShotBasePrefab.Length; i++)
        {
            if (manager.m_ShotBasePrefab[i] == null)
            {
                empty.Add(i);
            }
        }

        // Collects the gaps first, so that a failure lists them together. Slots 10 to 14 are the
        // ones without a template; a gap elsewhere, or a template in one of these, fails.
        Assert.Equal([10, 11, 12, 13, 14], empty);
    }

    /// <summary>Shots that live as long as their effects: each must outlast its attack window and then end by itself.</summary>
    [Theory]
    [InlineData(CShotManager.eTYPE.RAY, 11)]
    [InlineData(CShotManager.eTYPE.RAY_SHINE, 11)]
    [InlineData(CShotManager.eTYPE.CHARGERAY_ICE, 68)]
    [InlineData(CShotManager.eTYPE.CHARGERAY_LONG_FIRE, 150)]
    [InlineData(CShotManager.eTYPE.GEYSER, 30)]
    [InlineData(CShotManager.eTYPE.INDUCTORRAY_ELEC, 90)]
    public void A_shot_that_lives_by_its_effects_outlasts_its_window_and_ends(CShotManager.eTYPE type, int window)
    {
        CShotInstance shot = CShotManager.Create(null, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, type, Vector3.Zero, Quaternion.Identity, false)!;
        shot.m_MoveType = CShotInstance.eMOVTYPE.FIX;
        // A time limit of 0 leaves the shot's end to its effects.
        shot.m_TimeMax = 0f;
        int frames = 0;
        // The cap stops a shot that never ends. Reaching it gives window + 120, just outside the
        // accepted range: for a window of 11, 12 to 130 passes and 131 fails.
        while (shot.IsAlive && frames < window + 120)
        {
            World.Frame();
            frames++;
        }

        Assert.InRange(frames, window + 1, window + 119);
    }

    /// <summary>The head waits at the muzzle until the beam may bite, then runs the whole 8 units out.</summary>
    [Fact]
    public void The_gravity_beam_pulls_from_its_head_which_runs_out_along_it_once_it_may_bite()
    {
        CShotInstance shot = CShotManager.Create(null, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, CShotManager.eTYPE.INDUCTORRAY, Vector3.Zero, Quaternion.Identity, false)!;
        // GetNowPos then follows the child object of this name, so its X tells how far the head
        // has run.
        shot.m_NowPosObjectName = "senkou_head";
        shot.m_TimeMax = 0f;
        float start = shot.GetNowPos().X;
        // After 55 frames the head must still be within a unit of the start. The 45 frames that
        // follow, 100 in all, take it the full 8 units out.
        for (int i = 0; i < 55; i++)
        {
            World.Frame();
        }

        float waiting = shot.GetNowPos().X;
        for (int i = 0; i < 45; i++)
        {
            World.Frame();
        }

        Assert.InRange(start, 0f, 1f);
        Assert.InRange(waiting, 0f, 1f);
        Assert.Equal(8f, shot.GetNowPos().X, 2);
    }
}
