using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Chara;

/// <summary>The reset of a character for use and reuse.</summary>
public partial class CChara
{
    /// <summary>A take-on check position no character stands at, which forces a fresh floor search.</summary>
    public static readonly Vector3 NoTakeOnCheckPos = new(9999f, 9999f, 9999f);

    /// <summary>Resets action, flags, attack state, life, pad, AI, speeds and timers.</summary>
    public void InitChara()
    {
        InitCharaCallbackBefore();
        ResetActionState();
        m_ActStep = 0;
        m_NotFlag = 0;
        SetHeadAnim(eHEADANIMTYPE.NONE, false);
        m_ActFlag = ACT_FLAG.STAND;
        m_PrgFlag = PRG_FLAG.DEFAULT;
        clrFLG(FLAG.DEAD | FLAG.DESTROY | FLAG.DESTROYATKCHANCE | FLAG.DEATH | FLAG.OVERKILL);
        m_ComboActNo = eACT.NONE;
        ClearCommand();
        ResetAttackState();
        InitLife(false);
        ClearPad();
        m_AI.InitWait();
        m_FloatDirXSpd = 0f;
        ResetSpdAll();
        ResetShake();
        m_ShotMuteki = m_ShotMutekiRev = m_Sleep = m_SleepRev = m_Muteki = m_MutekiRev = 0f;
        m_TorchLightRate = m_TorchLightHeadRate = TorchLightMax;
        m_TorchLigthRateEnabel = m_TorchLigthHeadRateEnabel = true;
        StopMoveTo();
        m_DmgAddKeyframeTimeIndex = -1;
        m_DmgAddKeyframeTime = 0f;
        m_RollZ = m_DefaultRollZ;
        m_OldTakeOnCheckPos = NoTakeOnCheckPos;
        m_PrevDmgCounter = 0f;
        ClearTouchId();
        InitCharaCallback();
        SetDefaultCharacterControllerSetting();
    }

    private void ResetActionState()
    {
        m_ActNo = eACT.KAMAE;
        m_ActNoOld = m_LastActNo = eACT.NONE;
        m_AtkDmgActRev = m_AtkTDmgActRev = eACT.NONE;
        m_ThrowActReq = m_ThrowDmgActReq = eACT.NONE;
        if (m_DefaultAct != eACT.NONE && m_DefaultAct != eACT.KAMAE)
        {
            ActNoReq(m_DefaultAct);
        }
    }

    /// <summary>The attack state that both a reset and an action change clear.</summary>
    private void ResetAttackState()
    {
        ClearAttackCollision();
        ClearAttackRates();
        clrPRGFLG(PRG_FLAG.NATTACK | PRG_FLAG.NATTACK2);
    }
}
