using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Combat;

/// <summary>The chain of a weapon model: up to nine jointed links that swing in the field's wind and carry the chain nodes.</summary>
public partial class CWeapon
{
    /// <summary>Links and nodes a chain may have.</summary>
    public const int ChainMax = 9;

    private static readonly string[][] ChainCubeNames = [NameTable("chainCube_0"), NameTable("chainCube_1"), NameTable("chainCube_2")];
    private static readonly string[][] ChainNodeNames = [NameTable("chain_0"), NameTable("chain_1"), NameTable("chain_2")];

    /// <summary>"base", then "base_1" to "base_8".</summary>
    private static string[] NameTable(string root)
    {
        var names = new string[ChainMax];
        names[0] = root;
        for (int i = 1; i < ChainMax; i++)
        {
            names[i] = root + "_" + i;
        }

        return names;
    }

    /// <summary>The names every operation here uses: those of chain 0.</summary>
    public static string[] chainCubeNameArray0 => ChainCubeNames[0];

    public static string[] chainNameArray0 => ChainNodeNames[0];

    /// <summary>Name idx of node table no; none for another table or past its end.</summary>
    public static string? GetChainNodeName(int no, int idx) =>
        (uint)no < (uint)ChainNodeNames.Length && (uint)idx < ChainMax ? ChainNodeNames[no][idx] : null;

    public static string? GetChainCubeName(int no, int idx) =>
        (uint)no < (uint)ChainCubeNames.Length && (uint)idx < ChainMax ? ChainCubeNames[no][idx] : null;

    private int ChainNodeIndex(int k) => m_MotGfx?.GetNodeIndexFromName(chainNameArray0[k], 0) ?? -1;

    /// <summary>Counts the chain nodes after "chain_0" and installs the strip drawer when there are any.</summary>
    private void SetupChain()
    {
        m_ChainNum = 0;
        while (GetChainNodeName(0, m_ChainNum + 1) is { } name && m_MotGfx?.GetNodeIndexFromName(name, 0) >= 0)
        {
            m_ChainNum++;
        }

        if (m_ChainNum == 0)
        {
            return;
        }

        m_ChainNum++;
        m_MotGfx!.NodeUserDrawCallbackAlloc();
        m_MotGfx.SetNodeUserDrawCallback(ChainNodeIndex(0), CMotGfx2.DrawChain, m_ChainNum);
    }

    private Transform? ChainLink(int k) => libdef.FindChildAll(chainCubeNameArray0[k], Transform);

    /// <summary>Pins the links at the weapon (init) or lets them hang free.</summary>
    public void PhysicsInit(bool bInit)
    {
        for (int k = 0; k < ChainMax; k++)
        {
            if (ChainLink(k) is not { } link)
            {
                continue;
            }

            if (bInit)
            {
                link.Position = Transform.Position;
            }

            if (link.GameObject.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = bInit;
            }
        }
    }

    /// <summary>Moves every link with the character when it is displaced as a whole.</summary>
    public void AddPhysicsPos(Vector3 addPos)
    {
        for (int k = 0; k < ChainMax; k++)
        {
            if (ChainLink(k) is { } link)
            {
                link.Position += addPos;
            }
        }
    }

    /// <summary>The anchor link follows the animated "chain_0" node.</summary>
    public void UpdateChainCube()
    {
        int idx = ChainNodeIndex(0);
        if (idx >= 0 && ChainLink(0) is { } link)
        {
            link.Position = m_MotGfx!.GetWorldMatrix(idx).Translation;
        }
    }

    /// <summary>Wind on the free links, then each chain node takes its link's place and turn.</summary>
    public void UpdateChainMotGfx()
    {
        CField? field = CSceneManager.GetField();
        for (int k = 1; k < m_ChainNum; k++)
        {
            if (ChainLink(k) is not { } link)
            {
                continue;
            }

            if (field != null && link.GameObject.GetComponent<Rigidbody>() is { } body)
            {
                body.AddForce(field.m_WindVector);
            }

            int idx = ChainNodeIndex(k);
            if (idx >= 0)
            {
                m_MotGfx!.SetWorldMatrix(idx, Matrix4x4.TRS(link.Position, link.Rotation, Vector3.One));
            }
        }

        UpdateWeapon();
    }
}
