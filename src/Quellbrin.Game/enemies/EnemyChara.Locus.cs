using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Enemies;

/// <summary>The swing trail of a blade limb, drawn between two nodes of the body.</summary>
public abstract partial class EnemyChara
{
    private const int LocusSamplePoints = 2, LocusBuffer = 40, LocusDivisions = 4;

    /// <summary>How much of its brightness each older point of a trail keeps.</summary>
    private const float LocusAlphaRate = 0.95f;

    /// <summary>A trail from one body node to another for a number of frames, in the texture of the row's element.</summary>
    protected CLocus? AddLocus(string fromNode, string toNode, float time)
    {
        CMotGfx2? body = GetMotGfx(eMOTGFXTYPE.BODY);
        if (body == null)
        {
            return null;
        }

        CLocus locus = NewLocus(body, CLocus.eTYPE.NODE2, LocusBuffer, LocusDivisions, LocusAlphaRate, time);
        locus.SetMotGfxNodeIdx(body.GetNodeIndexFromName(fromNode, 0), body.GetNodeIndexFromName(toNode, 0));
        return locus;
    }

    /// <summary>A trail of one body node, by its index in the figure, its ribbon of a width across the node's path.</summary>
    protected CLocus? AddNodeLocus(int nodeIndex, int buffer, int divisions, float width, float alphaRate, float time)
    {
        CMotGfx2? body = GetMotGfx(eMOTGFXTYPE.BODY);
        if (body == null)
        {
            return null;
        }

        CLocus locus = NewLocus(body, CLocus.eTYPE.NODEOFSET, buffer, divisions, alphaRate, time);
        locus.SetMotGfxNodeIdx(nodeIndex, NoNode);
        locus.SetWidth(width);
        return locus;
    }

    /// <summary>No second node for a trail of one node.</summary>
    private const int NoNode = -1;

    private CLocus NewLocus(CMotGfx2 body, CLocus.eTYPE type, int buffer, int divisions, float alphaRate, float time)
    {
        var go = new GameObject("locus", Transform);
        go.Transform.Position = Transform.Position;
        CLocus locus = go.AddComponent<CLocus>();
        locus.Setup(type, LocusSamplePoints, buffer, divisions, CShaderManager.eSHADER.DEFAULT_ADD);
        locus.SetMotGfx(body);
        locus.SetAlphaRate(alphaRate);
        locus.SetTime(time);
        locus.SetTexture(CEffectManager.GetTexture(m_BaseParam.m_DefAtkElement));
        return locus;
    }
}
