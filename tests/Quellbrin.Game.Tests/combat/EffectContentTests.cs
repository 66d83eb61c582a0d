/*
 * Loads the baked effect manager scene and checks its templates by playing them. The constructor
 * attaches the content, loads the scene and runs two frames before a test reads the manager's
 * Instance. The tests then create effects by id, look through their particle systems and sprites,
 * and step the world to see whether they end, loop or draw where they were placed.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Foundation;
using static Quellbrin.Game.Combat.CEffectManager;

namespace Quellbrin.Game.Tests.Combat;

public class EffectContentTests : FoundationTest
{
    public EffectContentTests()
    {
        new GameObject("shaders").AddComponent<CShaderManager>();
        BakedContent.Value.Attach(World);
        World.Scenes.LoadAdditive("effectmanager");
        World.Frame();
        World.Frame();
    }

    [Fact]
    public void The_manager_scene_has_the_full_table_and_every_texture()
    {
        CEffectManager manager = CEffectManager.Instance!;
        // Ids index the table directly, so its length has to match NUM; a shorter table would put
        // the last ids out of range.
        Assert.Equal((int)eEFTID.NUM, manager.m_EffectPrefab.Length);
        for (int i = 0; i < 8; i++)
        {
            Assert.NotNull(GetTexture(i));
        }
    }

    [Theory]
    [InlineData(eEFTID.HIT_SLASH1)]
    [InlineData(eEFTID.HIT_SHOT1)]
    [InlineData(eEFTID.EXPLOSION_S)]
    [InlineData(eEFTID.SMOKE_FOOT)]
    [InlineData(eEFTID.SMOKE_JUMP)]
    [InlineData(eEFTID.SMOKE_TAKEON)]
    [InlineData(eEFTID.SMOKE_DOWN)]
    [InlineData(eEFTID.GROUND_BREAK)]
    [InlineData(eEFTID.MUZUL_NORMAL)]
    [InlineData(eEFTID.MUZUL_SHINE)]
    [InlineData(eEFTID.SHOTGUN)]
    [InlineData(eEFTID.SHOTGUN_ELEC)]
    [InlineData(eEFTID.BULLET)]
    [InlineData(eEFTID.HIT_BLOW1)]
    [InlineData(eEFTID.HIT_CRITICAL)]
    [InlineData(eEFTID.HIT_OFFSET)]
    [InlineData(eEFTID.HIT_BREAK)]
    [InlineData(eEFTID.LVUP)]
    [InlineData(eEFTID.EXCEEDDESTROY)]
    public void Each_built_effect_plays_with_a_material_and_ends_by_itself(eEFTID id)
    {
        CEffectInstance effect = Create(id, new Vector3(0f, 2f, 0f), Quaternion.Identity)!;
        Assert.NotNull(effect);
        var systems = new List<ParticleSystem>();
        effect.GameObject.GetComponentsInChildren(systems);
        Assert.NotEmpty(systems);
        // The null-conditional makes a missing material and a missing texture fail the same check.
        Assert.All(systems, p => Assert.NotNull(p.Material?.MainTexture));
        World.Frame();
        Assert.True(effect.IsPlaying);
        // The cap of 180 frames turns an effect that never ends into a failed assertion below
        // instead of an endless loop.
        for (int i = 0; i < 180 && effect.IsPlaying; i++)
        {
            World.Frame();
        }

        Assert.False(effect.IsPlaying);
    }

    [Theory]
    [InlineData(eEFTID.EXCEED_ATK2_0)]
    [InlineData(eEFTID.BURN)]
    [InlineData(eEFTID.PARALYSIS)]
    [InlineData(eEFTID.EXCEEDIDLE)]
    public void An_aura_loops_until_it_is_told_to_stop(eEFTID id)
    {
        CEffectInstance aura = Create(id, Vector3.Zero, Quaternion.Identity)!;
        // Well past the 180 frames a self-ending effect is allowed, so an aura still playing here
        // is really looping.
        for (int i = 0; i < 300; i++)
        {
            World.Frame();
        }

        Assert.True(aura.IsPlaying);
        // Ending the loop stops new emission but lets live particles run out, hence the 120 frames
        // before the aura must be over.
        aura.SetParticleLoopAll(false);
        for (int i = 0; i < 120; i++)
        {
            World.Frame();
        }

        Assert.False(aura.IsPlaying);
    }

    /// <summary>Every effect the game's code asks for by name, with the element families of muzzle flash and blast.</summary>
    private static readonly eEFTID[] Requested =
    [
        eEFTID.HIT_SLASH1, eEFTID.HIT_BLOW1, eEFTID.HIT_SHOT1, eEFTID.HIT_CRITICAL, eEFTID.HIT_OFFSET, eEFTID.HIT_BREAK,
        eEFTID.EXPLOSION_S, eEFTID.CONVERGE, eEFTID.PARTSDESTROY, eEFTID.CHARGEEND, eEFTID.EXCEEDSTART, eEFTID.EXCEEDEND,
        eEFTID.EXCEED_BLADE, eEFTID.EXCEED_THRUST, eEFTID.HOWLING, eEFTID.BOOST, eEFTID.EXCEEDATTACK1, eEFTID.EXCEED_ATK2_0,
        eEFTID.EXCEED_ATK2_1, eEFTID.EXCEEDDESTROY, eEFTID.BURN, eEFTID.FREEZE, eEFTID.PARALYSIS, eEFTID.POISON, eEFTID.DEATH,
        eEFTID.BLINDNESS, eEFTID.SLEEP, eEFTID.CONF, eEFTID.STATUSUP, eEFTID.STATUSDOWN, eEFTID.SMOKE_FOOT, eEFTID.SMOKE_JUMP,
        eEFTID.SMOKE_TAKEON, eEFTID.SMOKE_DOWN, eEFTID.SMOKE_BOSS, eEFTID.GROUND_BREAK, eEFTID.LVUP, eEFTID.SKILLGET,
        eEFTID.MAPOBJCRYSTALFRAGMAENT, eEFTID.MUZUL_NORMAL, eEFTID.MUZUL_FIRE, eEFTID.MUZUL_ICE, eEFTID.MUZUL_ELEC, eEFTID.MUZUL_SHINE,
        eEFTID.SHOTGUN, eEFTID.SHOTGUN_FIRE, eEFTID.SHOTGUN_ICE, eEFTID.SHOTGUN_ELEC, eEFTID.SHOTGUN_SHINE, eEFTID.BULLET,
        eEFTID.EXCEEDIDLE, eEFTID.PIPWICK, eEFTID.BOSS5_ATTACK, eEFTID.EXCEED_BLADE2, eEFTID.PIPWICK_HIDE,
    ];

    [Fact]
    public void Every_effect_the_game_asks_for_has_a_template_and_every_template_draws_where_it_is_made()
    {
        CEffectManager manager = CEffectManager.Instance!;
        // Ids are gathered rather than asserted one at a time, so a failure names every missing
        // template at once.
        var missing = new List<eEFTID>();
        foreach (eEFTID id in Requested)
        {
            if (manager.m_EffectPrefab[(int)id] == null)
            {
                missing.Add(id);
            }
        }

        Assert.Empty(missing);
        // Away from the origin, so a template that ignores the requested position shows up about
        // 3.6 units off.
        var at = new Vector3(3f, 2f, 0f);
        var blind = new List<string>();
        // Walks the whole table, not just the requested ids, so a filled slot nobody asks for is
        // held to the same rule.
        for (int i = 0; i < manager.m_EffectPrefab.Length; i++)
        {
            if (manager.m_EffectPrefab[i] == null)
            {
                continue;
            }

            CEffectInstance effect = Create((eEFTID)i, at, Quaternion.Identity)!;
            var systems = new List<ParticleSystem>();
            var sprites = new List<Engine.Rendering.SpriteRenderer>();
            // Inactive children count too, since a part may start hidden and appear later.
            effect.GameObject.GetComponentsInChildren(systems, includeInactive: true);
            effect.GameObject.GetComponentsInChildren(sprites, includeInactive: true);
            // One sprite is enough to draw. Without sprites there must be at least one particle
            // system and each must have a texture; the count check is needed because TrueForAll is
            // true for an empty list.
            bool draws = sprites.Count > 0 || (systems.Count > 0 && systems.TrueForAll(p => p.Material?.MainTexture != null));
            if (!draws || Vector3.Distance(effect.Transform.Position, at) > 1e-3f)
            {
                // Reports the id together with the template's name, as either alone may not lead
                // to the faulty entry.
                blind.Add((eEFTID)i + " (" + manager.m_EffectPrefab[i]!.Name + ")");
            }

            effect.GameObject.Destroy();
        }

        Assert.Empty(blind);
        World.Frame();
    }
}
