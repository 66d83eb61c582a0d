using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Enemies;

/// <summary>The ball: its break, which blows the roller into the air and leaves it open, and the crumbs it sheds as it turns.</summary>
public partial class CChara_Enemy008
{
    /// <summary>The blast of the breaking ball: the lift over its centre, and the radial blur's strength and frames.</summary>
    private const float BlastRise = 0.5f, BreakBlurStrength = 2f, BreakBlurStart = 6f, BreakBlurLoop = 8f, BreakBlurEnd = 30f;

    /// <summary>The hop up and back as the ball goes.</summary>
    private const float BreakHopX = -0.021706f, BreakHopY = 0.221582f, BreakHopPull = -0.00686f;

    /// <summary>Frames between two crumbs as the ball rolls.</summary>
    private const float CrumbEvery = 16f;

    protected override void UpdateLifeCallback()
    {
        if (IsDead() || GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        foreach (CCollision d in m_DamageCollision)
        {
            if (d.m_bEnable && d.m_LifeMax != 0 && d.m_Life <= 0)
            {
                BreakBall(body, d);
            }
        }
    }

    private void BreakBall(MotGfx.CMotGfx2 body, CCollision ball)
    {
        body.SetNodeVisibilityFromIdx(ball.m_NodeIdx, false);
        ball.m_bEnable = false;
        CEffectManager.ClearCharaUniqueIdInstance(m_UniqueId);
        CShotManager.ClearFromTargetCharaUniqueId(m_UniqueId);
        Vector3 at = body.GetWorldMatrix(ball.m_NodeIdx).Translation;
        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, at + new Vector3(0f, BlastRise, 0f), Quaternion.Identity);
        PlaySE(CSoundManager.eID.EXPLOSION1, false);
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
        RadialBlurAt(at, BreakBlurStrength, BreakBlurStart, BreakBlurLoop, BreakBlurEnd);
        m_bNotTDown = false;
        m_bNotFloatDamage = false;
        m_bEnemy008_DungBreak = true;
        m_SuperArmMaxDmg = BrokenArmour();
        m_AIType = eAITYPE.TYPE2;
        SetXSpd(BreakHopX, 0f);
        SetYSpd(BreakHopY, BreakHopPull);
        ActNoReq(eACT.FDAMAGE);
    }

    /// <summary>Runs a crumb timer; each time it has run its period the ball sheds a crumb.</summary>
    private void Crumbs(int slot, float every)
    {
        m_ScripteFTmp[slot] += libdef.GetDeltaTimeCount();
        if (m_ScripteFTmp[slot] >= every)
        {
            Crumb();
            m_ScripteFTmp[slot] -= every;
        }
    }

    private void Crumb() => _EFT_GroundBreak(NODE_DUNG, true);
}
