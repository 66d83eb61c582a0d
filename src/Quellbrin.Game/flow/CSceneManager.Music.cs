using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Foundation.CSoundManager;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The field's music on channel 0 and battle music mixed in on channel 1: while a lock wall closes a battle area and
/// while a special enemy is near. Scripts may take channel 1 over; a mission may replace the field music.
/// </summary>
public sealed partial class CSceneManager
{
    /// <summary>Music fades in over this many frame units.</summary>
    private const float MusicFadeIn = 120f;
    private const float MusicFadeOut = 60f;

    /// <summary>Per-frame volume steps: a battle area turns quickly, a special enemy and the return slowly.</summary>
    private const float BattleMixStep = 0.02f;
    private const float SlowMixStep = 0.005f;

    /// <summary>The special-enemy piece starts within this distance and keeps mixing in within the next.</summary>
    private const float SSEnemyStartDist = 5f;
    private const float SSEnemyMixDist = 15f;

    /// <summary>Flying enemies flap at most once in this many frame units between them.</summary>
    private const float FlapSeWait = 48f;

    public eBGM m_CounterAttackBgmId = eBGM.NONE;
    public eFIELDBGMTYPE m_FieldBgmType;
    public int m_FieldBgm = -1;
    public int m_FieldBattleBgm = -1;
    public bool m_bTakeOverBattleBgm;
    public bool m_bPlayBattleBgm;
    public bool m_bPlayBattleBgmReq;
    public bool m_bPlaySSEnemyBgm;
    public float m_FlapSeTimer;

    public void SetFieldBgmType(eFIELDBGMTYPE type) => m_FieldBgmType = type;

    public static bool IsPlayFlapSe() => GetInstance() is not { m_FlapSeTimer: > 0f };

    /// <summary>A flying enemy flapped its wings.</summary>
    public static void SetFlapSe()
    {
        if (GetInstance() is { } scene)
        {
            scene.m_FlapSeTimer = FlapSeWait;
        }
    }

    public void PlayFieldBgm(float vol, float fadeTime)
    {
        if (m_bTakeOverBattleBgm)
        {
            return;
        }

        CFieldParamData row = CGameManager.FieldParam.Get(m_FieldName);
        if (m_FieldBgmType == eFIELDBGMTYPE.NORMAL)
        {
            m_FieldBgm = row.m_FieldBgm;
            PlayBGM(eBGMCHANNEL.BGM_0, (eBGM)m_FieldBgm, vol, true, false, fadeTime);
        }

        if (row.m_FieldBattleBgm != m_FieldBattleBgm)
        {
            m_FieldBattleBgm = row.m_FieldBattleBgm;
            m_bPlayBattleBgm = false;
            m_bPlayBattleBgmReq = false;
        }

        m_bPlaySSEnemyBgm = false;
    }

    public void StopFieldBgm()
    {
        CGameData data = CGameManager.GameData;
        if (!data.GetFlag(CGameManager.eFLAG.FIELDNOTBGMSTOP))
        {
            StopBGMFade(eBGMCHANNEL.BGM_0, MusicFadeOut, false);
            StopBGMFade(eBGMCHANNEL.BGM_1, MusicFadeOut, false);
        }

        data.SetFlag(CGameManager.eFLAG.FIELDNOTBGMSTOP, false);
        m_FieldBattleBgm = -1;
        m_bTakeOverBattleBgm = false;
        m_bPlayBattleBgm = false;
        m_bPlayBattleBgmReq = false;
        m_bPlaySSEnemyBgm = false;
    }

    /// <summary>A script takes channel 1 for its own piece, or gives it back with -1.</summary>
    public void TakeOverBattleBgm(eBGM id, float fadeTime)
    {
        if (id == eBGM.NONE)
        {
            m_bTakeOverBattleBgm = false;
            if (m_FieldBgmType == eFIELDBGMTYPE.COUNTERATTACK)
            {
                PlayBGM(eBGMCHANNEL.BGM_0, m_CounterAttackBgmId, 0f, true, false, MusicFadeIn);
            }
            else
            {
                PlayFieldBgm(0f, 0f);
            }

            m_bPlayBattleBgm = false;
            m_bPlayBattleBgmReq = false;
            return;
        }

        PlayBGM(eBGMCHANNEL.BGM_1, id, 1f, true, true, MusicFadeIn);
        if (fadeTime != 0f)
        {
            StopBGMFade(eBGMCHANNEL.BGM_0, fadeTime, false);
        }
        else
        {
            StopBGM(eBGMCHANNEL.BGM_0);
        }

        m_bTakeOverBattleBgm = true;
    }

    public static void PlayCounterAttackBgm(eBGM id)
    {
        if (Instance is not { } scene)
        {
            return;
        }

        CGameData data = CGameManager.GameData;
        if (data.GetFlag(CGameManager.eFLAG.FIELDNOTCOUNTERATTACKBGM))
        {
            data.SetFlag(CGameManager.eFLAG.FIELDNOTCOUNTERATTACKBGM, false);
        }
        else
        {
            PlayBGM(eBGMCHANNEL.BGM_0, id, 1f, true, false, MusicFadeIn);
        }

        scene.m_CounterAttackBgmId = id;
        scene.m_FieldBgmType = eFIELDBGMTYPE.COUNTERATTACK;
    }

    /// <summary>The battle mix, one step a frame (not a step per delta).</summary>
    public void UpdateFieldBgm()
    {
        if (!m_bField)
        {
            return;
        }

        if (m_FieldBgmType != eFIELDBGMTYPE.BGM && !m_bTakeOverBattleBgm && m_MissionId != CGameManager.SPMISSIONID)
        {
            MixBattleBgm();
        }

        if (m_FlapSeTimer > 0f)
        {
            m_FlapSeTimer = MathF.Max(0f, m_FlapSeTimer - libdef.GetDeltaTimeCount());
        }
    }

    private void MixBattleBgm()
    {
        if (!CGameManager.GameData.GetFlag(CGameManager.eFLAG.ENEMYCONTACTBGMOFF) && IsFieldLockCollision())
        {
            if (!m_bPlayBattleBgm)
            {
                PlayFieldBgm(0f, 0f);
                m_bPlayBattleBgm = true;
                m_bPlayBattleBgmReq = true;
            }
            else if (m_bPlayBattleBgmReq)
            {
                PlayBGM(eBGMCHANNEL.BGM_1, (eBGM)m_FieldBattleBgm, 1f, true, false, MusicFadeIn);
                m_bPlayBattleBgmReq = false;
            }
            else
            {
                Mix(-BattleMixStep);
            }

            return;
        }

        if (CCharaManager.GetSSEnemyDist(out float dist))
        {
            if (!m_bPlaySSEnemyBgm && dist <= SSEnemyStartDist)
            {
                PlayBGM(eBGMCHANNEL.BGM_1, eBGM.TOKUISYU_SOUGUU, 1f, true, false, MusicFadeIn);
                m_bPlaySSEnemyBgm = true;
                m_bPlayBattleBgm = false;
                return;
            }

            if (m_bPlaySSEnemyBgm && dist < SSEnemyMixDist)
            {
                Mix(-SlowMixStep);
                return;
            }
        }

        Mix(SlowMixStep);
    }

    /// <summary>Moves channel 0 by the step and channel 1 against it, each only while it is not fading.</summary>
    private static void Mix(float fieldStep)
    {
        if (!IsBGMFade(eBGMCHANNEL.BGM_0))
        {
            SetBGMVolume(eBGMCHANNEL.BGM_0, GetBGMVolume(eBGMCHANNEL.BGM_0) + fieldStep);
        }

        if (!IsBGMFade(eBGMCHANNEL.BGM_1))
        {
            SetBGMVolume(eBGMCHANNEL.BGM_1, GetBGMVolume(eBGMCHANNEL.BGM_1) - fieldStep);
        }
    }
}
