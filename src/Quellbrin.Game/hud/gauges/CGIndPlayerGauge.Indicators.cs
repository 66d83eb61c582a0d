/*
 * Keeps the player gauge's numbers, fills, damage flash, low-life warning and shake in step with
 * the controlled character. UpdateIndicators runs after the panel's own step: it moves the shake
 * and the log, lets UpdateValues compare the character with the m_Old fields, and stores the new
 * values only after that. The flash starts in PlayDamageAnim and is ended by UpdateDamageFlash,
 * while UpdateWarning switches the warning by the share of life. Status icons are not polled; they
 * change when SetAddEftIcon is called, as Open does.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The gauge's numbers and fills, which change only when the character's values do, its flash, warning and shake.</summary>
public sealed partial class CGIndPlayerGauge
{
    /// <summary>At or below this share of life the warning shows; as a fraction, so that exactly 30 % counts.</summary>
    private const float WarningRate = 0.3f;

    /// <summary>
    /// These vectors and ShakeTime go to CShake.SetShake in the order they are declared, so a
    /// change of order there must be matched in SetShake here.
    /// </summary>
    private static readonly Vector3 ShakeAmplitude = new(8f, 4f, 0f);
    private static readonly Vector3 ShakeStartDeg = new(0f, 90f, 0f);
    private static readonly Vector3 ShakeStepDeg = new(40f, 40f, 0f);
    private static readonly Vector3 ShakeDecay = new(0.85f, 0.85f, 0f);
    private const float ShakeTime = 60f;

    private bool m_bPlayDamageAnim;
    /// <summary>
    /// False until one UpdateDamageFlash pass has gone by since the flash began; only then is the
    /// animation asked whether it has ended.
    /// </summary>
    private bool m_bPlayDamageAnimNext;
    private bool m_bWarningAnim;
    /// <summary>
    /// The values last drawn. ForgetShownValues sets them to -1, so that the next update draws
    /// afresh after the panel was cleared.
    /// </summary>
    private int m_OldLv, m_OldExp, m_OldHp, m_OldSp, m_OldContinue, m_OldBoostNum;

    public bool IsWarning => m_bWarningAnim;

    public bool IsDamageFlash => m_bPlayDamageAnim;

    /// <summary>Shakes the gauge, replacing a running shake.</summary>
    public static void SetShake() =>
        TryGetInstance()?.m_Shake.SetShake(ShakeAmplitude, ShakeStartDeg, ShakeStepDeg, ShakeDecay, ShakeTime);

    /// <summary>The flash when the player loses life.</summary>
    public static void PlayDamageAnim()
    {
        if (TryGetInstance() is not { } gauge)
        {
            return;
        }

        gauge.m_Animator?.SetTrigger(s_Damage);
        gauge.GetImage(eIMAGE.DAMAGE)?.GameObject.SetActive(true);
        gauge.m_Animator?.SetLayerWeight((int)eLAYERINDEX.DAMAGE, 1f);
        gauge.m_bPlayDamageAnim = true;
        // Also reset when a flash is already running, so a second hit waits its one pass again
        // before the end is checked.
        gauge.m_bPlayDamageAnimNext = false;
    }

    /// <summary>The two status-effect slots from the controlled character's effects.</summary>
    public static void SetAddEftIcon()
    {
        if (TryGetInstance() is not { } gauge || CChara.GetControlChara() is not { } chara)
        {
            return;
        }

        int filled = 0;
        foreach (CChara.sAddEffectDesc desc in chara.m_AddEffectDescArray)
        {
            if (desc.m_DamageAddEffect != CEquipData.eADDEFF.NONE && filled < StatusIcons.SlotNum)
            {
                gauge.SetAddEftIcon(desc.m_DamageAddEffect, filled++);
            }
        }

        // Empties the unused slots, so an effect that has ended leaves no icon; with no effects
        // the ST layer's weight also drops to 0.
        for (int slot = filled; slot < StatusIcons.SlotNum; slot++)
        {
            gauge.SetAddEftIcon(CEquipData.eADDEFF.NONE, slot);
        }

        gauge.m_Animator?.SetLayerWeight((int)eLAYERINDEX.ST, filled > 0 ? 1f : 0f);
    }

    /// <summary>
    /// GetImage adds the slot to the first image's index: ST0 is 7, so slot 1 reads index 8, the
    /// image named st1.
    /// </summary>
    public void SetAddEftIcon(CEquipData.eADDEFF effect, int slot) =>
        StatusIcons.Set(effect, GetImage(eIMAGE.STBG0, slot), GetImage(eIMAGE.ST0, slot), GetImage(eIMAGE.STADD0, slot), m_AddEffSpriteArray);

    private void ForgetShownValues() => m_OldLv = m_OldExp = m_OldHp = m_OldSp = m_OldContinue = m_OldBoostNum = -1;

    /// <summary>
    /// Hides the images but leaves the flags and layer weights alone. With m_bWarningAnim still
    /// set, UpdateWarning does not show the image again while life stays low; ClearPanel resets the
    /// flags itself.
    /// </summary>
    private void HideFlashes()
    {
        GetImage(eIMAGE.DAMAGE)?.GameObject.SetActive(false);
        GetImage(eIMAGE.WARNING)?.GameObject.SetActive(false);
    }

    private void UpdateIndicators()
    {
        // With no controlled character everything here stands still, the shake, the log and a
        // running flash included.
        if (CChara.GetControlChara() is not { } chara)
        {
            return;
        }

        m_Shake.Update();
        if (m_ShakeBaseObject is not null)
        {
            // Adds the offset to the resting position taken in Start, not to the current one, so
            // the offsets never pile up and the part returns to its place when the offset is zero.
            m_ShakeBaseObject.Transform.LocalPosition = m_BasePos + m_Shake.GetShake();
        }

        m_CommandLine.Update();
        UpdateValues(chara);
        UpdateDamageFlash();
        UpdateWarning(chara.GetLifePercent(1f));
        // Must follow UpdateValues: stored any earlier, these would equal the new values and
        // nothing would be redrawn.
        m_OldLv = chara.m_Param?.m_Lv ?? 0;
        m_OldExp = chara.m_Param?.m_Exp ?? 0;
        m_OldHp = chara.m_Life;
        m_OldSp = SpShown(chara);
        m_OldContinue = CSceneManager.TryGetInstance()?.m_RespawnNum ?? 0;
        m_OldBoostNum = chara.m_BoostNum;
    }

    private void UpdateValues(CChara chara)
    {
        int lv = chara.m_Param?.m_Lv ?? 0;
        int exp = chara.m_Param?.m_Exp ?? 0;
        if (lv != m_OldLv)
        {
            SetText(eTEXT.LEVEL, HudText.D2(lv));
        }

        if (exp != m_OldExp && GetImage(eIMAGE.EXP) is { } expFill)
        {
            int next = chara.m_Param?.CalcNextExp() ?? 0;
            // The fill is the experience over what CalcNextExp returns: 150 of 200 gives 0.75. A
            // result of 0 or less empties the bar instead of dividing by it.
            expFill.FillAmount = next > 0 ? Math.Clamp(exp / (float)next, 0f, 1f) : 0f;
        }

        // A new level redraws life too, because the fill is a share of a total that may change
        // while the life itself does not.
        if (chara.m_Life != m_OldHp || lv != m_OldLv)
        {
            SetText(eTEXT.HP, HudText.D4(chara.m_Life));
            if (GetImage(eIMAGE.HP) is { } hpFill)
            {
                hpFill.FillAmount = chara.GetLifePercent(1f);
            }
        }

        int sp = SpShown(chara);
        if (sp != m_OldSp)
        {
            SetText(eTEXT.EXCEEDNUM, HudText.D3(sp));
            if (GetImage(eIMAGE.EXCEED) is { } spFill)
            {
                spFill.FillAmount = chara.GetSpPercent();
            }
        }

        if (chara.m_BoostNum != m_OldBoostNum)
        {
            // Goes up to the larger of the two counts, capped at BoostChips: with a maximum of 5
            // and 3 boosts, chips 0 to 2 light and 3 and 4 go dark; with 7 boosts, 0 to 6 light.
            for (int i = 0; i < BoostChips && i < Math.Max(chara.m_SkillBoostMax, chara.m_BoostNum); i++)
            {
                GetImage(eIMAGE.BOOSTCHIP0, i)?.GameObject.SetActive(i < chara.m_BoostNum);
            }
        }
    }

    /// <summary>
    /// Cuts to a whole percentage, so 0.457 shows as 45. UpdateValues compares this number, so the
    /// fill moves only when the whole percentage changes.
    /// </summary>
    private static int SpShown(CChara chara) => (int)(chara.GetSpPercent() * 100f);

    private void UpdateDamageFlash()
    {
        if (!m_bPlayDamageAnim)
        {
            return;
        }

        // The first pass only notes that the flash has begun, so the layer is not tested for its
        // end in the same pass that follows the trigger.
        if (!m_bPlayDamageAnimNext)
        {
            m_bPlayDamageAnimNext = true;
        }
        else if (m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, (int)eLAYERINDEX.DAMAGE))
        {
            // Without an animator there is no end to wait for, so the second pass hides the image
            // at once.
            m_Animator?.SetLayerWeight((int)eLAYERINDEX.DAMAGE, 0f);
            GetImage(eIMAGE.DAMAGE)?.GameObject.SetActive(false);
            m_bPlayDamageAnim = false;
        }
    }

    private void UpdateWarning(float rate)
    {
        // Acts only on crossing the limit, in either direction, so layer and image are not set
        // again each frame while life stays on one side.
        if (!m_bWarningAnim && rate <= WarningRate)
        {
            m_bWarningAnim = true;
            m_Animator?.SetLayerWeight((int)eLAYERINDEX.WARNING, 1f);
            GetImage(eIMAGE.WARNING)?.GameObject.SetActive(true);
        }
        else if (m_bWarningAnim && rate > WarningRate)
        {
            m_bWarningAnim = false;
            m_Animator?.SetLayerWeight((int)eLAYERINDEX.WARNING, 0f);
            GetImage(eIMAGE.WARNING)?.GameObject.SetActive(false);
        }
    }
}
