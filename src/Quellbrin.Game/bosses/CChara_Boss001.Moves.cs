using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>Standing, landing, the flinch of a broken head, the howl, the entry from the back lane, and the head breaks.</summary>
public partial class CChara_Boss001
{
    /// <summary>The howl's cry at this frame of its clip.</summary>
    private const float HowlFrame = 38f;

    /// <summary>The entry's leap from the back lane: rise and gravity, and the frames of its fade-in.</summary>
    private const float EntryRise = 0.595f, EntryGravity = -0.01286f, EntryFadeIn = 5f;

    /// <summary>Where the boss stands after the entry: just behind the play plane.</summary>
    private const float FrontLaneDepth = 2f;

    private static readonly Color Clear = new(0.5f, 0.5f, 0.5f, 0f), Shown = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>The item rate that each broken head adds in the endless waves.</summary>
    private const int HeadItemRate = 5;

    protected override bool ActKamae() => StandKamae(CLIP_STAND);

    /// <summary>It never walks.</summary>
    protected override bool ActRun() => true;

    protected override bool ActDead()
    {
        orFLG(FLAG.DESTROY);
        return true;
    }

    /// <summary>A landing that no move of its own continues.</summary>
    protected override bool ActTakeOn()
    {
        bool going = LandInPlace(CLIP_TAKEON, out bool touchdown);
        if (touchdown)
        {
            HeavyLanding();
            BossSmoke();
        }

        return going;
    }

    /// <summary>The howl: all three heads thrown up.</summary>
    protected override bool ActStartup1() => RoarPose(CLIP_STARTUP1, HowlFrame, NODE_HEADCENTER, CSoundManager.eID.ENEMYVOICE4);

    /// <summary>The entry: unseen, it leaps out of the back lane and fades in as it comes down just behind the play plane.</summary>
    protected override bool ActStartup2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                setATKFLG(0);
                PlayAnim(CLIP_JUMP);
                SetXSpd(0f, 0f);
                m_ActTakeOnRev = m_ActNo;
                m_bNotZFix = true;
                m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, Clear, Clear, 1f, 0f, true);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                SetFloat();
                PlayAnim(CLIP_FALL);
                SetXSpd(0f, 0f);
                SetYSpd(EntryRise, EntryGravity);
                Vector3 pos = Transform.Position;
                Vector3 ground = GetGroundPosAndNormal(new Vector3(pos.X, pos.Y, 0f), out _);
                float fall = libdef.CalcFallTimeFromLength(MathF.Abs(pos.Y - ground.Y), MathF.Abs(EntryRise), MathF.Abs(EntryGravity));
                SetZSpd(-pos.Z / (fall + FlightFrames(EntryRise, EntryGravity)), 0f);
                SetTakeOnOffset(FOOT_OFFSET, false);
                m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, Clear, Shown, EntryFadeIn, 0f, true);
                AddActStep();
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_TAKEON);
                Vector3 at = Transform.Position;
                Transform.Position = new Vector3(at.X, at.Y, FrontLaneDepth);
                SetYSpd(0f, 0f);
                SetZSpd(0f, 0f);
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, Transform.Position, Transform.Rotation);
                ClearBackCharaSeetting();
                m_bNotZFix = true;
                PlaySE(CSoundManager.eID.BOSSTAKEON, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                NextAction(eACT.STARTUP1);
                return false;
        }

        return true;
    }

    /// <summary>The flinch of a broken head.</summary>
    protected override bool ActDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                ForceTakeOn(true);
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DAMAGE);
                PlayAnim(CLIP_DAMAGE);
                ResetSpdAll();
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }

    /// <summary>
    /// After a life change: each side head whose part life is spent breaks off. It flinches, and the first break makes
    /// the fire sweep its next choice.
    /// </summary>
    protected override void UpdateLifeCallback()
    {
        foreach (CCollision c in m_DamageCollision)
        {
            if (!c.m_bEnable || c.m_LifeMax == 0 || c.m_Life > 0)
            {
                continue;
            }

            Vector3 node = GetNodePosFromIdx(c.m_NodeIdx);
            if (GetMotGfx(eMOTGFXTYPE.BODY) is { } body)
            {
                body.SetNodeVisibility(c.m_NodeIdx, false, false);
            }

            c.m_bEnable = false;
            SetBossBreakDamageCommon(new Vector3(node.X, node.Y, 0f));
            SetBossBreakDamageExplosion(node);
            CGIndExtra.AddEndContentGetItemRate(HeadItemRate);
            ActNoReq(eACT.DAMAGE);
            if (!m_bEnableBoss001_AIBreathAttack)
            {
                m_bEnableBoss001_AIBreathAttack = true;
                m_Boss001_AIBreathAttackCount = BOSS001_AIBREATHATTACKCOUNT_MAX;
            }
        }
    }
}
