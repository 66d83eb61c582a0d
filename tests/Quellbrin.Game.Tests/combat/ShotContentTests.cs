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
        shot.m_Spd = new Vector3(0.45f, 0f, 0f);
        Assert.True(shot.GameObject.GetComponent<SphereCollider>()!.IsTrigger);
        World.Frame();
        Assert.Equal(0.45f, shot.Transform.Position.X, 3);

        CShotManager.Clear();
        Assert.False(shot.IsAlive);
        Assert.Empty(manager.m_InstanceList);
        Assert.NotNull(CShotManager.Create(null, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, CShotManager.eTYPE.GRENADE, Vector3.Zero, Quaternion.Identity, false));
    }
}
