using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>Floors that soak up the player's life while he stands on them.</summary>
public partial class CChara
{
    /// <summary>Frame units spent on an absorbing floor since its last bite.</summary>
    public float m_FloorAbsorbDamageCounter;

    /// <summary>An absorbing floor has dealt damage.</summary>
    public bool m_bFloorAbsorbDamage;

    /// <summary>Every second on the floor takes a hundredth of the total life.</summary>
    private const float FloorAbsorbInterval = 60f, FloorAbsorbShare = 0.01f, FloorAbsorbFlashTime = 30f;

    private static readonly Color FloorAbsorbFlash = new(0.85f, 0.5f, 0.85f, 0.5f);

    private void UpdateFieldDamage()
    {
        if (m_Id != PlayerId || !ms_bControl || IsDead() || m_ActNo is >= eACT.DESTROYATTACK1 and <= eACT.DESTROYATTACK25)
        {
            return;
        }

        bool absorbing = m_FloorTransform != null && tstPRGFLG(PRG_FLAG.FLOAT) == 0
            && CSceneManager.GetFloatCollParamFromList(m_FloorTransform) is { m_AbsorbDamage: true };
        if (!absorbing)
        {
            m_FloorAbsorbDamageCounter = 0f;
            return;
        }

        m_FloorAbsorbDamageCounter += libdef.GetDeltaTimeCount();
        while (m_FloorAbsorbDamageCounter >= FloorAbsorbInterval)
        {
            AddLife(-(int)(GetTotalHp() * FloorAbsorbShare), false, true, GetFootPos() + new Vector3(0f, 0.5f, 0f), CGIndScreenManager.eATKINFOSTRING.NONE);
            m_FloorAbsorbDamageCounter -= FloorAbsorbInterval;
            m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, FloorAbsorbFlash, Neutral, FloorAbsorbFlashTime, 0f, true);
            CCombatEvalManager.EnableDamge();
            m_bFloorAbsorbDamage = true;
        }
    }
}
