/*
 * Checks the authored equipment rows against the models they name: each weapon type needs a row,
 * and its code must load a model of the right class with the nodes that class uses.
 * GunAndSwordTypes lists the types, Model loads one the way the game does, and the theory compares
 * the two. The shader and graphics managers are created before the baked content is attached to
 * the world.
 */
using Quellbrin.Content.Figures;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Tests.Foundation;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>The authored weapon rows and the models that their codes name.</summary>
public class WeaponContentTests : FoundationTest
{
    public WeaponContentTests()
    {
        new GameObject("shaders").AddComponent<CShaderManager>();
        new GameObject("motgfx").AddComponent<CMotGfxManager>();
        BakedContent.Value.Attach(World);
    }

    /// <summary>Loads the model of a row as a character's part loading does, with its figure baked.</summary>
    private GameObject Model(string code)
    {
        string figure = "weapon_" + code;
        // The baked figure has to be among the assets before the scene loads, and a frame must
        // pass before the object is looked up by its code.
        BakedContent.Value.Assets.Add(figure, FigureBaker.Bake(BakedContent.Value.Index, figure).Data);
        World.Scenes.LoadAdditive(code);
        World.Frame();
        return World.FindObject(code)!;
    }

    public static TheoryData<int> GunAndSwordTypes()
    {
        var data = new TheoryData<int>();
        // Both ends of each range are included. Types outside the ranges are not tested, so a new
        // weapon type must be added here to be covered.
        for (int t = (int)WT.GRAZE; t <= (int)WT.INDUCTORRAY; t++)
        {
            data.Add(t);
        }

        foreach ((WT from, WT to) in new[] { (WT.GLADIUS, WT.SWORDSONIC), (WT.ATKUP, WT.GOLDRUSH), (WT.ARROW, WT.ARROW_RECOVER), (WT.SHURIKEN1, WT.SHURIKEN4) })
        {
            for (int t = (int)from; t <= (int)to; t++)
            {
                data.Add(t);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GunAndSwordTypes))]
    public void Each_weapon_kind_has_a_row_and_a_model_of_its_class_with_the_nodes_it_fires_from(int type)
    {
        CEquipParamData? row = Array.Find(CGameManager.EquipParam.m_Param, r => r.m_WeaponType == type);
        Assert.NotNull(row);
        GameObject model = Model(row.m_Code);
        CWeapon weapon = Assert.IsAssignableFrom<CWeapon>(model.GetComponent<CWeapon>());
        CMotGfx2 figure = model.GetComponent<CMotGfx2>()!;
        // The figure must have exactly one texture, and it must not be null.
        Assert.NotNull(Assert.Single(figure.m_TextureArray));
        (Type kind, string[] nodes) = type switch
        {
            < (int)WT.GLADIUS => (typeof(CWeaponGun), new[] { "gun_1", "ejector", "chain_0" }),
            < (int)WT.EXCEED_KERBEROS => (typeof(CWeaponSword), ["sword_0", "sword_1"]),
            < (int)WT.SHURIKEN1 => (typeof(CWeaponArrow), []),
            _ => (typeof(CWeaponShuriken), []),
        };
        // IsType wants the exact class, not a derived one. The expected class comes from comparing
        // enum numbers from the top down, so reordering the weapon types would change which arm a
        // type falls into.
        Assert.IsType(kind, weapon);
        // Arrows and shurikens have an empty list, which passes without a check. For the others
        // the missing node's name is the failure message.
        Assert.All(nodes, n => Assert.True(figure.GetNodeIndexFromName(n, 0) >= 0, n));
        if (type == (int)WT.BELLOWS)
        {
            Assert.True(figure.GetNodeIndexFromName("sword_f_7", 0) >= 0);
        }
    }
}
