using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

public sealed partial class CMotGfx2
{
    /// <summary>Runs after node idx got its parameters; may change them.</summary>
    public delegate void DelegateNodeUpdateCallback(CMotGfx2 mg, int idx);

    /// <summary>Draws a user-drawn node into the buffers of buffMg.</summary>
    public delegate void DelegateUserDrawCallback(CMotGfx2 mg, CMotGfx2 buffMg, int nodeIdx, int prwNo, bool bEdit, int param);

    /// <summary>The live state of one node.</summary>
    public partial struct sMotGfxNode
    {
        public eNODETYPE m_Type;
        public CMotGfxData.sNodeParam m_Param;

        /// <summary>Bit k set: the animation slot with id k drives this node.</summary>
        public int m_AnimIdFilter;
        public int m_OpParamIndex;
        public Matrix4x4 m_LocalMtx;
        public Matrix4x4 m_WorldMtx;
        public int m_AnimNodeHeaderIdx;
        public int m_KeyframeCacheIdx;
        public float m_TmpColorAlpha;
        public bool m_bVisibility;
        public bool m_bDirty;
        public bool m_bVaild;
        public bool m_bCalcWorldMtx;
    }

    /// <summary>One animation slot.</summary>
    public sealed class CAnimationEntry
    {
        [Flags]
        public enum eFLAG
        {
            /// <summary>Multiplies this slot's colour into what earlier slots set.</summary>
            COLORBLEND = 1,
        }

        public bool m_bEnable = true;
        public int m_Id;

        /// <summary>The playing bank, -1 for none.</summary>
        public int m_Index = -1;
        public float m_MaxTime;
        public eFLAG m_Flag;
        public float m_Time;
        public bool m_bLoop;
        public bool m_bRev;
        public bool m_bEnd;
    }

    /// <summary>What replaces one node: an attached figure, or another figure's atlas image.</summary>
    public sealed class CMotGfxNodeOverrider
    {
        [Flags]
        public enum eFLAG
        {
            /// <summary>The attached figure is drawn whole in the node's own priority pass.</summary>
            PARENTPRW = 1,
        }

        public int m_Flag;
        public CMotGfx2? m_MotGfx;
        public string? m_AtlasName;
    }

    /// <summary>Where an atlas lies: its bank and its index in the bank.</summary>
    public sealed class sTextureAtlasHash(int bnkIdx, int atlasIdx)
    {
        public int m_BnkIdx = bnkIdx;
        public int m_AtlasIdx = atlasIdx;
    }
}
