using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>
/// Ends a spawned effect: after its time, when every part of its tree has finished, or when the character it follows
/// stops doing what spawned it. It can follow a figure node, sit on the ground and leave a follow-up effect.
/// </summary>
public sealed partial class CEffectInstance : Component
{
    public const float Untimed = -1f;
    /// <summary>Scratch hits of the ground probe, shared: effects step on the main thread only.</summary>
    private static readonly List<Quellbrin.Engine.Physics.RaycastHit> s_GroundHits = [];

    private const CChara.ACT_FLAG KnockedDown = CChara.ACT_FLAG.DAMAGE | CChara.ACT_FLAG.DOWN | CChara.ACT_FLAG.DOWNB;
    private static readonly Vector3 GroundProbeRise = new(0f, 1f, 0f);

    public enum eTIMEENDTYPE
    {
        /// <summary>The effect ends when its time runs out.</summary>
        NONE = -1,

        /// <summary>Looping stops when the time runs out, and the effect runs out by itself.</summary>
        LOOP_OFF = 0,
    }

    [Flags]
    public enum eLINKFLAG
    {
        NONE = 0,

        /// <summary>Ends when the character is hit or knocked down.</summary>
        DAMAGE = 1,

        /// <summary>Survives the per-character clear unless forced.</summary>
        NOTCLEAR = 2,
        SCALE = 4,
        GROUND = 8,

        /// <summary>Ends as soon as the character's action that spawned it is over.</summary>
        ACTIONID = 16,
    }

    public CEffectManager.eEFTID m_Id = CEffectManager.eEFTID.NONE;
    public eTIMEENDTYPE m_TimeEndType = eTIMEENDTYPE.NONE;
    public float m_Time = Untimed;
    public CEffectManager.eEFTID m_DestroyEftId = CEffectManager.eEFTID.NONE;
    public uint m_CharaUniqueId;
    public CChara.eMOTGFXTYPE m_LinkMotGfxType;
    public string? m_LinkNodeName;
    public Vector3 m_LinkOffsetPos;
    public Quaternion m_LinkOffsetRot = Quaternion.Identity;
    public eLINKFLAG m_LinkFlag;
    public uint m_LinkActionId;
    public readonly List<sComponent> m_ComponentList = [];

    /// <summary>
    /// Whether the effect is still out in the world. A finished effect is destroyed or switched off and kept for reuse,
    /// so whoever holds one asks this rather than whether the object still exists.
    /// </summary>
    public bool IsPlaying => IsAlive && GameObject.ActiveInHierarchy;

    /// <summary>The template it was copied from, which a finished effect goes back to for reuse.</summary>
    internal GameObject? m_Template;

    /// <summary>The frame a reused effect came back in: like a fresh copy, it takes its first step in the next.</summary>
    private long m_RestartFrame = -1;

    protected override void Created() => MakeComponetList(GameObject, m_ComponentList);

    /// <summary>Makes a finished effect, still switched off, as a fresh one of the given id.</summary>
    internal void Restart(CEffectManager.eEFTID id)
    {
        m_Id = id;
        m_TimeEndType = eTIMEENDTYPE.NONE;
        m_Time = Untimed;
        m_DestroyEftId = CEffectManager.eEFTID.NONE;
        m_CharaUniqueId = 0;
        m_LinkMotGfxType = default;
        m_LinkNodeName = null;
        m_LinkOffsetPos = Vector3.Zero;
        m_LinkOffsetRot = Quaternion.Identity;
        m_LinkFlag = eLINKFLAG.NONE;
        m_LinkActionId = 0;
        m_ComponentList.Clear();
        MakeComponetList(GameObject, m_ComponentList);
        m_RestartFrame = GameObject.World.FrameCount;
    }

    public void SetTime(float time, eTIMEENDTYPE type)
    {
        m_Time = time;
        m_TimeEndType = type;
    }

    public void SetMotGfxNodeLink(uint charaUniqueId, CChara.eMOTGFXTYPE linkMotGfxType, string? linkNodeName, Vector3 offsetPos, Quaternion offsetRot, eLINKFLAG flag)
    {
        m_CharaUniqueId = charaUniqueId;
        m_LinkMotGfxType = linkMotGfxType;
        m_LinkNodeName = linkNodeName;
        m_LinkOffsetPos = offsetPos;
        m_LinkOffsetRot = offsetRot;
        m_LinkFlag = flag;
    }

    public static void SetParticleLoop(GameObject obj, bool bLoop) => ParticleSystem.SetLoop(obj, bLoop);

    public void SetParticleLoopAll(bool bLoop) => SetParticleLoop(GameObject, bLoop);

    protected override void Update()
    {
        if (GameObject.World.FrameCount == m_RestartFrame)
        {
            return;
        }

        bool ended = StepTime();
        if (m_CharaUniqueId != 0)
        {
            ended |= FollowChara();
        }

        if ((m_LinkFlag & eLINKFLAG.GROUND) != 0)
        {
            Vector3 probe = Transform.Position + GroundProbeRise;
            Vector3 ground = CChara._GetGroundPosAndNormal(probe, out _, Vector3.Down, 0f, s_GroundHits);
            if (ground != probe)
            {
                Transform.Position = ground;
            }
        }

        if (!ended)
        {
            return;
        }

        if (m_DestroyEftId != CEffectManager.eEFTID.NONE)
        {
            CEffectManager.Create(m_DestroyEftId, Transform.Position, Transform.Rotation);
        }

        if (m_Template is null || !CEffectManager.Release(this, m_Template))
        {
            GameObject.Destroy();
        }
    }

    /// <summary>A timed effect lives out its time whatever its parts do; an untimed one ends with its parts.</summary>
    private bool StepTime()
    {
        if (m_Time == Untimed)
        {
            return IsEnd(GameObject, m_ComponentList);
        }

        m_Time -= libdef.GetDeltaTimeCount();
        if (m_Time >= 0f)
        {
            return false;
        }

        if (m_TimeEndType == eTIMEENDTYPE.LOOP_OFF)
        {
            m_Time = Untimed;
            SetParticleLoopAll(false);
            return false;
        }

        return true;
    }

    /// <summary>Follows the linked node; true when the link has failed.</summary>
    private bool FollowChara()
    {
        CChara? chara = CChara.GetObjectFromUniqueId(m_CharaUniqueId);
        if (chara == null
            || ((m_LinkFlag & eLINKFLAG.ACTIONID) != 0 && chara.m_ActionId != m_LinkActionId)
            || ((m_LinkFlag & eLINKFLAG.DAMAGE) != 0 && chara.tstACTFLG(KnockedDown) != 0))
        {
            return true;
        }

        if (m_LinkNodeName != null)
        {
            Transform.Position = chara.GetNodePos(m_LinkMotGfxType, m_LinkNodeName) + m_LinkOffsetPos;
            Transform.Rotation = Quaternion.Euler(chara.Transform.EulerAngles + m_LinkOffsetRot.EulerAngles);
            if ((m_LinkFlag & eLINKFLAG.SCALE) != 0)
            {
                Transform.LocalScale = chara.Transform.LocalScale;
            }
        }

        return false;
    }

    protected override void OnDestroyed()
    {
        if (m_Id == CEffectManager.eEFTID.MAPOBJCRYSTALFRAGMAENT)
        {
            CCameraHelper.RemoveTorchLightFilter(GameObject);
        }
    }
}
