using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The thunder from the ring on its back: each cycle of 550 frames is 210 quiet ones, then strikes 50 frames apart,
/// each marked on the floor from the moment the one before fell. Below HARD the bared core calls down no strikes.
/// </summary>
public partial class CChara_Boss008
{
    private const float ThunderQuiet = 210f, ThunderCycle = 550f, ThunderEvery = 50f, RingGlowEvery = 60f;

    /// <summary>The strike falls under a standing Warden at full power, or beside a leaping one at less.</summary>
    private const float StandingStrike = 0.35f, AirborneStrike = 0.25f, AirborneSideMin = 1.5f, ProbeRise = 2.5f;

    /// <summary>Rolls up to this many send an airborne Warden's strike toward -x, the rest toward +x.</summary>
    private const int SideRoll = 10, TowardMinusX = 5;

    private const float MarkTime = 50f, StrikeRadius = 1.5f, StrikeAngle = 90f, StrikeLife = 1f;

    private const ATK_FLAG StrikeFlags = ATK_FLAG.POW_M | ATK_FLAG.UKI;

    /// <summary>The bolts have at least this many joints, or one a unit of their length.</summary>
    private const int MinBoltJoints = 10;

    private const int BoltLifeMin = 15, BoltLifeMax = 25;

    public void UpdateActionScripteCallback_Thunder()
    {
        if (!ms_bAI || GetAIBaseTargetChara() is not { } target)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_ThunderCounter0 += dt;
        if (m_ThunderStep == 0)
        {
            if (m_ThunderCounter0 >= ThunderQuiet)
            {
                RingGlow();
                m_ThunderCounter1 = 0f;
                m_ThunderEffectCounter = 0f;
                m_ThunderStep = 1;
            }

            return;
        }

        m_ThunderCounter1 += dt;
        m_ThunderEffectCounter += dt;
        bool silent = m_Boss008Mode == eBOSS008MODE.BODY && CGameManager.GameData.m_Difficult < CGameData.eDIFFICULT.HARD;
        if (!m_bThunderLandingArea)
        {
            ChooseStrikePoint(target, silent);
        }

        if (m_ThunderCounter1 >= ThunderEvery || m_ThunderCounter0 >= ThunderCycle)
        {
            if (!silent)
            {
                Strike();
            }

            m_bThunderLandingArea = false;
            m_ThunderCounter1 -= ThunderEvery;
        }

        if (m_ThunderCounter0 >= ThunderCycle)
        {
            m_ThunderCounter0 = 0f;
            m_ThunderStep = 0;
        }
        else if (m_ThunderEffectCounter >= RingGlowEvery)
        {
            RingGlow();
            m_ThunderEffectCounter -= RingGlowEvery;
        }
    }

    private void RingGlow()
    {
        if (CEffectManager.Create(CEffectManager.eEFTID.BOSS3_THUNDER, GetNodePos(NODE_RING2_TOP), Quaternion.Identity) is { } glow)
        {
            glow.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, NODE_RING2_TOP, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
        }
    }

    private void ChooseStrikePoint(CChara target, bool silent)
    {
        Vector3 t = target.Transform.Position;
        Vector3 p = GetGroundPos(new Vector3(t.X, target.m_FloorY + ProbeRise, t.Z));
        if (target.tstPRGFLG(PRG_FLAG.FLOAT) == 0 || target.tstACTFLG(ACT_FLAG.DAMAGE) != 0)
        {
            m_ThunderRadius = StandingStrike;
        }
        else
        {
            float side = AirborneSideMin + World.Current.Random.Value;
            p.X += RANDAI(SideRoll) <= TowardMinusX ? -side : side;
            m_ThunderRadius = AirborneStrike;
        }

        if (!silent)
        {
            CGIndScreenManager.CreateLandingArea(p, MarkTime, 0f, true);
        }

        m_ThunderPos = p;
        m_bThunderLandingArea = true;
    }

    private void Strike()
    {
        Vector3 s = GetNodePos(NODE_RING2_TOP), p = m_ThunderPos;
        int joints = (int)MathF.Max(MinBoltJoints, Vector3.Distance(s, p));
        RandomSource random = World.Current.Random;
        for (int i = 0; i < 2; i++)
        {
            var dir = new Vector3(random.Range(-1, 1), random.Range(-1, 1), random.Range(-1, 1));
            CThunder bolt = new GameObject("thunder").AddComponent<CThunder>();
            bolt.SetupTargetThunder(joints, dir, s, p, CShaderManager.eSHADER.DEFAULT_ADD);
            bolt.m_Time = random.Range(BoltLifeMin, BoltLifeMax);
        }

        CShotInstance strike = CShotManager.CreateLineShot(this, eWEAPONHANDTYPE.NONE, p, p, StrikeFlags, m_ThunderRadius, 0f, StrikeAngle, GetAttackId(), 1, StrikeLife);
        strike.m_Radius = StrikeRadius;
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_DOWN, p, Quaternion.Identity);
        PlaySE(CSoundManager.eID.PARALYSIS, p, 1f, false);
    }
}
