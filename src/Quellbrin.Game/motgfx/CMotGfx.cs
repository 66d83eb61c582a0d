using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// The first kind of cut-out figure: interface pieces, cut-scene layers, portraits, name plates, the staff roll and
/// the ending screens. Unlike <see cref="CMotGfx2"/> it carries its nodes, atlases and animations in its own scene
/// data. Screens usually switch its self-advance off, call <see cref="UpdateFrame"/> themselves, play animations by
/// name and poll <see cref="IsAnimEnd"/>.
/// </summary>
public sealed partial class CMotGfx : CMotGfxBase
{
    private const int NODEHASH_NUM = 10;
    public const int ATLASHASH_NUM = 32;

    /// <summary>World units per layout pixel; other systems convert pixels with it.</summary>
    public static float m_BaseScale = 0.005666f;

    /// <summary>Planes that a view-clipped flush tests its batch against; the manager clears them after each pass.</summary>
    public static Plane[]? m_CamPlane;

    /// <summary>Rotation of the layout plane inside the base matrix.</summary>
    public Quaternion m_BaseRot = Quaternion.Identity;

    /// <summary>The nodes; a node's place in the list is its index. Parents may stand anywhere.</summary>
    public List<CMotGfxNode> m_NodeList = [];
    [Runtime] public List<int>[] m_NodeHashList = [];
    public List<CTextureAtlasBnk> m_TextureAtlasBnk = [];
    public List<CMotGfxData.sAnimationBnk> m_AnimationBnk = [];
    [Runtime] public List<CMotGfx2.CAnimationEntry> m_AnimationEntry = [];
    [Runtime] public List<CTextureAtlasHash>[]? m_TextureAtlasHashList;
    public bool m_bMeshRenderAutoAlloc = true;

    [Runtime] public bool m_bMeshRender;
    [Runtime] public bool m_bManagerDraw;

    /// <summary>A full draw pass visits layers -1 to this minus one.</summary>
    [Runtime] public int m_PrwMax = 10;
    [Runtime] public CMotGfxNodeOverrider[]? m_NodeOverrider;
    [Runtime] public DelegateNodeUpdateCallback?[]? m_NodeUpdateCallback;
    [Runtime] public DelegateUserDrawCallback?[]? m_NodeUserDrawCallback;
    [Runtime] public int[]? m_NodeUserDrawCallbackParam;

    /// <summary>Multiplied into every node colour.</summary>
    public Color m_BaseColor = Color.White;
    [Runtime] public int m_AddKeyframeTimeIndex = -1;
    [Runtime] public float m_AddKeyframeTime;

    public List<CMotGfx> m_MeshDrawList = [];

    /// <summary>Scratch of key evaluation, shared by every figure of this kind: main thread only, copied out at once.</summary>
    public static CMotGfxData.sNodeParam s_tmpParam;

    /// <summary>Authoring selection: a node index, set by cloning; -1 for none.</summary>
    [Runtime] public int m_CurrentIdx = -1;

    /// <summary>Authoring selection of a vertex.</summary>
    [Runtime] public int m_CurrentVtxIdx;

    protected override void Created()
    {
        m_MeshDrawOffset = Vector3.Zero;
        for (int i = 0; i < m_TextureAtlasBnk.Count; i++)
        {
            m_TextureAtlasBnk[i].Resolve();
        }

        if (m_bMeshRenderAutoAlloc)
        {
            MeshRenderAlloc(0, 0);
        }

        CMotGfxManager.Add(this);
        m_AnimationEntry.Add(new CMotGfx2.CAnimationEntry());
        m_NodeHashList = new List<int>[NODEHASH_NUM];
        for (int i = 0; i < NODEHASH_NUM; i++)
        {
            m_NodeHashList[i] = [];
        }

        m_NodeOptionList = new List<CNodeOption?>(m_NodeList.Count);
        for (int i = 0; i < m_NodeList.Count; i++)
        {
            CMotGfxNode node = m_NodeList[i];
            CNodeOption? option = GetNodeOptionParam(node);
            if (option is CASCIINodeOption ascii)
            {
                ascii.MakeAtlasIndexList(this);
                ascii.m_BaseNameStartCode = ascii.m_BaseName + "_" + ascii.m_StartCode;
            }
            else if (option is CFontNodeOption font)
            {
                font.MakeFontIndexList(this);
            }

            node.m_Hash = libdef.MakeHash(node.m_Name);
            node.m_NodeIdx = i;
            node.m_ParentIdx = FindNodeLinear(node.m_ParentName);
            node.m_bDirty = true;
            m_NodeHashList[Bucket(node.m_Hash, NODEHASH_NUM)].Add(i);
            m_NodeOptionList.Add(option);
        }

        m_TextureAtlasHashList = new List<CTextureAtlasHash>[ATLASHASH_NUM];
        for (int i = 0; i < ATLASHASH_NUM; i++)
        {
            m_TextureAtlasHashList[i] = [];
        }

        for (int i = 0; i < m_TextureAtlasBnk.Count; i++)
        {
            CTextureAtlasBnk bank = m_TextureAtlasBnk[i];
            for (int j = 0; j < bank.m_TextureAtlasList.Count; j++)
            {
                CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas = bank.m_TextureAtlasList[j];
                int h = atlas.m_Hash != 0 ? atlas.m_Hash : libdef.MakeHash(atlas.m_Name);
                m_TextureAtlasHashList[Bucket(h, ATLASHASH_NUM)].Add(new CTextureAtlasHash(bank, i, j));
            }
        }

        MakeAnimationHash();
    }

    /// <summary>Stores the hash of its node's name in every track of every animation.</summary>
    public void MakeAnimationHash()
    {
        for (int i = 0; i < m_AnimationBnk.Count; i++)
        {
            CMotGfxData.sNodeKeyframeHeader[] tracks = m_AnimationBnk[i].m_NodeKeyframeHeaderArray;
            for (int j = 0; j < tracks.Length; j++)
            {
                tracks[j].m_Hash = libdef.MakeHash(tracks[j].m_NodeName);
            }
        }
    }

    protected override void OnDestroyed() => CMotGfxManager.Remove(this);

    /// <summary>A bucket for a hash that may be negative once long names wrap.</summary>
    private static int Bucket(int hash, int count) => (int)((uint)hash % (uint)count);

    private int FindNodeLinear(string? name) => string.IsNullOrEmpty(name) ? -1 : FindNodeLinear(name, default);

    /// <summary>The index of the first node named name followed by suffix, matched without building that name; -1 when none.</summary>
    private int FindNodeLinear(string name, ReadOnlySpan<char> suffix)
    {
        for (int i = 0; i < m_NodeList.Count; i++)
        {
            string candidate = m_NodeList[i].m_Name;
            if (candidate.Length == name.Length + suffix.Length && candidate.StartsWith(name, StringComparison.Ordinal)
                && candidate.AsSpan(name.Length).SequenceEqual(suffix))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Mesh rendering and manager drawing on, self-advance off: the owner drives the figure.</summary>
    public void SetupGIndSetting(bool bEnable)
    {
        m_bMeshRender = true;
        m_bManagerDraw = true;
        m_bUpdate = false;
        Enabled = bEnable;
    }

    public void SetMeshRender(bool b) => m_bMeshRender = b;

    public void SetManagerDraw(bool b) => m_bManagerDraw = b;

    public bool GetManagerDraw() => m_bManagerDraw;

    public void SetPrwMax(int max) => m_PrwMax = max;

    public void SetBaseColor(Color color) => m_BaseColor = color;

    /// <summary>Kept for screens that take a figure over; the figure always works out its own matrices.</summary>
    public void SetDebugUpdateMtx(bool enable)
    {
    }

    /// <summary>Kept for callers; the view clip takes its planes from the camera pass.</summary>
    public void SetViewClipCamera(Camera? camera)
    {
    }

    /// <summary>Kept for callers; the figure shows no warnings.</summary>
    public void SetWarningDisp(bool enable)
    {
    }
}
