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
        Assert.All(systems, p => Assert.NotNull(p.Material?.MainTexture));
        World.Frame();
        Assert.True(effect.IsPlaying);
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
        for (int i = 0; i < 300; i++)
        {
            World.Frame();
        }

        Assert.True(aura.IsPlaying);
        aura.SetParticleLoopAll(false);
        for (int i = 0; i < 120; i++)
        {
            World.Frame();
        }

        Assert.False(aura.IsPlaying);
    }
}
