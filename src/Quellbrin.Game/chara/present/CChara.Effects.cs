using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The standard shakes and effects, effects that wait for their time, the character's own shake and the warning marker.</summary>
public partial class CChara
{
    /// <summary>An effect waiting to be created at the hip; id NONE marks a spent one.</summary>
    public sealed class CDelayEffect
    {
        public CEffectManager.eEFTID m_Id;
        public float m_Delay;
        public Vector3 m_Offset;

        /// <summary>Euler angles; only z is used.</summary>
        public Vector3 m_Rot;

        public Vector3 m_Scale;
    }

    /// <summary>Y amplitude, phase step in degrees a frame, decay rate and frames of the two standard camera shakes.</summary>
    private const float ShakeSAmp = 0.125f, ShakeSStep = 45f, ShakeSDecay = 0.85f, ShakeSTime = 12f;
    private const float ShakeLAmp = 0.525f, ShakeLStep = 45f, ShakeLDecay = 0.9f, ShakeLTime = 60f;

    public readonly List<CDelayEffect> m_DelayEffectList = [];

    /// <summary>The character's own shake, drawn as an offset of the body figure.</summary>
    public readonly CShake m_Shake = new();

    public static void SHAKE_S() => Shake(ShakeSAmp, ShakeSStep, ShakeSDecay, ShakeSTime);

    public static void SHAKE_L() => Shake(ShakeLAmp, ShakeLStep, ShakeLDecay, ShakeLTime);

    private static void Shake(float amp, float step, float decay, float time) =>
        CCamera.GetCamera()?.m_Shake.SetShake(new Vector3(0f, amp, 0f), Vector3.Zero, new Vector3(0f, step, 0f), new Vector3(0f, decay, 0f), time);

    private void ResetShake() => m_Shake.Reset();

    private void UpdateShake()
    {
        m_Shake.Update();
        if (GetMotGfx(eMOTGFXTYPE.BODY) is { } body)
        {
            body.m_MeshDrawOffset = m_Shake.GetShake();
        }
    }

    /// <summary>The ground-break effect on the ground under a point, turned onto the ground's normal.</summary>
    public CEffectInstance? EFT_GroundBreak(Vector3 pos, bool bClearNormalZ)
    {
        Vector3 ground = GetGroundPosAndNormal(pos, out Vector3 normal);
        if (bClearNormalZ)
        {
            normal.Z = 0f;
        }

        Quaternion rot = IsRoll(180f) && normal == Vector3.Down
            ? Quaternion.Euler(0f, 0f, 180f)
            : libdef.Normal2Quaternion(normal, Vector3.Up);
        return CEffectManager.Create(CEffectManager.eEFTID.GROUND_BREAK, ground, rot);
    }

    /// <summary>The ground break under a body node, raised by a unit.</summary>
    public CEffectInstance? _EFT_GroundBreak(string nodeName, bool flag) => EFT_GroundBreak(GetNodePos(nodeName) + Vector3.Up, true);

    /// <summary>The large shake, and the howl linked to a body node.</summary>
    public void _EFT_Howling(string nodeName, Vector3 ofs, CSoundManager.eID voiceId)
    {
        SHAKE_L();
        CEffectManager.Create(CEffectManager.eEFTID.HOWLING, GetNodePos(nodeName), Transform.Rotation)
            ?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, nodeName, ofs, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
    }

    public void EFT_Howling(string nodeName, Vector3 ofs, CSoundManager.eID voiceId)
    {
        _EFT_Howling(nodeName, ofs, voiceId);
        if (voiceId != CSoundManager.eID.NONE)
        {
            PlaySE(voiceId, false);
        }
    }

    /// <summary>The howl with its roar heard at full volume wherever the character stands.</summary>
    public void EFT_Howling2(string nodeName, Vector3 ofs, CSoundManager.eID voiceId)
    {
        _EFT_Howling(nodeName, ofs, voiceId);
        CSoundManager.PlaySE(voiceId, GetNodePos(nodeName));
    }

    /// <summary>The rotation of an effect that turns with the character's facing only.</summary>
    public Quaternion YawRotation() => Quaternion.Euler(0f, Transform.EulerAngles.Y, 0f);

    /// <summary>A long sword that raises attack or technique sparkles as it is reloaded.</summary>
    public void LONGSWORD_ReloadParamUpEffect()
    {
        if (GetEquipWeaponType(eWEAPONHANDTYPE.RIGHT) is CEquipParamData.eWEAPONTYPE.ATKUP or CEquipParamData.eWEAPONTYPE.TECUP)
        {
            EFT_ParamUp();
        }
    }

    /// <summary>The status-up sparkle on the body, and its sound.</summary>
    public void EFT_ParamUp()
    {
        CEffectManager.Create(CEffectManager.eEFTID.STATUSUP, GetNodePos(BodyNode), Transform.Rotation)
            ?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, BodyNode, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
        PlaySE(CSoundManager.eID.PARAMUP, true);
    }

    /// <summary>An effect created at the hip once its delay has run.</summary>
    public void ReqDelayEffect(CEffectManager.eEFTID id, float delay, Vector3 ofs, Vector3 rot, Vector3 scale) =>
        m_DelayEffectList.Add(new CDelayEffect { m_Id = id, m_Delay = delay, m_Offset = ofs, m_Rot = rot, m_Scale = scale });

    public void DelayEffectClearAll() => m_DelayEffectList.Clear();

    private void UpdateDelayEffect()
    {
        float dt = libdef.GetDeltaTimeCount();
        foreach (CDelayEffect e in m_DelayEffectList)
        {
            if (e.m_Delay > 0f)
            {
                e.m_Delay -= dt;
                continue;
            }

            CreateDelayEffect(e);
            e.m_Id = CEffectManager.eEFTID.NONE;
        }

        for (int i = m_DelayEffectList.Count - 1; i >= 0; i--)
        {
            if (m_DelayEffectList[i].m_Id == CEffectManager.eEFTID.NONE)
            {
                m_DelayEffectList.RemoveAt(i);
            }
        }
    }

    /// <summary>Facing left mirrors the offset and swaps the two blade sweeps, which are drawn for one facing each.</summary>
    private void CreateDelayEffect(CDelayEffect e)
    {
        Vector3 ofs = e.m_Offset;
        CEffectManager.eEFTID id = e.m_Id;
        if (IsRev())
        {
            ofs.X = -ofs.X;
            id = id switch
            {
                CEffectManager.eEFTID.EXCEED_BLADE => CEffectManager.eEFTID.EXCEED_BLADE2,
                CEffectManager.eEFTID.EXCEED_BLADE2 => CEffectManager.eEFTID.EXCEED_BLADE,
                _ => id,
            };
        }

        Vector3 pos = GetNodePos(eMOTGFXTYPE.BODY, HipNode) + CalcVectorFromRollZ(ofs);
        CEffectInstance? eft = CEffectManager.Create(id, pos, Quaternion.Euler(0f, 0f, CWeaponGun._CalcRolZ(this, e.m_Rot.Z)));
        if (eft != null)
        {
            eft.Transform.LocalScale = e.m_Scale;
        }
    }

    /// <summary>The warning marker of an attack about to land.</summary>
    public void SetExclamation() => SetExclamation(Vector3.Zero);

    public void SetExclamation(Vector3 pos) => CGIndScreenManager.CreateExclamation(this, pos, CGIndScreenManager.eINDID.EXCLAMATION);
}
