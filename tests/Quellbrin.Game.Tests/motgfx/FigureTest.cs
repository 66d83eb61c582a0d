/*
 * Sets up the world that figure tests run in and supplies builders for their data. Figure and V1
 * follow the same path: attach the component to a temporary object, fill in its fields,
 * instantiate that object, destroy it and return the component of the copy. The static helpers
 * build the records from the inside out: Param goes into Node, Atlas into Bank, and Track into
 * Anim.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.MotGfx;

/// <summary>
/// A fresh world with the figure manager, and small figures built from records written here. An error logged while
/// the test ran fails it, unless the test takes it.
/// </summary>
public abstract class FigureTest : WorldTest
{
    /// <summary>
    /// Both managers exist before a test body runs, so figures built there find them in place.
    /// </summary>
    protected FigureTest()
    {
        new GameObject("shaders").AddComponent<CShaderManager>();
        Manager = new GameObject("motgfx").AddComponent<CMotGfxManager>();
    }

    protected CMotGfxManager Manager { get; }

    /// <summary>A set-up figure on its own object, with the data as a scene would give it.</summary>
    protected CMotGfx2 Figure(CMotGfxData data, string name = "figure", bool alloc = true)
    {
        var go = new GameObject(name);
        var mg = (CMotGfx2)go.AttachForLoad(typeof(CMotGfx2));
        mg.m_Data = data;
        mg.m_bMeshRenderAutoAlloc = alloc;
        // The fields must be filled before this point, since the copy is made from them.
        // Destroying the source at once leaves one figure in the world.
        GameObject copy = World.Instantiate(go);
        go.DestroyImmediate();
        // Error messages quote the object's name, as in "figure(4/3)", so the copy is given the
        // requested one.
        copy.Name = name;
        return copy.GetComponent<CMotGfx2>()!;
    }

    /// <summary>A created figure on its own object, the nodes and banks given as a scene would.</summary>
    protected CMotGfx V1(List<CMotGfx.CMotGfxNode> nodes, List<CMotGfx.CTextureAtlasBnk>? banks = null, List<CMotGfxData.sAnimationBnk>? anims = null, Action<CMotGfx>? scene = null)
    {
        var go = new GameObject("v1");
        var mg = (CMotGfx)go.AttachForLoad(typeof(CMotGfx));
        mg.m_NodeList = nodes;
        mg.m_TextureAtlasBnk = banks ?? [];
        mg.m_AnimationBnk = anims ?? [];
        // Runs last on the source, so it can replace the lists set above, and what it sets goes
        // into the copy like authored data.
        scene?.Invoke(mg);
        GameObject copy = World.Instantiate(go);
        go.DestroyImmediate();
        return copy.GetComponent<CMotGfx>()!;
    }

    /// <summary>
    /// The parent is given by name, and null makes a root. Scale and the other parameters keep what
    /// CMotGfxNode starts with.
    /// </summary>
    protected static CMotGfx.CMotGfxNode N(string name, string? parent = null, float x = 0f, float y = 0f, float alpha = 1f, int flag = 0)
    {
        var n = new CMotGfx.CMotGfxNode { m_Name = name, m_ParentName = parent };
        n.m_Param.m_Pos = new Vector3(x, y, 0f);
        n.m_Param.m_Color = new Color(1f, 1f, 1f, alpha);
        n.m_Param.m_Flag = flag;
        return n;
    }

    /// <summary>
    /// Without an atlas name the node draws no quad of its own but can still carry children or
    /// callbacks.
    /// </summary>
    public static CMotGfxData.sNodeParam Param(float x = 0f, float y = 0f, float rot = 0f, string? atlas = null, int prw = 0, int flag = 0, float alpha = 1f) => new()
    {
        m_Pos = new Vector3(x, y, 0f),
        m_Rot = new Vector3(0f, 0f, rot),
        m_Scale = Vector3.One,
        m_Color = new Color(1f, 1f, 1f, alpha),
        m_Prw = prw,
        m_Flag = flag,
        m_AtlasName = atlas,
    };

    /// <summary>
    /// The parent is an index into the node array, -1 for a root. The hash is made from the name; a
    /// test that needs a mismatch overwrites it afterwards.
    /// </summary>
    public static CMotGfxData.sNode Node(string name, int parent, CMotGfxData.sNodeParam param, CMotGfx2.eNODETYPE type = CMotGfx2.eNODETYPE.PRIM) => new()
    {
        m_Type = type,
        m_Name = name,
        m_Hash = libdef.MakeHash(name),
        m_ParentIdx = parent,
        m_ParentName = "",
        m_Param = param,
    };

    /// <summary>
    /// Corners run top left, top right, bottom left, bottom right, with v pointing down. A pivot of
    /// (0, 0) puts the first corner on the node.
    /// </summary>
    public static CMotGfxData.sTextureAtlasBnk.sTextureAtlas Atlas(string name, float w, float h, float px = 0f, float py = 0f) => new()
    {
        m_Name = name,
        m_Hash = libdef.MakeHash(name),
        m_Size = new Vector2(w, h),
        m_Pivot = new Vector2(px, py),
        m_UV = [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f)],
        m_bVaild = true,
    };

    /// <summary>
    /// The bank's place in the figure's data selects the texture page, so the order of banks
    /// matters.
    /// </summary>
    public static CMotGfxData.sTextureAtlasBnk Bank(params CMotGfxData.sTextureAtlasBnk.sTextureAtlas[] atlases) => new() { m_TextureAtlasArray = atlases };

    /// <summary>A track of keys at the given times, each moving the node by (time, 0) from its layout.</summary>
    public static CMotGfxData.sNodeKeyframeHeader Track(string node, CMotGfxData.sNode layout, params float[] times)
    {
        var keys = new CMotGfxData.sNodeKeyframe[times.Length];
        for (int i = 0; i < times.Length; i++)
        {
            CMotGfxData.sNodeParam p = layout.m_Param;
            // The key holds the time alone, without the layout's position added: times 0 and 30
            // give x and z rotation of 0 and 30. Times are stored in the order given.
            p.m_Pos = new Vector3(times[i], 0f, 0f);
            p.m_Rot = new Vector3(0f, 0f, times[i]);
            keys[i] = new CMotGfxData.sNodeKeyframe { m_Param = p, m_Time = times[i] };
        }

        return new CMotGfxData.sNodeKeyframeHeader { m_NodeName = node, m_Hash = libdef.MakeHash(node), m_Keyframe = keys };
    }

    public static CMotGfxData.sAnimationBnk Anim(string name, float loop, params CMotGfxData.sNodeKeyframeHeader[] tracks) =>
        new() { m_Name = name, m_LoopTime = loop, m_NodeKeyframeHeaderArray = tracks };
}
