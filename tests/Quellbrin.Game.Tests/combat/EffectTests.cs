/*
 * Drives the effect manager with small hand-built templates placed straight into its prefab slots.
 * Effects are created by id, stepped frame by frame and checked for when they stop playing and
 * whether the finished copy is kept for reuse or destroyed. The slot number has to match the id
 * used: slot 0 serves HIT_SLASH1 and slot 2 serves HIT_SHOT1. An emitter and a camera that copies
 * its parent's lens are tested beside them.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Combat;

public class EffectTests : FoundationTest
{
    private readonly CEffectManager _manager;

    public EffectTests()
    {
        _manager = new GameObject("EffectManager").AddComponent<CEffectManager>();
        // The time scale is static, so it is set here rather than left at whatever value it had
        // before.
        GameTime.Scale = 1f;
    }

    /// <summary>A template with one particle system that emits a burst for a short while, or loops.</summary>
    private static GameObject Sparks(bool loop, float lifetime = 0.1f)
    {
        var template = new GameObject("sparks");
        ParticleSystem p = template.AddComponent<ParticleSystem>();
        p.Loop = loop;
        p.Duration = 0.05f;
        // With no steady rate the burst of four at time zero is the whole emission, so the
        // effect's length is the burst time plus the lifetime.
        p.Rate = 0f;
        p.Bursts = [new ParticleBurst(0f, 4)];
        p.Lifetime = new FloatRange(lifetime);
        // The template is switched off so that it does not play itself; only copies made from it
        // should run.
        template.SetActive(false);
        return template;
    }

    [Fact]
    public void An_empty_slot_logs_its_id_leaves_a_placeholder_and_gives_nothing()
    {
        Assert.Null(CEffectManager.Create((CEffectManager.eEFTID)100, Vector3.Zero, Quaternion.Identity));
        // Taking the errors also empties the log, which lets the last check show that NONE adds
        // none.
        Assert.Equal(["100 not found"], TakeErrors());
        CEffectDumyInstance dummy = World.FindComponent<CEffectDumyInstance>()!;
        Assert.Equal("EFTID[100]", dummy.m_String);
        // The placeholder lasts about a second, so 62 frames at 60 a second outlive it.
        Frames(62);
        Assert.Null(World.FindComponent<CEffectDumyInstance>());
        Assert.Null(CEffectManager.Create(CEffectManager.eEFTID.NONE, Vector3.Zero, Quaternion.Identity));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void An_untimed_effect_ends_with_its_particles_and_a_looping_one_when_looping_stops()
    {
        _manager.m_EffectPrefab[0] = Sparks(loop: false);
        _manager.m_EffectPrefab[2] = Sparks(loop: true);
        CEffectInstance once = CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, Vector3.Zero, Quaternion.Identity)!;
        CEffectInstance looping = CEffectManager.Create(CEffectManager.eEFTID.HIT_SHOT1, Vector3.Zero, Quaternion.Identity)!;
        looping.m_CharaUniqueId = 0;
        // Half a second, against the 0.15 seconds at most that the single burst needs.
        Frames(30);
        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        looping.SetParticleLoopAll(false);
        Frames(30);
        Assert.False(looping.IsPlaying);
    }

    [Theory]
    [InlineData(CEffectInstance.eTIMEENDTYPE.NONE, false)]
    [InlineData(CEffectInstance.eTIMEENDTYPE.LOOP_OFF, true)]
    public void A_timed_effect_lives_out_its_time_then_ends_or_runs_out(CEffectInstance.eTIMEENDTYPE type, bool aliveAfterTime)
    {
        // The 0.3 second lifetime, 18 frames, leaves particles alive when the time runs out, which
        // is what separates the two end types.
        _manager.m_EffectPrefab[0] = Sparks(loop: true, lifetime: 0.3f);
        CEffectInstance e = CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, Vector3.Zero, Quaternion.Identity)!;
        e.SetTime(20f, type);
        Frames(20);
        Assert.True(e.IsPlaying);
        // SetTime counts frames: after 20 the effect still plays, and on the 21st NONE ends it at
        // once while LOOP_OFF merely stops the looping. The last particles are then gone within
        // the 40 frames that follow.
        Frames(1);
        Assert.Equal(aliveAfterTime, e.IsPlaying);
        Frames(40);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void A_hidden_hit_trigger_holds_nothing_until_a_hit_shows_it()
    {
        var template = new GameObject("flash");
        var hidden = new GameObject("on hit");
        hidden.Transform.SetParent(template.Transform);
        hidden.AddComponent<CEffectHitTrigger>();
        ParticleSystem p = hidden.AddComponent<ParticleSystem>();
        p.Loop = true;
        template.SetActive(false);
        _manager.m_EffectPrefab[0] = template;

        CEffectInstance a = CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, Vector3.Zero, Quaternion.Identity)!;
        CEffectInstance b = CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, Vector3.Zero, Quaternion.Identity)!;
        // Two copies share the template, but the hit goes to b alone. The looping system in a must
        // stay hidden and must not keep a playing.
        CEffectHitTrigger.Trigger(b.GameObject);
        Frames(5);
        Assert.False(a.IsPlaying);
        Assert.True(b.IsPlaying);
    }

    [Theory]
    [InlineData(180f, 3, 1)]
    [InlineData(30f, 1, 2)]
    public void An_emitter_spawns_by_its_rate(float rate, int perSpawn, int framesApart)
    {
        // Children live five seconds, far longer than the test, so the child count equals the
        // number spawned.
        var child = Sparks(loop: false, lifetime: 5f);
        var template = new GameObject("emitter");
        template.SetActive(false);
        CEffectEmitter emitter = template.AddComponent<CEffectEmitter>();
        emitter.m_Effect = child;
        emitter.m_Rate = rate;
        emitter.m_LifeTime = 100f;
        emitter.m_RangeMin = new Vector3(0f, 0f, -10f);
        emitter.m_RangeMax = new Vector3(0f, 0f, 10f);
        GameObject emitterObject = World.Instantiate(template);
        // Switched on only after the fields are set and copied, so the emitter starts with its
        // final rate and range.
        emitterObject.SetActive(true);
        // Four spawn intervals at 60 frames a second: a rate of 180 gives 3 a frame, 12 after 4
        // frames; a rate of 30 gives 1 every 2 frames, 4 after 8.
        Frames(framesApart * 4);
        Assert.Equal(perSpawn * 4, emitterObject.Transform.ChildCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_camera_takes_its_parents_lens_and_the_wide_shape_when_asked(bool wide)
    {
        var parent = new GameObject("main");
        Camera main = parent.AddComponent<Camera>();
        main.FieldOfView = 11.4f;
        main.NearClip = 0.7f;
        main.FarClip = 420f;
        var child = new GameObject("copy");
        child.Transform.SetParent(parent.Transform, false);
        Camera own = child.AddComponent<Camera>();
        own.Viewport = new Rect(0f, 0f, 0.25f, 1f);
        // Read before the copying component exists, as the aspect the narrow viewport gives by
        // itself.
        float viewportAspect = own.Aspect;
        child.AddComponent<CParentCameraCopy>().m_bAspect_16_9 = wide;
        Frames(1);
        Assert.Equal((11.4f, 0.7f, 420f), (own.FieldOfView, own.NearClip, own.FarClip));
        Assert.Equal(wide ? 16f / 9f : viewportAspect, own.Aspect, 4);
    }

    [Fact]
    public void A_finished_effect_comes_back_restarted_for_the_next_of_its_template()
    {
        _manager.m_EffectPrefab[0] = Sparks(loop: true);
        _manager.m_EffectPrefab[2] = Sparks(loop: false);
        CEffectInstance first = CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, Vector3.Zero, Quaternion.Identity)!;
        // The time, follow-up effect and scale are changed here so that anything a reuse fails to
        // reset shows up below.
        first.SetTime(5f, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
        first.m_DestroyEftId = CEffectManager.eEFTID.HIT_SHOT1;
        first.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        Frames(60);
        Assert.False(first.IsPlaying);
        // Finished but still alive: the object is kept for the next request instead of being
        // destroyed.
        Assert.True(first.IsAlive);

        CEffectInstance second = CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, new Vector3(4f, 0f, 0f), Quaternion.Identity)!;
        Assert.Same(first, second);
        Assert.True(second.IsPlaying);
        Assert.Equal(new Vector3(4f, 0f, 0f), second.Transform.Position);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.Equal(CEffectInstance.Untimed, second.m_Time);
        Assert.Equal(CEffectManager.eEFTID.NONE, second.m_DestroyEftId);
        ParticleSystem particles = second.GetComponent<ParticleSystem>()!;
        // LOOP_OFF had cleared this flag on the first run, so reuse must restore it from the
        // template.
        Assert.True(particles.Loop);
        Frames(1);
        Assert.True(particles.ParticleCount > 0);
        // Far beyond the earlier time of 5, so a leftover timer would have ended the effect by
        // now.
        Frames(120);
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void An_effect_moved_elsewhere_or_with_other_parts_is_destroyed_when_it_ends()
    {
        _manager.m_EffectPrefab[0] = Sparks(loop: false);
        GameObject bodied = Sparks(loop: false);
        // A body is a part beyond particles, and a copy carrying one is not kept for reuse.
        bodied.AddComponent<Quellbrin.Engine.Physics.Rigidbody>();
        _manager.m_EffectPrefab[2] = bodied;
        CEffectInstance moved = CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, Vector3.Zero, Quaternion.Identity)!;
        // Given a new parent, the copy no longer sits where the manager put it, so it is destroyed
        // at its end too.
        moved.Transform.SetParent(new GameObject("holder").Transform, keepWorldPose: true);
        CEffectInstance body = CEffectManager.Create(CEffectManager.eEFTID.HIT_SHOT1, Vector3.Zero, Quaternion.Identity)!;
        Frames(30);
        Assert.False(moved.IsAlive);
        Assert.False(body.IsAlive);
        Assert.NotSame(moved, CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_flurry_of_one_effect_comes_back_whole_and_a_reused_copy_plays_as_a_fresh_one()
    {
        GameObject template = Sparks(loop: false, lifetime: 0.2f);
        var streaks = new GameObject("streaks");
        streaks.Transform.SetParent(template.Transform, keepWorldPose: false);
        // The tint gives the inner system a material state of its own, which the comparison of
        // fresh and reused copies checks later.
        streaks.AddComponent<CEffectMaterial>().m_Color = new Color(1f, 0.5f, 0.25f, 0.75f);
        ParticleSystem inner = streaks.AddComponent<ParticleSystem>();
        inner.Loop = false;
        inner.Duration = 0.1f;
        inner.Rate = 0f;
        inner.Bursts = [new ParticleBurst(0f, 6), new ParticleBurst(0.05f, 3)];
        inner.Lifetime = new FloatRange(0.15f);
        _manager.m_EffectPrefab[0] = template;

        // More out at once than a small store would keep.
        const int Flurry = 40;
        var first = new HashSet<CEffectInstance>();
        for (int i = 0; i < Flurry; i++)
        {
            CEffectInstance e = CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, Vector3.Zero, Quaternion.Identity)!;
            // Looping and a time of 3 leave changed state on each copy; a reuse has to undo both
            // to match a fresh one.
            e.SetParticleLoopAll(true);
            e.SetTime(3f, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
            first.Add(e);
        }

        Frames(60);
        Assert.All(first, e => Assert.False(e.IsPlaying));

        var again = new List<CEffectInstance>();
        // One more than the first round: the first 40 must come from the store and the last, with
        // the store empty, must be newly made.
        for (int i = 0; i <= Flurry; i++)
        {
            again.Add(CEffectManager.Create(CEffectManager.eEFTID.HIT_SLASH1, new Vector3(i, 0f, 0f), Quaternion.Identity)!);
        }

        Assert.All(again.Take(Flurry), e => Assert.Contains(e, first));
        CEffectInstance fresh = again[^1], reused = again[0];
        Assert.DoesNotContain(fresh, first);

        // Frame by frame the reused copy does what the fresh one does, part for part.
        var freshParts = new List<ParticleSystem>();
        var reusedParts = new List<ParticleSystem>();
        // Both copies have the same hierarchy, so equal indexes in the two lists are the same
        // part.
        fresh.GameObject.GetComponentsInChildren(freshParts, includeInactive: true);
        reused.GameObject.GetComponentsInChildren(reusedParts, includeInactive: true);
        Assert.Equal(2, freshParts.Count);
        Assert.Equal(freshParts.Count, reusedParts.Count);
        for (int k = 0; k < freshParts.Count; k++)
        {
            Assert.Equal(freshParts[k].Loop, reusedParts[k].Loop);
            Material? a = freshParts[k].Material, b = reusedParts[k].Material;
            // Either both materials are missing or neither is; the state is compared in the second
            // case.
            Assert.True(a is null == b is null);
            Assert.True(a is null || Material.SharesState(a, b!));
        }

        // Both copies were created in the same round without a frame between, so they are the same
        // age at each step.
        for (int frame = 0; frame < 120; frame++)
        {
            Frames(1);
            Assert.Equal(fresh.IsPlaying, reused.IsPlaying);
            for (int k = 0; k < freshParts.Count; k++)
            {
                Assert.Equal(freshParts[k].ParticleCount, reusedParts[k].ParticleCount);
                Assert.Equal(freshParts[k].IsEmitting, reusedParts[k].IsEmitting);
            }
        }

        // Shows that the comparison covered the whole life of the effect, not just its start.
        Assert.False(fresh.IsPlaying);
    }
}
