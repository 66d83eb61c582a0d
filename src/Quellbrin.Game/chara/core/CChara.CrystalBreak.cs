/*
 * Runs the act in which a character breaks a crystal wall, as steps held in m_ActStep that
 * ActCrystalBreak moves through on repeated passes. Steps 1 and 2 power the character up and are
 * skipped when the EXCEED flag is already set; steps 3 to 5 start the blow, land it and wait for
 * its animation to end. The time of the blow depends on the path taken, so step 0 leaves an offset
 * in m_ScripteFTmp for step 4. CystalBreak then breaks the box whose id equals
 * m_TouchCystalBreakBoxId.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>Breaking a crystal wall with an exceed burst: powering up unless already in exceed mode, then the blow.</summary>
public partial class CChara
{
    /// <summary>The power-up adds this many frame units before the blow.</summary>
    private const float CrystalPowerUpTime = 42f, CrystalPowerUpAt = 12f, CrystalBlowAt = 45f;

    private const float CrystalGlowTime = 4f, CrystalGlowOffTime = 30f, CrystalConvergeTime = 25f, CrystalBladeDelay = 42f;

    private const float CrystalSeVolume = 0.35f, CrystalBlurReach = 2f;
    private const float CrystalBlurStrength = 2f, CrystalBlurStart = 6f, CrystalBlurLoop = 30f, CrystalBlurEnd = 60f;

    /// <summary>
    /// Slot of m_ScripteFTmp that keeps the blow's offset from step 0 to step 4, so nothing else
    /// may write it while the act runs.
    /// </summary>
    private const int CrystalOffsetSlot = 0;

    private static readonly List<CFieldCrystalBreakBox> s_CrystalBoxes = [];

    private static readonly Color ExceedGlow = new(0.85f, 0.6f, 0.6f, 0.5f);

    private bool IsExceedMode() => tstPRGFLG(PRG_FLAG.EXCEED) != 0;

    protected virtual bool ActCrystalBreak()
    {
        if (m_ActStep == 0)
        {
            bool exceed = IsExceedMode();
            // Added to CrystalBlowAt in step 4: the blow is due at 45 in exceed mode and at 42 +
            // 45 = 87 after a power-up.
            m_ScripteFTmp[CrystalOffsetSlot] = exceed ? 0f : CrystalPowerUpTime;
            if (exceed)
            {
                m_ActStep = 3;
            }
            else
            {
                BeginPowerUp();
                AddActStep();
            }
        }

        switch (m_ActStep)
        {
            case 1 when IsActionTime(CrystalPowerUpAt):
                PowerUp();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                AddActStep();
                break;
        }

        // A second switch rather than more cases in the first, so that a pass which reaches step 3
        // above starts the blow at once instead of one pass later.
        switch (m_ActStep)
        {
            case 3:
                BeginCrystalBlow();
                AddActStep();
                break;
            case 4 when IsActionTime(m_ScripteFTmp[CrystalOffsetSlot] + CrystalBlowAt):
                CrystalBlow();
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                // The flag is read again here, so the state at the end of the blow, not the one at
                // step 0, decides whether the glow goes out.
                if (!IsExceedMode())
                {
                    PowerDown();
                }

                return EndToKamae();
        }

        return true;
    }

    private void BeginPowerUp()
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        PlayAnim("exceed");
    }

    private void PowerUp()
    {
        PlayMotGfxAnim(eMOTGFXTYPE.EXCEED, "on", 0f, false);
        m_ColorAnim[(int)eCOLORANIM.EXCEED].SetAnim(CColorAnim.eTYPE.NORMAL, Neutral, ExceedGlow, CrystalGlowTime, 0f, true);
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
        CEffectManager.Create(CEffectManager.eEFTID.EXCEEDSTART, GetFootPos(), Transform.Rotation);
        PlaySE(CSoundManager.eID.EXCEEDSTART, false);
    }

    private void BeginCrystalBlow()
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        PlayAnim("crystalbreak");
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        if (BodyLinkedEffect(CEffectManager.eEFTID.CONVERGE) is { } converge)
        {
            converge.SetTime(CrystalConvergeTime, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
        }

        ReqDelayEffect(CEffectManager.eEFTID.EXCEED_BLADE, CrystalBladeDelay, Vector3.Zero, Vector3.Zero, Vector3.One);
    }

    /// <summary>An effect at the "body" node that follows it.</summary>
    private CEffectInstance? BodyLinkedEffect(CEffectManager.eEFTID id)
    {
        CEffectInstance? e = CEffectManager.Create(id, GetNodePos(BodyNode), Transform.Rotation);
        e?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, BodyNode, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
        return e;
    }

    private void CrystalBlow()
    {
        CSoundManager.SetSeInstanceVolume(CrystalSeVolume);
        PlaySE(CSoundManager.eID.EXPLOSION1, false);
        PlaySE(CSoundManager.eID.SLASH2, false);
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
        if (CCamera.GetCamera() is { m_Camera: { } view, m_RadialBulur: { } blur })
        {
            // The blur is centred 2 units from the body along the character's right axis,
            // projected to the screen. Without a camera or a blur this is skipped, but the box
            // below is still broken.
            Vector3 screen = view.WorldToScreenPoint(GetNodePos(BodyNode) + Transform.Right * CrystalBlurReach);
            blur.SetBlur(new Vector2(screen.X, screen.Y), CrystalBlurStrength, CrystalBlurStart, CrystalBlurLoop, CrystalBlurEnd);
        }

        CystalBreak();
    }

    private void PowerDown()
    {
        PlayMotGfxAnim(eMOTGFXTYPE.EXCEED, "off", 0f, false);
        CColorAnim glow = m_ColorAnim[(int)eCOLORANIM.EXCEED];
        // Starts from the glow's present colour, so one that is still fading does not jump.
        glow.SetAnim(CColorAnim.eTYPE.NORMAL, glow.m_Color, Neutral, CrystalGlowOffTime, 0f, true);
        CEffectManager.SetParticleLoopAllCharaUniqueIdInstance(CEffectManager.eEFTID.EXCEEDIDLE, m_UniqueId, false);
        BodyLinkedEffect(CEffectManager.eEFTID.EXCEEDEND);
    }

    /// <summary>Breaks the crystal-break box that the character touches, if any.</summary>
    public void CystalBreak()
    {
        // Emptied first because the list is shared and still holds the boxes of the last call.
        s_CrystalBoxes.Clear();
        GameObject.World.FindComponents(s_CrystalBoxes);
        foreach (CFieldCrystalBreakBox box in s_CrystalBoxes)
        {
            // The first box with the id is broken and the search stops; with no match nothing
            // breaks and the act still plays to its end.
            if (box.m_Id == m_TouchCystalBreakBoxId)
            {
                box.Break();
                return;
            }
        }
    }
}
