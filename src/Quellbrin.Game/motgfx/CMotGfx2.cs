using System.Runtime.CompilerServices;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// One cut-out figure: a tree of flat textured nodes from a <see cref="CMotGfxData"/>, animated by keys and drawn
/// as a few batched meshes. Characters are made of several, attached to one another at nodes. A figure updates
/// itself every frame unless its owner switches that off and drives it, perhaps on a worker lane.
/// </summary>
public sealed partial class CMotGfx2 : CMotGfxBase
{
    private const int NODEHASH_NUM = 10;
    public const int ATLASHASH_NUM = 32;

    /// <summary>World units per layout pixel.</summary>
    public static float m_BaseScale = 0.005666f;

    /// <summary>Planes that a view-clipped flush tests its batch against; cleared after every render pass.</summary>
    public static Plane[]? m_CamPlane;

    [Runtime] public bool m_bSetup;
    public CMotGfxData? m_Data;

    /// <summary>The asset whose animations play; the data asset when none is given.</summary>
    public CMotGfxData? m_AnimData;

    /// <summary>Turns the 2D plane inside the base matrix; characters turn figures about z with it.</summary>
    [Runtime] public Quaternion m_BaseRot = Quaternion.Identity;
    [Runtime] public sMotGfxNode[] m_NodeList = [];
    [Runtime] public List<int>[] m_NodeHashList = [];
    [Runtime] public sFontNodeOption[]? m_FontNodeOptionList;
    [Runtime] public sASCIINodeOption[]? m_ASCIINodeOptionList;

    /// <summary>Texture k belongs to atlas bank k.</summary>
    public Texture?[] m_TextureArray = [];
    [Runtime] public List<CAnimationEntry> m_AnimationEntry = [];
    [Runtime] public List<sTextureAtlasHash>[]? m_TextureAtlasHashList;
    public bool m_bAutoSetup = true;

    /// <summary>False: the figure has no meshes of its own and is drawn only through a figure it is attached to.</summary>
    public bool m_bMeshRenderAutoAlloc = true;

    [Runtime] public bool m_bForceUpdate;
    [Runtime] public bool m_bHalfDrawMesh;
    [Runtime] public int m_HalfDrawMeshCount;
    [Runtime] public int m_PrwMax = 9;
    [Runtime] public CMotGfxNodeOverrider[]? m_NodeOverrider;
    [Runtime] public DelegateNodeUpdateCallback?[]? m_NodeUpdateCallback;
    [Runtime] public DelegateUserDrawCallback?[]? m_NodeUserDrawCallback;
    [Runtime] public int[]? m_NodeUserDrawCallbackParam;

    /// <summary>Multiplied into every node colour; characters use 0.5 grey for the double shader.</summary>
    [Runtime] public Color m_BaseColor = Color.White;
    [Runtime] public int m_AddKeyframeTimeIndex = -1;
    [Runtime] public float m_AddKeyframeTime;

    [Runtime] public List<CMotGfx2> m_MeshDrawList = [];

    /// <summary>This figure's scratch of key evaluation, so that figures on different lanes share nothing.</summary>
    [Runtime] public CMotGfxData.sNodeParam s_tmpParam;

    protected override void Created()
    {
        m_bSetup = false;
        if (m_bAutoSetup)
        {
            Setup();
        }

        if (!m_bMeshRenderAutoAlloc)
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (m_bSetup && m_bUpdate)
        {
            UpdateAnimation();
            UpdateMtx();
        }
    }

    protected override void OnDestroyed() => CMotGfxManager.Remove(this);

    /// <summary>Animation then matrices, whatever the flags; for owners that drive the figure themselves.</summary>
    public void UpdateFrame()
    {
        UpdateAnimation();
        UpdateMtx();
    }

    /// <summary>Builds the live nodes, options, hashes and meshes once, and registers the figure.</summary>
    public void Setup()
    {
        if (m_bSetup)
        {
            return;
        }

        m_AnimData ??= m_Data;
        m_MeshDrawOffset = Vector3.Zero;
        if (m_Data is { } data)
        {
            SetupNodes(data);
        }

        if (m_bMeshRenderAutoAlloc)
        {
            MeshRenderAlloc(0, 0);
        }

        CMotGfxManager.Add(this);
        m_bSetup = true;
    }

    private void SetupNodes(CMotGfxData data)
    {
        CMotGfxData.sNode[] nodes = data.m_NodeArray;
        m_NodeList = new sMotGfxNode[nodes.Length];
        m_FontNodeOptionList = data.m_FontNodeOption.Length > 0 ? new sFontNodeOption[data.m_FontNodeOption.Length] : null;
        m_ASCIINodeOptionList = data.m_ASCIINodeOption.Length > 0 ? new sASCIINodeOption[data.m_ASCIINodeOption.Length] : null;
        DataHashes hashes = DataHashes.Of(data);
        m_NodeHashList = hashes.Nodes;
        m_TextureAtlasHashList = hashes.Atlases;
        int f = 0, a = 0;
        for (int i = 0; i < nodes.Length; i++)
        {
            ref sMotGfxNode node = ref m_NodeList[i];
            if (nodes[i].m_Type == eNODETYPE.FONT && FindFontOption(data, nodes[i].m_Name) is int fd and >= 0 && m_FontNodeOptionList is { } fonts)
            {
                node.m_OpParamIndex = f;
                fonts[f] = default;
                fonts[f].Setup(this, fd);
                f++;
            }
            else if (nodes[i].m_Type == eNODETYPE.ASCII && FindAsciiOption(data, nodes[i].m_Name) is int ad and >= 0 && m_ASCIINodeOptionList is { } asciis)
            {
                node.m_OpParamIndex = a;
                asciis[a] = default;
                asciis[a].Setup(this, ad);
                a++;
            }

            node.m_Type = nodes[i].m_Type;
            node.m_Param = nodes[i].m_Param;
            node.m_AnimIdFilter = 1;
            node.m_AnimNodeHeaderIdx = -1;
            node.m_bVisibility = true;
            node.m_bDirty = true;
            node.m_bVaild = true;
            node.m_LocalMtx = Matrix4x4.Identity;
            node.m_WorldMtx = Matrix4x4.Identity;
        }

        m_AnimationEntry.Add(new CAnimationEntry());
    }

    private static int FindFontOption(CMotGfxData data, string name)
    {
        for (int i = 0; i < data.m_FontNodeOption.Length; i++)
        {
            if (data.m_FontNodeOption[i].m_NodeName == name)
            {
                return i;
            }
        }

        return -1;
    }

    private static int FindAsciiOption(CMotGfxData data, string name)
    {
        for (int i = 0; i < data.m_ASCIINodeOption.Length; i++)
        {
            if (data.m_ASCIINodeOption[i].m_NodeName == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The buckets of node and atlas hashes of one data asset. They follow from the asset alone and are only read once
    /// built, so every figure of that asset shares one set instead of building its own at each copy.
    /// </summary>
    private sealed class DataHashes
    {
        private static readonly ConditionalWeakTable<CMotGfxData, DataHashes> ByData = [];

        public readonly List<int>[] Nodes = new List<int>[NODEHASH_NUM];
        public readonly List<sTextureAtlasHash>[] Atlases = new List<sTextureAtlasHash>[ATLASHASH_NUM];

        private DataHashes(CMotGfxData data)
        {
            for (int i = 0; i < NODEHASH_NUM; i++)
            {
                Nodes[i] = [];
            }

            for (int i = 0; i < ATLASHASH_NUM; i++)
            {
                Atlases[i] = [];
            }

            CMotGfxData.sNode[] nodes = data.m_NodeArray;
            for (int i = 0; i < nodes.Length; i++)
            {
                Nodes[Bucket(nodes[i].m_Hash, NODEHASH_NUM)].Add(i);
            }

            for (int i = 0; i < data.m_TextureAtlasBnk.Length; i++)
            {
                CMotGfxData.sTextureAtlasBnk.sTextureAtlas[] atlases = data.m_TextureAtlasBnk[i].m_TextureAtlasArray;
                for (int j = 0; j < atlases.Length; j++)
                {
                    Atlases[Bucket(atlases[j].m_Hash, ATLASHASH_NUM)].Add(new sTextureAtlasHash(i, j));
                }
            }
        }

        public static DataHashes Of(CMotGfxData data) => ByData.GetValue(data, static d => new DataHashes(d));
    }

    /// <summary>A bucket for a hash that may be negative once long names wrap.</summary>
    private static int Bucket(int hash, int count) => (int)((uint)hash % (uint)count);

    public bool IsUpdateAndDraw() => m_bForceUpdate || m_bCallbackDraw || m_bDraw;
}
