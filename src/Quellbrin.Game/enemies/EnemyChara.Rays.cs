using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The charged mouth ray of the great creatures: the gathering light at the mouth, then the beam that follows it.</summary>
public abstract partial class EnemyChara
{
    /// <summary>The charge sound where a node is and the gathering light on it, following it for a time.</summary>
    protected void ChargeAt(string node, float time)
    {
        SE_CONVERGE(GetNodePos(node));
        if (CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(node), Transform.Rotation) is { } effect)
        {
            effect.SetTime(time, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
            effect.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, node, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
        }
    }

    /// <summary>The charge sound stops and a long ray leaves from the ground under a node, following the node's place and angle.</summary>
    protected void ChargeRayFrom(string node, float radiusScale, float lengthScale)
    {
        STOP_CONVERGE(0f);
        if (CShotManager.CreateChargeRay(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, GetNodeGroundPos(node), 0f, true, radiusScale, lengthScale, true) is { } ray)
        {
            ray.m_LinkFlag = CShotInstance.eLINKFLAG.POS | CShotInstance.eLINKFLAG.ROT;
            ray.m_LinkMotGfxType = eMOTGFXTYPE.BODY;
            ray.m_LinkNodeName = node;
            ray.UpdateLink();
        }
    }
}
