using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using AF = Quellbrin.Game.Chara.CChara.ATK_FLAG;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Combat;

/// <summary>
/// The weapon of bows. A loaded shot makes three arrows, or a rain of sixteen when aimed high; an empty bow still
/// shoots one. Arrows that stick in a target make later hits on it harder.
/// </summary>
public partial class CWeaponArrow : CWeapon
{
    public enum eARROWTYPE
    {
        NORMAL = 0,
        CHARGEFRONT = 1,
        CHARGEUP = 2,
        ROLL = 3,
    }

    private static readonly Vector3 ArrowSpd = new(0.7f, 0f, 0f);

    private const float ArrowRadius = 0.01f, ArrowPow = 0.2f, ArrowRange = 45f, ArrowTurn = 1.5f;

    /// <summary>Later arrows of a rain or a follow-up hit at a fraction of the first's power.</summary>
    private const float FollowPow = 0.15f, FollowTurn = 6f, FollowAngle = 70f;

    /// <summary>The rain falls from 8 above, spread 5 either side, the first after 80 frames and one every 3 after.</summary>
    private const int RainArrows = 15;
    private const float RainHeight = 8f, RainSpread = 5f, RainDelay = 80f, RainStep = 3f, RainDown = 180f;

    /// <summary>The three arrows of a loaded shot fan out by 20 degrees.</summary>
    private static readonly float[] FanAngles = [-20f, 0f, 20f];

    /// <summary>A delayed arrow hangs 180 frames before it flies.</summary>
    private const float HangTime = 180f;

    /// <summary>The healing arrow goes straight up and curls onto the shooter's allies.</summary>
    private const float HealAim = 90f, HealTurn = 12f, HealTurnFrom = 10f, HealLife = 120f;

    /// <summary>Each stuck arrow adds a fifth to a hit's power, up to half again.</summary>
    private const float StuckArrowRate = 0.2f, StuckArrowMax = 1.5f;

    /// <summary>Flags and knock angle of a loaded shot and of an empty bow's single arrow, by the aim.</summary>
    private readonly record struct Shot(AF Flags, float Angle, bool Rain);

    private static Shot LoadedShot(float aim) => aim switch
    {
        0f => new(AF.POW_W | AF.BUTT, 15f, false),
        30f => new(AF.POW_W | AF.UKI, 80f, false),
        -30f => new(AF.POW_W | AF.TATA, -30f, false),
        _ => new(AF.POW_W, 70f, true),
    };

    private static Shot EmptyShot(float aim) => aim switch
    {
        0f => new(AF.POW_W, 70f, false),
        30f => new(AF.POW_W | AF.UKI, 80f, false),
        -30f => new(AF.POW_W, 70f, false),
        _ => new(AF.POW_W | AF.KIRI, 80f, false),
    };

    private WT Type => (WT)m_WeaponType;

    public override void SetFlag(CChara chara, CChara.eWEAPONHANDTYPE hand, float atkStart, float atkEnd) =>
        chara.IncCountTbl(CCharaData.eCOUNTLIST.ARROWATKNUM);

    public override bool Fire(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, int mode)
    {
        chara.PlaySE(CSoundManager.eID.WIND1, false);
        if (chara.m_ScripteTmp[3] != 0)
        {
            Follow(SetShotWeaponTypeParam(chara, CreateArrow(chara, hand, pos, ArrowSpd, 0f, AF.POW_W, FollowAngle), true), FollowTurn);
            return true;
        }

        float aim = chara.m_ScripteFTmp[0];
        if (!chara.IsBullet(hand))
        {
            Shot empty = EmptyShot(aim);
            SetShotWeaponTypeParam(chara, CreateArrow(chara, hand, pos, ArrowSpd, 0f, empty.Flags, empty.Angle), false);
            return true;
        }

        chara.UseBullet(hand);
        Shot shot = LoadedShot(aim);
        if (Type == WT.ARROW_RECOVER)
        {
            chara.m_ScripteFTmp[0] = HealAim;
            CShotInstance? heal = CreateParamUpArrow(chara, hand, pos, ArrowSpd, 0f, shot.Flags, shot.Angle);
            if (!shot.Rain)
            {
                SetShotWeaponTypeParam(chara, heal, false);
            }

            if (heal != null)
            {
                heal.m_WeaponAddEff = CEquipData.eADDEFF.LIFERECOVER;
            }
        }
        else if (shot.Rain)
        {
            Rain(chara, hand, pos, shot);
        }
        else
        {
            foreach (float angle in FanAngles)
            {
                SetShotWeaponTypeParam(chara, CreateArrow(chara, hand, pos, ArrowSpd, angle, shot.Flags, shot.Angle), false);
            }
        }

        return true;
    }

    /// <summary>A signal arrow along the aim that hits nothing, then fifteen falling from above, one after another.</summary>
    private void Rain(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, Shot shot)
    {
        if (CreateArrow(chara, hand, pos, ArrowSpd, 0f, shot.Flags, shot.Angle) is { } signal)
        {
            signal.m_bHitCheck = false;
        }

        RandomSource random = World.Current.Random;
        for (int k = 0; k < RainArrows; k++)
        {
            Vector3 from = pos + chara.CalcVectorFromRollZ(new Vector3(random.Range(-RainSpread, RainSpread), RainHeight, 0f));
            CShotInstance? arrow = SetShotWeaponTypeParam(chara, CreateArrow(chara, hand, from, ArrowSpd, RainDown, shot.Flags, shot.Angle), true);
            if (arrow != null)
            {
                arrow.m_Delay = RainDelay + RainStep * k;
                Follow(arrow, arrow.m_AddMoveAngle);
            }
        }
    }

    /// <summary>A later arrow: weaker, and turning at the rate given.</summary>
    private static void Follow(CShotInstance? arrow, float turn)
    {
        if (arrow == null)
        {
            return;
        }

        arrow.m_AddMoveAngle = turn;
        arrow.m_AtkPowRate = FollowPow;
        arrow.m_TecPowRate = 1f;
    }

    /// <summary>One arrow along the aim plus the added angle, homing gently within 45 degrees.</summary>
    public CShotInstance? CreateArrow(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, Vector3 spd, float addMoveAngle, AF atk_flag, float atkAngle)
    {
        if (CShotManager.Create(chara, CEquipData.eELEMENT.NONE, chara.GetWeaponAddEff(hand), CShotManager.eTYPE.ARROW, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        float r = CWeaponGun.CalcRolZ(chara) + addMoveAngle;
        shot.Transform.Rotation = Quaternion.Euler(0f, 0f, r);
        shot.m_Spd = spd;
        shot.SetWeaponAtkParam(hand, chara);
        shot.m_WeaponElement = chara.GetWeaponElement(hand, -1);
        shot.m_Radius = ArrowRadius;
        shot.m_AtkPowRate = ArrowPow;
        shot.m_TecPowRate = 1f;
        shot.m_AtkAngle = atkAngle;
        shot.m_AtkDir = chara.Transform.EulerAngles.Y + 180f;
        shot.m_AttackId = CChara.GetAttackId();
        shot.m_AtkFlag = atk_flag;
        shot.m_MoveAngle = r;
        shot.m_MoveType = CShotInstance.eMOVTYPE.ARROW;
        shot.m_MoveRangeAngle = ArrowRange;
        shot.m_AddMoveAngle = ArrowTurn;
        shot.m_bIgnoreHitZPos = true;
        return shot;
    }

    /// <summary>A healing arrow that counts as the other side's, so that it strikes the shooter's allies.</summary>
    public CShotInstance? CreateParamUpArrow(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, Vector3 spd, float moveAngle, AF atk_flag, float atkAngle)
    {
        if (CShotManager.Create(chara, CEquipData.eELEMENT.NONE, chara.GetWeaponAddEff(hand), CShotManager.eTYPE.PARAMUPARROW, pos, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        shot.m_No = chara.m_No ^ 1;
        shot.Transform.Rotation = Quaternion.Euler(0f, 0f, CWeaponGun.CalcRolZ(chara));
        shot.m_Spd = spd;
        shot.SetWeaponAtkParam(hand, chara);
        shot.m_WeaponElement = chara.GetWeaponElement(hand, -1);
        shot.m_Radius = ArrowRadius;
        shot.m_AtkPowRate = 0f;
        shot.m_TecPowRate = 0f;
        shot.m_AtkAngle = atkAngle;
        shot.m_AtkDir = chara.Transform.EulerAngles.Y + 180f;
        shot.m_AtkFlag = atk_flag;
        shot.m_AtkFlag2 = CChara.ATK_FLAG2.NODAMAGEACT | CChara.ATK_FLAG2.FORCEADDEFF;
        shot.m_MoveType = CShotInstance.eMOVTYPE.ARROW;
        shot.m_AddMoveAngle = ArrowTurn;
        shot.m_Acc2Time = HealTurnFrom;
        shot.m_AddMoveAngle2 = HealTurn;
        shot.m_AttackId = CChara.GetAttackId();
        shot.m_MoveRangeAngle = 0f;
        shot.m_MoveAngle = moveAngle;
        shot.m_bIgnoreHitZPos = true;
        shot.m_TimeMax = HealLife;
        return shot;
    }

    /// <summary>What each bow kind adds to its arrows; a delayed follow-up skips the lance's and the hanging bow's extras.</summary>
    public CShotInstance? SetShotWeaponTypeParam(CChara chara, CShotInstance? shot, bool bDelay)
    {
        if (shot == null)
        {
            return null;
        }

        if (Type == WT.ARROW_LANCE && !bDelay)
        {
            bool down = chara.m_ScripteFTmp[0] == -30f;
            shot.m_AtkFlag |= down ? AF.TATAB : AF.BUTT;
            shot.m_AtkAngle = down ? -30f : 15f;
        }
        else if (Type == WT.ARROW_DELAY && !bDelay)
        {
            shot.m_MoveRangeAngle = 360f;
            shot.m_bHitCheck = false;
            shot.m_MoveDelay = HangTime;
            shot.m_TimeMax += HangTime;
        }
        else if (Type == WT.ARROW_LIMIT)
        {
            shot.m_MoveType = CShotInstance.eMOVTYPE.ARROW_LIMIT;
        }

        return shot;
    }

    /// <summary>A fifth more for each of this bow's arrows stuck in the target, at most half again.</summary>
    public override float WeaponCalcAddAtkPowRateCalcAddAttackRate(CChara tChara)
    {
        int n = 0;
        if (CShotManager.Instance is { } manager)
        {
            foreach (CShotInstance s in manager.m_InstanceList)
            {
                if (s.m_TargetCharaUniqueId == tChara.m_UniqueId)
                {
                    n++;
                }
            }
        }

        return Math.Min(Math.Max(StuckArrowRate * n, 0f), StuckArrowMax);
    }
}
