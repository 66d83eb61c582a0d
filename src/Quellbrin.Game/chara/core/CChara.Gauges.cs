using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The life gauges over an AI character, and the hiding of ordinary enemies while a fight holds the field.</summary>
public partial class CChara
{
    /// <summary>The steps of hiding an ordinary enemy during a locked fight.</summary>
    private const int WarpStepShown = 0, WarpStepHidden = 1, WarpStepReturning = 2, WarpStepFadingIn = 3;

    private const float LockFadeTime = 16f;

    private static readonly Color Black = new(0f, 0f, 0f, 0f);

    /// <summary>The gauge templates stand a little in front of the play plane until they find their character.</summary>
    private static readonly Vector3 GaugeSpawnPos = new(0f, 0f, -1f);

    /// <summary>The life gauge over this character, when it has one; its name and level are refreshed through it.</summary>
    public CGIndEnemyGauge? m_EnemyGauge;

    /// <summary>The gauge at the screen's edge that points to an enemy out of view.</summary>
    public CGIndEnemyGaugeOffScreen? m_EnemyGaugeOffScreen;

    /// <summary>Creates the life gauges of an AI character of the enemy side.</summary>
    private void InitOhter()
    {
        if (m_ControlMode != eCONTROLMODE.AI || m_No == 0)
        {
            return;
        }

        if (CGIndScreenManager.Create(CGIndScreenManager.eINDID.ENEMYGUAGE, GaugeSpawnPos, Quaternion.Identity) is { } gauge)
        {
            m_EnemyGauge = gauge.GetComponent<CGIndEnemyGauge>() ?? gauge.AddComponent<CGIndEnemyGauge>();
            m_EnemyGauge.SetChara(this);
            CSceneManager.SetFieldScreenCanvasChild(gauge.Transform);
        }

        if (m_No == EnemySide && CGIndScreenManager.Create(CGIndScreenManager.eINDID.ENEMYGUAGE_OFFSCREEN, GaugeSpawnPos, Quaternion.Identity) is { } offscreen)
        {
            m_EnemyGaugeOffScreen = offscreen.GetComponent<CGIndEnemyGaugeOffScreen>() ?? offscreen.AddComponent<CGIndEnemyGaugeOffScreen>();
            m_EnemyGaugeOffScreen.SetChara(this);
            CSceneManager.SetFieldScreenCanvasChild(offscreen.Transform);
        }
    }

    /// <summary>The share of the exceed gauge, 0 to 1.</summary>
    public float GetSpPercent() => Math.Clamp(m_Sp / SP_MAX, 0f, 1f);

    /// <summary>True while the character is hidden for a locked fight that it takes no part in.</summary>
    public bool IsNotEventCharaWarp() => m_DefaultArrangementPosWarpStep == WarpStepHidden;

    private bool IsHiddenInLockedFights() =>
        !m_bEventChara && !m_bMissionTarget && (m_BaseParam.m_SSEnemy != 0 || (m_No != 0 && !m_bBoss));

    /// <summary>Hides ordinary enemies while the field is locked for a fight and returns them home afterwards.</summary>
    public void UpdateNotEventChara()
    {
        if (!IsHiddenInLockedFights())
        {
            return;
        }

        bool locked = CSceneManager.TryGetInstance() is { } scene && scene.IsFieldLockCollision();
        CColorAnim fade = m_ColorAnim[(int)eCOLORANIM.NORMAL];
        bool idle = fade.m_Type == CColorAnim.eTYPE.NONE;
        switch (m_DefaultArrangementPosWarpStep)
        {
            case WarpStepShown when locked:
                m_bAI = m_bCharaColl = false;
                fade.SetAnim(CColorAnim.eTYPE.NORMAL, Neutral, Invisible, LockFadeTime, 0f, true);
                m_DefaultArrangementPosWarpStep = WarpStepHidden;
                break;
            case WarpStepHidden when idle && !locked:
                m_DefaultArrangementPosWarpStep = WarpStepReturning;
                break;
            case WarpStepReturning when idle:
                fade.SetAnim(CColorAnim.eTYPE.NORMAL, Black, Neutral, LockFadeTime, 0f, true);
                m_bAI = m_bCharaColl = true;
                Transform.Position = m_DefaultArrangementPos;
                ActNoReq(m_DefaultAct);
                m_DefaultArrangementPosWarpStep = WarpStepFadingIn;
                break;
            case WarpStepFadingIn when idle:
                m_DefaultArrangementPosWarpStep = WarpStepShown;
                break;
        }
    }

    /// <summary>
    /// Brings a wave-survival enemy to the level its kind has reached: its stats grow from its base row, its life is
    /// full again, and its gauge shows the new level.
    /// </summary>
    public void SetEndContentLv()
    {
        int kind = CGameManager.CharaParam.GetIdx(m_BaseParam.m_Code);
        if (m_Param == null || CSceneManager.TryGetInstance() is not { } scene || (uint)kind >= (uint)scene.m_EnemyLevelArray.Length)
        {
            return;
        }

        m_BaseParam.LvUp(m_Param, scene.m_EnemyLevelArray[kind]);
        InitLife(false);
        m_EnemyGauge?.SetName();
    }

    /// <summary>Tells the player HUD and the bullet gauge to jump to the character's new place.</summary>
    public void ResetGaugePos() => WarpPlayerHud();

    private void WarpPlayerHud()
    {
        if (m_ControlMode == eCONTROLMODE.PAD)
        {
            CGIndPlayerHUD.Warp();
            CGIndBulletGauge.Warp();
        }
    }
}
