using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// The authored content of a version-2 figure: its node tree with the layout, the options of its text and number
/// nodes, its atlas banks and its animations. Read-only while the game runs, and shared by every figure made from it.
/// Pixels, y down; rotations in Euler degrees; times in frames.
/// </summary>
public sealed partial class CMotGfxData
{
    public sNode[] m_NodeArray = [];
    public sFontNodeOption[] m_FontNodeOption = [];
    public sASCIINodeOption[] m_ASCIINodeOption = [];
    public sTextureAtlasBnk[] m_TextureAtlasBnk = [];
    public sAnimationBnk[] m_AnimationBnk = [];

    /// <summary>One node of the tree; its index in <see cref="m_NodeArray"/> is its index everywhere.</summary>
    public struct sNode
    {
        public CMotGfx2.eNODETYPE m_Type;
        public string m_Name;

        /// <summary>The parameters when no animation plays, and the base that key offsets are added to.</summary>
        public sNodeParam m_Param;

        /// <summary>Pixels from the node's origin to its image's top-left corner (with the atlas pivot) or text origin.</summary>
        public Vector2 m_Pivot;
        public string m_ParentName;
        public int m_DivW;
        public int m_DivH;
        public int m_Hash;
        public int m_NodeIdx;

        /// <summary>-1 for a root.</summary>
        public int m_ParentIdx;

        /// <summary>The points of the vertex grid.</summary>
        public readonly int CalcVertexNum() => (m_DivW + 1) * (m_DivH + 1);
    }

    /// <summary>A node's parameters: the layout, or the value of one key.</summary>
    public struct sNodeParam
    {
        /// <summary>Bits of <see cref="CMotGfx2.eNODEFLAG"/>; on a key they also choose the easing towards the next key.</summary>
        public int m_Flag;
        public Vector3 m_Pos;
        public Vector3 m_Scale;
        public Vector3 m_Rot;
        public Color m_Color;

        /// <summary>Drawing pass; nodes draw in rising priority.</summary>
        public int m_Prw;

        /// <summary>The atlas image; null draws no image.</summary>
        public string? m_AtlasName;

        /// <summary>Offsets of the vertex grid's points, row by row from the top; null for none.</summary>
        public sVertexKeyframeParam[]? m_VertexParam;
    }

    public struct sVertexKeyframeParam
    {
        public Vector3 m_Pos;
    }

    /// <summary>The named rectangles of the figure's texture of the same index.</summary>
    public struct sTextureAtlasBnk
    {
        public sTextureAtlas[] m_TextureAtlasArray;

        /// <summary>One named image of a texture. A record of zeros stands for "not found".</summary>
        public struct sTextureAtlas
        {
            public string m_Name;
            public Vector2 m_Size;

            /// <summary>Corners top-left, top-right, bottom-left, bottom-right; v from the top of the texture.</summary>
            public Vector2[] m_UV;

            /// <summary>Pixels from the node origin to the image's top-left corner, added to the node's pivot.</summary>
            public Vector2 m_Pivot;
            public int m_Hash;
            public bool m_bVaild;

            public readonly bool IsVail() => m_bVaild;
        }
    }

    /// <summary>Options of one text node, found by its name.</summary>
    public struct sFontNodeOption
    {
        public string m_NodeName;
        public int m_Flag;
        public int m_FontId;

        /// <summary>Characters of room; 0 takes the length of the text when the meshes are made.</summary>
        public int m_BuffNum;
        public string m_String;
        public Color m_Color;
        public float m_XOffset;
        public float m_YOffset;
        public float m_ShadowOffsetX;
        public float m_ShadowOffsetY;
        public Color m_ShadowColor;
    }

    /// <summary>Options of one number node, whose characters are atlas images named base + "_" + character.</summary>
    public struct sASCIINodeOption
    {
        public string m_NodeName;
        public int m_Flag;
        public int m_BuffNum;

        /// <summary>The character whose image decides the texture bank and the width of a space.</summary>
        public string m_StartCode;
        public string m_BaseName;
        public string m_String;
        public Color m_Color;
        public float m_OffsetX;
        public float m_OffsetY;
        public float m_ShadowOffsetX;
        public float m_ShadowOffsetY;
        public Color m_ShadowColor;
        public Color m_ZeroPaddingColor;
    }

    /// <summary>One animation, played by name.</summary>
    public partial struct sAnimationBnk
    {
        public string m_Name;

        /// <summary>Frame at which a looping playback resumes after passing the end.</summary>
        public float m_LoopTime;
        public sNodeKeyframeHeader[] m_NodeKeyframeHeaderArray;

        /// <summary>The track of a node, or -1. A non-zero hash must match the stored one as well as the name.</summary>
        public readonly int GetKeyframeHeader(string NodeName, int hash)
        {
            sNodeKeyframeHeader[] tracks = m_NodeKeyframeHeaderArray;
            for (int i = 0; i < tracks.Length; i++)
            {
                if ((hash == 0 || tracks[i].m_Hash == hash) && string.Equals(tracks[i].m_NodeName, NodeName, StringComparison.Ordinal))
                {
                    return i;
                }
            }

            return -1;
        }
    }

    /// <summary>The keys of one node in one animation, by rising time.</summary>
    public partial struct sNodeKeyframeHeader
    {
        public string m_NodeName;
        public int m_Hash;
        public sNodeKeyframe[] m_Keyframe;
    }

    public struct sNodeKeyframe
    {
        /// <summary>Position and rotation are offsets from the layout; everything else is absolute.</summary>
        public sNodeParam m_Param;
        public float m_Time;
    }
}
