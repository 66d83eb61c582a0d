using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>The values of a node between two of its keys, the same for both kinds of figure.</summary>
public abstract partial class CMotGfxBase
{
    /// <summary>
    /// Writes into <paramref name="to"/> the node's values el frames past key a on the way to key b, span frames
    /// later: flags, layer and image held from the key being left, position, scale and rotation eased by that key's
    /// flags, colour and vertex offsets linear. False when the keys' vertex offsets differ in count; the result then
    /// has none.
    /// </summary>
    protected static bool InterpolateKeys(ref CMotGfxData.sNodeParam to, in CMotGfxData.sNodeParam a, in CMotGfxData.sNodeParam b, float el, float span)
    {
        float rate = span > 0f ? el / span : 1f;
        ref readonly CMotGfxData.sNodeParam held = ref rate <= 1f ? ref a : ref b;
        int flag = held.m_Flag;
        to.m_Flag = flag;
        to.m_Prw = held.m_Prw;
        to.m_AtlasName = held.m_AtlasName;
        to.m_Pos = Ease(a.m_Pos, b.m_Pos, el, span, rate, flag, CMotGfx2.eNODEFLAG.POSACC, CMotGfx2.eNODEFLAG.POSBRK);
        to.m_Scale = Ease(a.m_Scale, b.m_Scale, el, span, rate, flag, CMotGfx2.eNODEFLAG.SCALEACC, CMotGfx2.eNODEFLAG.SCALEBRK);
        Vector3 rot = Ease(a.m_Rot, b.m_Rot, el, span, rate, flag, CMotGfx2.eNODEFLAG.ROTACC, CMotGfx2.eNODEFLAG.ROTBRK);
        if ((flag & (int)CMotGfx2.eNODEFLAG.FIXEDROTY) != 0)
        {
            rot.Y = rate >= 1f ? b.m_Rot.Y : a.m_Rot.Y;
        }

        to.m_Rot = rot;
        to.m_Color = a.m_Color + (b.m_Color - a.m_Color) * rate;
        return LerpVertices(a.m_VertexParam, b.m_VertexParam, rate, out to.m_VertexParam);
    }

    /// <summary>One channel between two keys: ease-in or ease-out when the flags ask, else linear by rate.</summary>
    private static Vector3 Ease(Vector3 a, Vector3 b, float el, float span, float rate, int flag, CMotGfx2.eNODEFLAG acc, CMotGfx2.eNODEFLAG brk)
    {
        if ((flag & (int)acc) != 0)
        {
            return libdef.InterAcc(a, b, el, span);
        }

        if ((flag & (int)brk) != 0)
        {
            return libdef.InterBrk(a, b, el, span);
        }

        return a + (b - a) * rate;
    }

    /// <summary>Offsets between two keys' lists; none when either has none or both are empty, and false when their counts differ.</summary>
    private static bool LerpVertices(CMotGfxData.sVertexKeyframeParam[]? a, CMotGfxData.sVertexKeyframeParam[]? b, float rate, out CMotGfxData.sVertexKeyframeParam[]? offsets)
    {
        offsets = null;
        if (a is null || b is null)
        {
            return true;
        }

        if (a.Length != b.Length)
        {
            return false;
        }

        if (a.Length == 0)
        {
            return true;
        }

        offsets = new CMotGfxData.sVertexKeyframeParam[a.Length];
        for (int i = 0; i < offsets.Length; i++)
        {
            offsets[i].m_Pos = a[i].m_Pos + (b[i].m_Pos - a[i].m_Pos) * rate;
        }

        return true;
    }
}
