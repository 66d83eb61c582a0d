using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The frame every finisher shares: its first step, its camera shot, the exceed cancel and its end.</summary>
public partial class CChara
{
    /// <summary>The attacker neither pushes nor can be hit during a finisher.</summary>
    private const NOT_FLAG DestroyGuard = NOT_FLAG.BODY | NOT_FLAG.DAMAGE;

    /// <summary>
    /// The first step: the action's id remembered, guard up, rates cleared, still, and the first clip, which does not take
    /// in the travel of the clip it cuts, so that the pair stays where the trigger set it.
    /// </summary>
    private void BeginDestroyAttack(string anim, bool air)
    {
        m_LastDestroyAttackActionId = m_ActionId;
        orNOTFLG(DestroyGuard);
        m_AtkFlag = ATK_FLAG.POW_W;
        SetAtkPowRate(0f, 1f, eATKTYPE.NORMAL);
        SetAttackAngle(0f, 0f);
        StopEverySpeed();
        m_ActFlag = (air ? ACT_FLAG.FLOAT : ACT_FLAG.STAND) | ACT_FLAG.ATTACK | ACT_FLAG.THROW;
        PlayAnimNotBaseMtxUpdate(anim);
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
    }

    private void StopEverySpeed()
    {
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        SetZSpd(0f, 0f);
        m_DSpd = m_DAcc = m_BSpd = m_BAcc = 0f;
        m_FloatDirXSpd = 1f;
    }

    /// <summary>The finisher camera shot for a number of frames.</summary>
    private static void DestroyCamera(float frames)
    {
        if (CCamera.GetCamera() is not { } cam)
        {
            return;
        }

        cam.ClearPGCamera();
        cam.m_PGCameraType = CCamera.ePGCAMTYPE.DESTROYATK;
        cam.m_PGCameraCounter = frames;
        cam.m_PGCameraTime = 0f;
        cam.m_Flag |= CCamera.FLAG.WARP;
    }

    /// <summary>B held in exceed mode with the second stage learned leaves the finisher for that stage; true when it did.</summary>
    public bool CheckExceed2()
    {
        if (tstPRGFLG(PRG_FLAG.EXCEED | PRG_FLAG.EXCEED2) != PRG_FLAG.EXCEED || !IsValidSkillType(CSkillParamData.eTYPE.EXCEEDLV2)
            || (m_Pad.normal & ePAD.B) == 0)
        {
            return false;
        }

        NextAction(IsFloatState() ? eACT.FEXCEED2 : eACT.EXCEED2);
        return true;
    }

    /// <summary>The end of a finisher on the ground: a moment of invincibility, then standing.</summary>
    private bool EndDestroyAttack()
    {
        SetDestroyAttackEndMuteki();
        return EndToKamae();
    }

    /// <summary>What a timed step of a finisher does.</summary>
    [Flags]
    private enum eDestroyCue
    {
        None = 0,
        Voice = 1,
        ShakeS = 2,
        ShakeM = 4,
        WindHalf = 8,
        SmokeFoot = 16,
        SmokeJump = 32,
        Lunge = 64,
        Camera = 128,
        ExceedCancel = 256,

        /// <summary>The small shake only when the player plays the finisher.</summary>
        PlayerShakeS = 512,
        ShotgunBlast = 1024,
    }

    /// <summary>One timed step: its frame, its cues, and the frames of its camera shot.</summary>
    private readonly record struct DestroyCue(float At, eDestroyCue Cues, float Camera = 0f);

    /// <summary>A finisher played where the victim stands, on the ground: its clip, its opening camera shot and its timed steps.</summary>
    private sealed record DestroyRow(string Anim, float Camera, DestroyCue[] Cues);

    private static readonly DestroyRow Destroy1Row = new("destroyattack1", 75f,
        [new(135f, eDestroyCue.Voice | eDestroyCue.Camera, 30f), new(156f, eDestroyCue.ExceedCancel)]);

    private static readonly DestroyRow Destroy2Row = new("destroyattack2", 83f,
    [
        new(7f, eDestroyCue.WindHalf | eDestroyCue.ShakeS | eDestroyCue.SmokeFoot),
        new(60f, eDestroyCue.WindHalf | eDestroyCue.Lunge | eDestroyCue.ShakeM | eDestroyCue.SmokeJump | eDestroyCue.Voice),
        new(91f, eDestroyCue.ShakeM),
        new(100f, eDestroyCue.ExceedCancel),
    ]);

    private static readonly DestroyRow Destroy4Row = new("destroyattack4", 89f,
        [new(30f, eDestroyCue.PlayerShakeS), new(79f, eDestroyCue.Voice | eDestroyCue.PlayerShakeS), new(135f, eDestroyCue.ExceedCancel)]);

    private static readonly DestroyRow Destroy5Row = new("destroyattack5", 30f,
        [new(24f, eDestroyCue.PlayerShakeS), new(87f, eDestroyCue.Voice | eDestroyCue.PlayerShakeS), new(131f, eDestroyCue.ExceedCancel)]);

    private static readonly DestroyRow Destroy7Row = new("destroyattack7", 60f, [new(0f, eDestroyCue.Voice), new(77f, eDestroyCue.ExceedCancel)]);

    private static readonly DestroyRow Destroy8Row = new("destroyattack8", 0f, [new(70f, eDestroyCue.Voice), new(125f, eDestroyCue.ExceedCancel)]);

    private static readonly DestroyRow Destroy12Row = new("destroyattack12", 76f, [new(38f, eDestroyCue.ShotgunBlast), new(74f, eDestroyCue.ExceedCancel)]);

    /// <summary>The lunge of a finisher's cue, and the medium shake between the two standard ones.</summary>
    private const float DestroyLungeSpd = 0.15f, DestroyLungeAcc = -0.0175f;

    private static readonly Vector3 MediumShake = new(0f, 0.25f, 0f), MediumShakeStep = new(0f, 45f, 0f), MediumShakeDecay = new(0f, 0.85f, 0f);

    private const float MediumShakeTime = 12f, HalfVolume = 0.5f;

    /// <summary>Where the shotgun finisher's blast bursts, in the character's own frame.</summary>
    private static readonly Vector3 ShotgunBlastOffset = new(1.5f, 2f, 0f);

    /// <summary>A finisher of one clip: the cues at their frames, then the end when the clip is over.</summary>
    private bool StandardDestroyAttack(DestroyRow row)
    {
        if (m_ActStep == 0)
        {
            BeginDestroyAttack(row.Anim, false);
            if (row.Camera > 0f)
            {
                DestroyCamera(row.Camera);
            }

            AddActStep();
        }

        int cue = m_ActStep - 1;
        while (cue < row.Cues.Length && IsActionTime(row.Cues[cue].At))
        {
            if (PlayDestroyCue(row.Cues[cue]))
            {
                return true;
            }

            AddActStep();
            cue++;
        }

        return cue < row.Cues.Length || !IsAnimEnd() || EndDestroyAttack();
    }

    /// <summary>Plays one timed step; true when the exceed cancel took the character out of the finisher.</summary>
    private bool PlayDestroyCue(in DestroyCue c)
    {
        if ((c.Cues & eDestroyCue.ExceedCancel) != 0 && CheckExceed2())
        {
            return true;
        }

        if ((c.Cues & eDestroyCue.Voice) != 0)
        {
            PlayAttackVoice(ATK_FLAG.POW_S, false);
        }

        if ((c.Cues & eDestroyCue.Camera) != 0)
        {
            DestroyCamera(c.Camera);
        }

        if ((c.Cues & eDestroyCue.WindHalf) != 0)
        {
            CSoundManager.PlaySE(CSoundManager.eID.WIND1, Transform.Position, HalfVolume);
        }

        bool playerShake = (c.Cues & eDestroyCue.PlayerShakeS) != 0 && m_ControlMode == eCONTROLMODE.PAD;
        if ((c.Cues & eDestroyCue.ShakeS) != 0 || playerShake)
        {
            SHAKE_S();
        }

        if ((c.Cues & eDestroyCue.ShakeM) != 0)
        {
            CCamera.GetCamera()?.m_Shake.SetShake(MediumShake, Vector3.Zero, MediumShakeStep, MediumShakeDecay, MediumShakeTime);
        }

        if ((c.Cues & eDestroyCue.SmokeFoot) != 0)
        {
            Effect(CEffectManager.eEFTID.SMOKE_FOOT);
        }

        if ((c.Cues & eDestroyCue.SmokeJump) != 0)
        {
            Effect(CEffectManager.eEFTID.SMOKE_JUMP);
        }

        if ((c.Cues & eDestroyCue.Lunge) != 0)
        {
            SetXSpd(DestroyLungeSpd, DestroyLungeAcc);
        }

        if ((c.Cues & eDestroyCue.ShotgunBlast) != 0)
        {
            PlaySE(CSoundManager.eID.SHOTGUN, false);
            CEffectManager.Create(CEffectManager.eEFTID.SHOTGUN, Transform.Position + Transform.TransformDirection(ShotgunBlastOffset), YawRotation());
        }

        return false;
    }

    protected virtual bool ActDestroyAttack1() => StandardDestroyAttack(Destroy1Row);

    protected virtual bool ActDestroyAttack2() => StandardDestroyAttack(Destroy2Row);

    protected virtual bool ActDestroyAttack4() => StandardDestroyAttack(Destroy4Row);

    protected virtual bool ActDestroyAttack5() => StandardDestroyAttack(Destroy5Row);

    protected virtual bool ActDestroyAttack7() => StandardDestroyAttack(Destroy7Row);

    protected virtual bool ActDestroyAttack8() => StandardDestroyAttack(Destroy8Row);

    /// <summary>The shotgun finisher stands its ground and sets no rates of its own.</summary>
    protected virtual bool ActDestroyAttack12() => StandardDestroyAttack(Destroy12Row);

    /// <summary>A slot that no enemy may name: it keeps its action for good.</summary>
    protected virtual bool ActDestroyAttack25() => true;

    /// <summary>The victim's side of a finisher; each enemy class plays its own, the base keeps the action.</summary>
    protected virtual bool ActDestroyDamage() => true;
}
