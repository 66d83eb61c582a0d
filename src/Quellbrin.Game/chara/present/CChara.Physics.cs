using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>
/// Hair chains of the head, each node following a physics cube that hangs from the one before it. Placing the
/// character pins the cubes there for one pass; after that they swing free in the field's wind.
/// </summary>
public partial class CChara
{
    /// <summary>The cube of a chain's link, a child of the head figure's object; null when the head template has none.</summary>
    private Transform? HairCube(int no, int idx) =>
        GetMotGfx(eMOTGFXTYPE.HEAD) is { } head && GetHairName(no, idx) is { } name ? libdef.FindChildAll(name, head.Transform) : null;

    /// <summary>Pins the hair and weapon chains at the character (true) or releases them.</summary>
    public void PhysicsInit(bool bInit)
    {
        for (int no = 0; no < m_HairChainNumTbl.Length; no++)
        {
            for (int idx = 0; idx < m_HairChainNumTbl[no]; idx++)
            {
                if (HairCube(no, idx) is not { } cube)
                {
                    continue;
                }

                if (bInit)
                {
                    cube.Position = Transform.Position;
                }

                if (cube.GameObject.GetComponent<Rigidbody>() is { } body)
                {
                    body.IsKinematic = bInit;
                }
            }
        }

        GetWeapon(eWEAPONHANDTYPE.LEFT)?.PhysicsInit(bInit);
        GetWeapon(eWEAPONHANDTYPE.RIGHT)?.PhysicsInit(bInit);
        if (bInit)
        {
            orFLG(FLAG.PHYSICSINIT);
        }
        else
        {
            clrFLG(FLAG.PHYSICSINIT);
        }
    }

    /// <summary>Each chain's root cube follows its animated root node.</summary>
    public void UpdatePhysics()
    {
        if (GetMotGfx(eMOTGFXTYPE.HEAD) is { } head)
        {
            for (int no = 0; no < m_HairChainNumTbl.Length; no++)
            {
                if (m_HairChainNumTbl[no] > 0 && HairCube(no, 0) is { } root && HairNodeIndex(head, no, 0) is var idx and >= 0)
                {
                    root.Position = head.GetWorldMatrix(idx).Translation;
                }
            }
        }

        GetWeapon(eWEAPONHANDTYPE.LEFT)?.UpdateChainCube();
        GetWeapon(eWEAPONHANDTYPE.RIGHT)?.UpdateChainCube();
    }

    private static int HairNodeIndex(CMotGfx2 head, int no, int idx) =>
        GetHairNodeName(no, idx) is { } name ? head.GetNodeIndexFromName(name, libdef.MakeHash(name)) : -1;

    /// <summary>The wind pushes the free cubes, and each hair node takes its cube's place and turn; pinned chains are then let go.</summary>
    public void UpdatePhysicsMotGfx()
    {
        if (GetMotGfx(eMOTGFXTYPE.HEAD) is { } head)
        {
            CField? field = CSceneManager.GetField();
            for (int no = 0; no < m_HairChainNumTbl.Length; no++)
            {
                for (int idx = 1; idx < m_HairChainNumTbl[no]; idx++)
                {
                    FollowHairCube(head, field, no, idx);
                }
            }
        }

        GetWeapon(eWEAPONHANDTYPE.LEFT)?.UpdateChainMotGfx();
        GetWeapon(eWEAPONHANDTYPE.RIGHT)?.UpdateChainMotGfx();
        if (tstFLG(FLAG.PHYSICSINIT) != 0)
        {
            PhysicsInit(false);
        }
    }

    private void FollowHairCube(CMotGfx2 head, CField? field, int no, int idx)
    {
        if (HairCube(no, idx) is not { } cube)
        {
            return;
        }

        if (field != null && cube.GameObject.GetComponent<Rigidbody>() is { } body)
        {
            body.AddForce(field.m_WindVector);
        }

        int node = HairNodeIndex(head, no, idx);
        if (node >= 0)
        {
            head.SetWorldMatrix(node, Matrix4x4.TRS(cube.Position, cube.Rotation, Vector3.One));
        }
    }

    /// <summary>Shifts the free-swinging chain points so they do not lag behind a sudden move.</summary>
    public void AddPhysicsPos(Vector3 add)
    {
        for (int no = 0; no < m_HairChainNumTbl.Length; no++)
        {
            for (int idx = 0; idx < m_HairChainNumTbl[no]; idx++)
            {
                if (HairCube(no, idx) is { } cube)
                {
                    cube.Position += add;
                }
            }
        }

        GetWeapon(eWEAPONHANDTYPE.LEFT)?.AddPhysicsPos(add);
        GetWeapon(eWEAPONHANDTYPE.RIGHT)?.AddPhysicsPos(add);
    }
}
