using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>The scythe, the call of the shades, the vanishing and the charm.</summary>
public partial class CChara_Boss005
{
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_ATTACK4 = "attack4";
    [FigureClip] private const string CLIP_INV_ATTACK1 = "inv_attack1";
    [FigureClip] private const string CLIP_INV_ATTACK4 = "inv_attack4";

    /// <summary>The scythe: a wide sweep live from 74 to 78, its cry and its flash at 70.</summary>
    private const float ScytheStart = 74f, ScytheEnd = 78f, ScytheCry = 70f, ScytheAngle = 70f, ScytheRadius = 6f;
    private static readonly Vector3 ScytheOffset = new(0f, -1f, 0f);

    /// <summary>The shades it calls, by their ids: the middle one first, the other two ten frames later.</summary>
    public const int FirstShadeId = 201, SecondShadeId = 200, ThirdShadeId = 202;
    private const float CallFrame = 72f, SecondCallFrame = 82f, CallEndFrame = 92f;

    /// <summary>The charm's attack-up, shown over the head, at 37.</summary>
    private const float CharmFrame = 37f;
    private const int CharmSlot = 1;
    private static readonly Vector3 CharmMarkOffset = new(0f, -2.5f, 0f);

    /// <summary>Every attack begins in place.</summary>
    private void BeginBossAttack(string clip)
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        m_AtkFlag2 = 0;
        SetXSpd(0f, 0f);
        PlayAnim(clip);
    }

    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginBossAttack(Seen(CLIP_ATTACK1, CLIP_INV_ATTACK1));
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.KIRI | ATK_FLAG.NOFFSET | ATK_FLAG.NBACK);
                m_AtkFlag2 = ATK_FLAG2.CALCFORCEADDEFF;
                SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, ScytheAngle);
                SetAttackTime(ScytheStart, ScytheEnd);
                m_AtkStiffGap = 0f;
                SetAttackCollision(NODE_HIP, ScytheRadius, ScytheOffset);
                SetExclamation();
                AddActStep();
                return ActAttack1();
            case 1 when IsActionTime(ScytheCry):
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                CEffectManager.Create(CEffectManager.eEFTID.BOSS5_ATTACK, GetNodePos(NODE_HIP), Quaternion.Identity);
                SHAKE_L();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The call: a howl, and the shades rise out of the ground.</summary>
    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginBossAttack(CLIP_ATTACK2);
                AddActStep();
                break;
            case 1 when IsActionTime(CallFrame):
                EFT_Howling(NODE_HEAD, Vector3.Zero, CSoundManager.eID.ENEMYVOICE1);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                CSceneManager.AddCharaActReq(FirstShadeId, eACT.STARTUP2);
                AddActStep();
                break;
            case 2 when IsActionTime(SecondCallFrame):
                CSceneManager.AddCharaActReq(SecondShadeId, eACT.STARTUP2);
                CSceneManager.AddCharaActReq(ThirdShadeId, eACT.STARTUP2);
                AddActStep();
                break;
            case 3 when IsActionTime(CallEndFrame):
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The vanishing: its light goes out at once, and once the clip has played it is unseen.</summary>
    protected override bool ActAttack3()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginBossAttack(CLIP_ATTACK3);
                orNOTFLG(NOT_FLAG.DAMAGE);
                m_TorchLigthRateEnabel = false;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                m_bBoss005_InvisibleMode = true;
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The charm: seen, it raises its own attack; unseen, it only gestures.</summary>
    protected override bool ActAttack4()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginBossAttack(Seen(CLIP_ATTACK4, CLIP_INV_ATTACK4));
                AddActStep();
                break;
            case 1 when IsActionTime(CharmFrame):
                if (!m_bBoss005_InvisibleMode)
                {
                    SetAddEffect(CharmSlot, CEquipData.eADDEFF.ATKUP, 0, null, Vector3.Zero, CharmMarkOffset, true, false);
                }

                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
