using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The pod weapons: the grenade and the fan of rays; the plain kind has no pod and does nothing.</summary>
public partial class CChara_Enemy003
{
    /// <summary>The grenade leaves the pod at frame 45 with a speed drawn once, forward and up.</summary>
    private const float LobFrame = 45f;
    private const float LobForwardMin = 0.065f, LobForwardMax = 0.085f, LobUpMin = 0.3f, LobUpMax = 0.4f;

    /// <summary>Scratch slots of the lob's speed.</summary>
    private const int LobX = 0, LobY = 1, LobZ = 2;

    /// <summary>The rays' charge glows for 20 frames at the pod's first muzzle.</summary>
    private const float ChargeGlowTime = 20f;

    private const float RayPow = 1f, RayAngle = 45f;

    /// <summary>The fan: one ray a step, each from its muzzle at its frame and angle.</summary>
    private static readonly (float Frame, string Node, float MoveAngle)[] RayFan =
    [
        (85f, NODE_CANNON2, -45f),
        (90f, NODE_CANNON1, -10f),
        (95f, NODE_CANNON0, 5f),
        (100f, NODE_CANNON3, 25f),
    ];

    protected override bool ActFShot1()
    {
        switch (m_CodeTypeIndex)
        {
            case GrenadeKind:
                ActFShot1_ENEMY3B();
                break;
            case RayKind:
                ActFShot1_ENEMY3C();
                break;
            case LightningKind:
                ActFShot1_ENEMY3D();
                break;
        }

        return true;
    }

    /// <summary>The first step of every pod weapon: held in the air, the pod's clip, the figure kept up to date.</summary>
    private void BeginPod(string clip, bool warn)
    {
        setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
        setATKFLG(0);
        if (warn)
        {
            SetExclamation();
        }

        PlayAnim(clip);
        SetForceUpdate();
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
    }

    /// <summary>The grenade, lobbed from the pod with a mark where it will land.</summary>
    public void ActFShot1_ENEMY3B()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginPod(CLIP_FSHOT1, false);
                m_ScripteFTmp[LobX] = DrawBetween(LobForwardMin, LobForwardMax);
                m_ScripteFTmp[LobY] = DrawBetween(LobUpMin, LobUpMax);
                m_ScripteFTmp[LobZ] = 0f;
                AddActStep();
                break;
            case 1 when IsActionTime(LobFrame):
                var element = (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement;
                var addEff = (CEquipData.eADDEFF)m_BaseParam.m_DefAtkAddEff;
                var speed = new Vector3(m_ScripteFTmp[LobX], m_ScripteFTmp[LobY], m_ScripteFTmp[LobZ]);
                CShotManager.CreateGrenade(this, eWEAPONHANDTYPE.NONE, element, addEff, GetNodePos(NODE_CANNON0), speed, true);
                PlayFlapSE();
                SetBackStabStiff();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                EndToKamae();
                break;
        }
    }

    /// <summary>The fan of four rays after a long, glowing charge.</summary>
    public void ActFShot1_ENEMY3C()
    {
        if (m_ActStep == 0)
        {
            BeginPod(CLIP_FSHOT2, true);
            ChargeGlow(NODE_CANNON0);
            AddActStep();
            return;
        }

        int ray = m_ActStep - 1;
        if (ray < RayFan.Length)
        {
            if (IsActionTime(RayFan[ray].Frame))
            {
                FireRay(ray);
                AddActStep();
            }

            return;
        }

        if (IsAnimEnd())
        {
            EndToKamae();
        }
    }

    private void FireRay(int ray)
    {
        (_, string node, float angle) = RayFan[ray];
        CShotManager.CreateRay(this, eWEAPONHANDTYPE.NONE, GetNodePos(node), angle, RayPow, RayAngle);
        PlaySE(CSoundManager.eID.LASER, false);
        if (ray == 0)
        {
            PlayFlapSE();
        }

        if (ray == RayFan.Length - 1)
        {
            SetBackStabStiff();
        }
    }

    /// <summary>The charge's glow at the pod's first muzzle, following a node of the body for 20 frames.</summary>
    private void ChargeGlow(string linkNode)
    {
        CEffectInstance? glow = CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(NODE_CANNON0), Transform.Rotation);
        if (glow != null)
        {
            glow.SetTime(ChargeGlowTime, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
            glow.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, linkNode, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
        }
    }
}
