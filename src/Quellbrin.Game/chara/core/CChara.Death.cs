using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The death path: rewards for the killer, then destruction, hiding or the wait to reappear.</summary>
public partial class CChara
{
    /// <summary>Item-chance rates of the wave mode for a plain kill, a finisher and a boss.</summary>
    private const int KillItemRate = 8, FinisherItemRate = 13, BossItemRate = 25;

    /// <summary>An exceed finisher gives a quarter more experience.</summary>
    private const float ExceedFinisherExpRate = 1.25f;

    /// <summary>Each hit of the finishing combo past the first adds up to a tenth more experience, from 20 hits on.</summary>
    private const int ExpComboHitCap = 20;

    /// <summary>The mini-map's icon of a mission target, and the name that means the current field.</summary>
    private const int MinMapTargetIcon = 3;

    private const string CurrentField = "none";

    private void DeathPath()
    {
        if (m_No == EnemySide)
        {
            GiveKillReward();
        }

        if (m_DestroyOnNotFlag != -1)
        {
            CGameManager.GameData.SetFlag(m_DestroyOnNotFlag, true);
        }

        CCombatEvalManager.AddDestroyEnemyNum(this);
        if (!m_bDeadNotDestory && m_RePopTimeMax <= 0f)
        {
            DestroyObject();
            return;
        }

        InitChara();
        m_OldPos = m_DefaultArrangementPos;
        Transform.Position = m_DefaultArrangementPos;
        Transform.Rotation = Quaternion.Euler(m_DefaultArrangementRot);
        SetActive(false);
        if (m_RePopTimeMax > 0f)
        {
            Enabled = true;
            GameObject.SetActive(true);
            m_Step = eSTEP.REPOPWAIT;
            m_RePopTime = m_RePopTimeMax;
        }
    }

    private void GiveKillReward()
    {
        CChara? killer = GetObjectFromUniqueId(m_LastDmgUniqueId);
        if (killer != null)
        {
            DestoryCallback(killer);
            if (killer.m_No != EnemySide)
            {
                RewardKiller(killer);
            }
        }

        if (m_bMissionTarget && CGIndExtra.AddEnemy(GetCode()) && CCharaManager.GetAreaNum(EnemySide, GetCode()) == 1)
        {
            CGIndMinMap.DelIcon(MinMapTargetIcon, CurrentField);
        }
    }

    private void RewardKiller(CChara killer)
    {
        int exp = KillExp();
        int rate = m_ActNo == eACT.DESTROYDAMAGE ? FinisherItemRate : KillItemRate;
        if (m_ActNo == eACT.EXCEEDDESTROYDAMAGE)
        {
            exp = (int)(exp * ExceedFinisherExpRate);
            Log.Info("exceed destroy add exp:" + exp);
            killer.AddLife(killer.GetTotalHp() / 10, false, true, killer.GetFootPos(), CGIndScreenManager.eATKINFOSTRING.NONE);
            rate = KillItemRate;
        }

        if (m_bBoss)
        {
            rate = BossItemRate;
        }

        float hitFactor = 1f + 0.1f * Math.Clamp(m_DmgHit - 1, 0, ExpComboHitCap) / ExpComboHitCap;
        int gain = (int)(hitFactor * exp);
        gain = (int)(gain * (killer.m_Param?.CalcAcssItemParam(killer.m_SkillData, CEquipParamData.eWEAPONTYPE.ACSS_EXPGETTER) ?? 1f));
        killer.AddExp(gain);
        killer.IncCountTbl(CCharaData.eCOUNTLIST.ENEMYDESTROYNUM);
        if (m_BaseParam.m_SSEnemy > 0)
        {
            killer.IncCountTbl(CCharaData.eCOUNTLIST.SSENEMYDESTROYNUM);
        }
        else if (m_bBoss)
        {
            killer.IncCountTbl(CCharaData.eCOUNTLIST.BOSSDESTROYNUM);
        }

        ClearAIAttackChara();
        CGameManager.GameData.SetHaveSeenEnemyFlag(GetCode(), true);
        CGIndExtra.AddEndContentGetItemRate(rate);
        CSceneManager.UpdateEndContentItem();
    }

    /// <summary>The base experience grown by half of itself for every level above the first.</summary>
    public int KillExp()
    {
        int baseExp = m_BaseParam.m_Exp;
        int lv = m_Param?.m_Lv ?? 1;
        return baseExp + (lv - 1) * (baseExp / 2);
    }
}
