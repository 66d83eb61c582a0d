using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Tests.Chara;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>
/// A player standing on the ground with a weapon model in its right hand, a shot manager whose templates are small
/// trigger balls, and an effect manager whose templates are empty marks. The equipment table holds one row per weapon
/// type, coded "w" + the type.
/// </summary>
public abstract class WeaponTest : CharaTest
{
    private readonly CEquipParam _savedEquip;

    protected CShotManager Shots { get; }

    protected CEffectManager Effects { get; }

    protected CChara Player { get; }

    /// <summary>Bullets per load of every fixture row.</summary>
    protected const int Load = 10;

    protected WeaponTest()
    {
        _savedEquip = CGameManager.EquipParam;
        CGameManager.EquipParam = new CEquipParam { m_Param = [.. WeaponRows()] };
        Shots = new GameObject("shotmanager").AddComponent<CShotManager>();
        for (int i = 0; i < Shots.m_ShotBasePrefab.Length; i++)
        {
            Shots.m_ShotBasePrefab[i] = ShotTemplate.Ball("shot" + i);
        }

        Effects = new GameObject("effectmanager").AddComponent<CEffectManager>();
        for (int i = 0; i < Effects.m_EffectPrefab.Length; i++)
        {
            Effects.m_EffectPrefab[i] = Mark("effect" + i);
        }

        Ground();
        Player = Spawn(new Vector3(0f, 0f, 0f), side: 0, pad: true);
        Frames(3);
    }

    /// <summary>Swaps the fixture's shot templates for the authored ones of the "shotmanager" scene.</summary>
    protected void UseAuthoredShots() => AuthoredShots.Into(World, Shots);

    private static IEnumerable<CEquipParamData> WeaponRows()
    {
        foreach (CEquipParamData.eWEAPONTYPE type in Enum.GetValues<CEquipParamData.eWEAPONTYPE>())
        {
            int t = (int)type;
            yield return new CEquipParamData
            {
                m_Id = 1000 + t,
                m_Code = "w" + t,
                m_Type = (int)(t < 100 ? CEquipParamData.eEQUIPTYEP.GUN : CEquipParamData.IsLongSwordWeaponType(type) ? CEquipParamData.eEQUIPTYEP.LONGSWORD
                    : t < 300 ? CEquipParamData.eEQUIPTYEP.SWORD : t < 500 ? CEquipParamData.eEQUIPTYEP.ARROW : CEquipParamData.eEQUIPTYEP.SHURIKEN),
                m_WeaponType = t,
                m_BulletNum = Load,
                m_CollTime = 90,
            };
        }
    }

    private static GameObject Mark(string name)
    {
        var template = new GameObject(name);
        template.SetActive(false);
        return template;
    }

    /// <summary>A figure of a root and the named nodes, each a unit further along x.</summary>
    protected static CMotGfxData Figure(params string[] nodes)
    {
        var list = new CMotGfxData.sNode[nodes.Length + 1];
        list[0] = Node("root", -1, 0f);
        for (int i = 0; i < nodes.Length; i++)
        {
            list[i + 1] = Node(nodes[i], 0, (i + 1) / CMotGfx2.m_BaseScale);
        }

        return new CMotGfxData { m_NodeArray = list, m_AnimationBnk = [] };
    }

    private static CMotGfxData.sNode Node(string name, int parent, float x) => new()
    {
        m_Type = CMotGfx2.eNODETYPE.PRIM,
        m_Name = name,
        m_Hash = libdef.MakeHash(name),
        m_ParentIdx = parent,
        m_ParentName = "",
        m_Param = new CMotGfxData.sNodeParam { m_Pos = new Vector3(x, 0f, 0f), m_Scale = Vector3.One, m_Color = Color.White },
    };

    /// <summary>Puts a weapon model of a type into the player's right hand, loaded, as the character's part loading does.</summary>
    protected T Equip<T>(CEquipParamData.eWEAPONTYPE type, CEquipData.eELEMENT element = CEquipData.eELEMENT.NONE, CChara? chara = null, params string[] nodes)
        where T : CWeapon, new()
    {
        chara ??= Player;
        var template = new GameObject("w" + (int)type);
        ((CMotGfx2)template.AttachForLoad(typeof(CMotGfx2))).m_Data = Figure(nodes);
        template.AttachForLoad(typeof(T));
        GameObject go = World.Instantiate(template, chara.Transform, keepWorldPose: false);
        template.DestroyImmediate();
        go.Name = "w" + (int)type;
        Frames(1);
        chara.m_MotGfx[(int)CChara.eMOTGFXTYPE.WEAPON_R] = go.GetComponent<CMotGfx2>();
        chara.m_Param!.m_WeaponR![0] = new CEquipData { m_BaseEquipId = 1000 + (int)type, m_Element = (int)element };
        T weapon = go.GetComponent<T>()!;
        weapon.Setup(0, CChara.eWEAPONHANDTYPE.RIGHT, chara);
        weapon.SetupBullet(0, CChara.eWEAPONHANDTYPE.RIGHT, chara, true, true);
        return weapon;
    }

    protected List<CShotInstance> LiveShots(CShotManager.eTYPE? type = null) =>
        Shots.m_InstanceList.FindAll(s => s.IsAlive && (type == null || s.m_Type == type));

    protected int CountEffects(CEffectManager.eEFTID id)
    {
        var found = new List<CEffectInstance>();
        World.FindComponents(found);
        return found.FindAll(e => e.m_Id == id).Count;
    }

    protected int Bullets => Player.m_RWeaponBulletNum[0];

    public override void Dispose()
    {
        CGameManager.EquipParam = _savedEquip;
        base.Dispose();
    }
}
