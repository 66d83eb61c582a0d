using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.MotGfx;

public sealed partial class CMotGfx
{
    /// <summary>Runs after a node's live values are set each frame; may change them.</summary>
    public delegate void DelegateNodeUpdateCallback(CMotGfx mg, int idx, CMotGfxNode node);

    /// <summary>Draws a USERDRAW node into the batch of buffMg.</summary>
    public delegate void DelegateUserDrawCallback(CMotGfx mg, CMotGfx buffMg, CMotGfxNode node, int prwNo, bool bEdit, int param);

    /// <summary>One node: its scene data (name, layout, parent, grid) and its live state.</summary>
    public sealed partial class CMotGfxNode : IAuthoredData
    {
        public CMotGfx2.eNODETYPE m_Type;
        public string m_Name = "";
        public int m_Hash;

        /// <summary>The layout; its vertex-offset list also holds the node's current vertex offsets.</summary>
        public CMotGfxData.sNodeParam m_Param = CMotGfx.NewParam();

        /// <summary>Pixels from the node's origin to its image's top-left corner (with the atlas pivot).</summary>
        public Vector2 m_Pivot;
        public string? m_ParentName;
        public int m_NodeIdx;

        /// <summary>-1 for a root.</summary>
        public int m_ParentIdx = -1;
        public int m_DivW = 1;
        public int m_DivH = 1;

        /// <summary>Bit k set: the animation slot with id k drives this node.</summary>
        public int m_AnimIdFilter = 1;
        public int m_Flag;
        public Vector3 m_Pos;
        public Vector3 m_Rot;
        public Vector3 m_Scale = Vector3.One;

        /// <summary>Live colour, base colour and inherited alpha applied.</summary>
        public Color m_Color = Color.White;
        public string? m_AtlasName;
        public int m_Prw;
        public Matrix4x4 m_LocalMtx = Matrix4x4.Identity;
        public Matrix4x4 m_WorldMtx = Matrix4x4.Identity;
        public bool m_bCalcWorldMtx;
        public bool m_bVisibility = true;
        public bool m_bEditVisible = true;
        public bool m_bEditLock;
        public bool m_bEditTreeVisible = true;

        /// <summary>The local matrix must be rebuilt on the next matrix pass.</summary>
        public bool m_bDirty;
    }

    /// <summary>A parameter record with the defaults of a new layout or key: unit scale, white.</summary>
    public static CMotGfxData.sNodeParam NewParam() => new() { m_Scale = Vector3.One, m_Color = Color.White };

    /// <summary>One texture and the named images cut from it.</summary>
    public sealed class CTextureAtlasBnk : IAuthoredData
    {
        public Texture? m_Texture;
        public List<CMotGfxData.sTextureAtlasBnk.sTextureAtlas> m_TextureAtlasList = [];

        /// <summary>A baked art file whose page <see cref="m_Page"/> fills a bank authored without images.</summary>
        public CMotGfxAtlas? m_Atlas;
        public int m_Page;

        /// <summary>Takes the texture and images of the named art's page when the bank lists none of its own.</summary>
        public void Resolve()
        {
            if (m_Atlas is not { } atlas || m_TextureAtlasList.Count > 0 || (uint)m_Page >= (uint)atlas.m_Banks.Length)
            {
                return;
            }

            m_Texture = atlas.m_Textures[m_Page];
            m_TextureAtlasList.AddRange(atlas.m_Banks[m_Page].m_TextureAtlasArray);
        }

        /// <summary>The first image with that name whose stored hash matches it or is 0; -1 when absent.</summary>
        public int Find(string name)
        {
            int hash = Foundation.libdef.MakeHash(name);
            for (int i = 0; i < m_TextureAtlasList.Count; i++)
            {
                if (Matches(m_TextureAtlasList[i], name, hash))
                {
                    return i;
                }
            }

            return -1;
        }

        internal static bool Matches(in CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas, string name, int hash) =>
            (atlas.m_Hash == hash || atlas.m_Hash == 0) && atlas.m_Name == name;
    }

    /// <summary>Where an image lies: its bank, the bank's index and the image's index in the bank.</summary>
    public sealed class CTextureAtlasHash(CTextureAtlasBnk bnk, int bnkIdx, int atlasIdx)
    {
        public CTextureAtlasBnk m_Bnk = bnk;
        public int m_BnkIdx = bnkIdx;
        public int m_AtlasIdx = atlasIdx;
    }

    /// <summary>What replaces one node: the figure attached to a CALLBACK node, or another figure's atlas image.</summary>
    public sealed class CMotGfxNodeOverrider
    {
        /// <summary>The attached figure draws all its layers when its node's own layer is drawn.</summary>
        public const int PARENTPRW = 1;

        public int m_Flag;
        public CMotGfx? m_MotGfx;
        public string? m_AtlasName;
    }
}
