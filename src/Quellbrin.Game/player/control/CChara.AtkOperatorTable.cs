using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Chara;

/// <summary>The player's operator table: which button, lever and posture start which attack.</summary>
public partial class CChara
{
    /// <summary>When a row of the player's table is added.</summary>
    private enum eOpGate
    {
        /// <summary>The action is unlocked for the weapon type by a learned skill.</summary>
        Skill,

        /// <summary>Unlocked, and the weapon type has a dash attack.</summary>
        SkillDashWeapon,

        /// <summary>Unlocked, or the weapon is a long sword, whose shots are its reload.</summary>
        SkillOrLongSword,
        Always,
        DualWeapon,
        Reflect,
    }

    /// <summary>
    /// One row of the player's table; a hand gives the row that hand's button type, and with GunButton also the extra
    /// button of a gun in that hand. The air slash has the button type of the right hand but not its gun's L2.
    /// </summary>
    private readonly record struct PlayerOpRow(
        eOpGate Gate, ePAD Button, ePAD Lever, ACT_FLAG Posture, eACT Act, bool Cancel, bool LeverDir,
        eWEAPONHANDTYPE Hand = eWEAPONHANDTYPE.NONE, bool GunButton = false, bool WeaponChange = false, bool FloatFloor = false);

    private static readonly PlayerOpRow[] PlayerOpRows =
    [
        new(eOpGate.Skill, ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1, false, true, eWEAPONHANDTYPE.RIGHT, GunButton: true),
        new(eOpGate.Skill, ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.UPATTACK1, false, true),
        new(eOpGate.Skill, ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.DOWNATTACK1, false, true),
        new(eOpGate.SkillDashWeapon, ePAD.X, ePAD.NONE, ACT_FLAG.DASH, eACT.DASHATTACK, false, false),
        new(eOpGate.SkillOrLongSword, ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1, true, true, eWEAPONHANDTYPE.LEFT, GunButton: true),
        new(eOpGate.SkillOrLongSword, ePAD.Y, ePAD.NONE, ACT_FLAG.FLOAT, eACT.FSHOT1, true, true, eWEAPONHANDTYPE.LEFT, GunButton: true),
        new(eOpGate.Skill, ePAD.X, ePAD.NONE, ACT_FLAG.FLOAT, eACT.FATTACK1, false, true, eWEAPONHANDTYPE.RIGHT),
        new(eOpGate.Skill, ePAD.X, ePAD.UP, ACT_FLAG.FLOAT, eACT.FUPATTACK1, false, true),
        new(eOpGate.Skill, ePAD.X, ePAD.DOWN, ACT_FLAG.FLOAT, eACT.FDOWNATTACK1, false, true),
        new(eOpGate.Always, ePAD.NONE, ePAD.R_DOWN, ACT_FLAG.STAND, eACT.GETDOWN, false, false, FloatFloor: true),
        new(eOpGate.DualWeapon, ePAD.R, ePAD.NONE, ACT_FLAG.STAND, eACT.WEAPONCHANGE, true, true, WeaponChange: true),
        new(eOpGate.Reflect, ePAD.L2, ePAD.NONE, ACT_FLAG.STAND, eACT.REFLECT, true, true),
    ];

    /// <summary>The default body and damage spheres: node, and offset in figure units; all of one radius.</summary>
    private static readonly (string Node, Vector3 Offset)[] DefaultSpheres =
    [
        ("hip", Vector3.Zero),
        ("hip", new Vector3(0f, 0.45f, 0f)),
        ("body", new Vector3(0f, -0.25f, 0f)),
        ("head", new Vector3(0f, -0.25f, 0f)),
    ];

    private const float DefaultSphereRadius = 0.3f;

    /// <summary>The name part that marks the player's own human, which must have its attack skill.</summary>
    private const string HumanNameMark = "human";

    /// <summary>The default spheres go on once: the table is rebuilt at every weapon change.</summary>
    private bool m_bDefaultSpheresSet;

    /// <summary>The player's table, rebuilt at set-up and at every weapon change; enemy classes build their own.</summary>
    protected virtual void SetupAtkOperator()
    {
        m_AtkOperator.Clear();
        foreach (PlayerOpRow row in PlayerOpRows)
        {
            if (IsOpGateOpen(row))
            {
                AddPlayerOperator(row);
            }
        }

        if (!IsSkillValidAttackAct(eACT.ATTACK1) && m_ControlMode == eCONTROLMODE.PAD && Name.Contains(HumanNameMark, StringComparison.Ordinal)
            && CGameManager.TryGetInstance()?.m_GameStatus == CGameManager.eGAMESTATUS.GAME)
        {
            UIPanelDialog.Instance?.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_INFOMATION_TITLE),
                CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NEED_WEAPONSKILL));
        }

        SetDefaultSpheres();
    }

    private bool IsOpGateOpen(in PlayerOpRow row)
    {
        CCharaData.eEQUIPWEAPONTYPE type = GetEquipWeaponTypeOfSlot();
        return row.Gate switch
        {
            eOpGate.Skill => IsSkillValidAttackAct(row.Act),
            eOpGate.SkillDashWeapon => IsSkillValidAttackAct(row.Act) && type is CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD
                or CCharaData.eEQUIPWEAPONTYPE.DUALSWORD or CCharaData.eEQUIPWEAPONTYPE.LONGSWORD or CCharaData.eEQUIPWEAPONTYPE.SHURIKEN,
            eOpGate.SkillOrLongSword => IsSkillValidAttackAct(row.Act) || type == CCharaData.eEQUIPWEAPONTYPE.LONGSWORD,
            eOpGate.DualWeapon => m_Param != null && m_Param.IsCorrectEquip(1) && IsValidSkillType(CSkillParamData.eTYPE.DUALWEAPON),
            eOpGate.Reflect => IsValidSkillType(CSkillParamData.eTYPE.REFLECT)
                && type is CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD or CCharaData.eEQUIPWEAPONTYPE.DUALSWORD,
            _ => true,
        };
    }

    private void AddPlayerOperator(in PlayerOpRow row)
    {
        CAttackOperator op = AddAttackOperator(row.Button, row.Lever, row.Posture, row.Act, row.Cancel);
        op.leverdir = row.LeverDir;
        op.cancelweaponchange = row.WeaponChange;
        op.floatfloorcheck = row.FloatFloor;
        if (row.Hand == eWEAPONHANDTYPE.NONE)
        {
            return;
        }

        op.buttontype = ButtonTypeByHand(row.Hand);
        if (row.GunButton && GetWeaponType(row.Hand) == CEquipParamData.eEQUIPTYEP.GUN)
        {
            op.button |= GunExtraButton(row.Hand);
        }
    }

    /// <summary>A charging hand fires on release; a rapid-fire gun fires while held, which wins.</summary>
    private CAttackOperator.eBUTTONTYEP ButtonTypeByHand(eWEAPONHANDTYPE hand)
    {
        if (GetWeaponMotionType(hand) == Combat.CWeapon.eMOTIONTYPE.GUNRAPID)
        {
            return CAttackOperator.eBUTTONTYEP.NORMAL;
        }

        return IsChargeShot(hand) ? CAttackOperator.eBUTTONTYEP.ENDTRIGGER : CAttackOperator.eBUTTONTYEP.TRIGGER;
    }

    /// <summary>A right-hand gun also fires with L2; with control type B a left-hand gun also fires with R2.</summary>
    private ePAD GunExtraButton(eWEAPONHANDTYPE hand)
    {
        if (hand == eWEAPONHANDTYPE.RIGHT)
        {
            return ePAD.L2;
        }

        return m_ControlType == (int)CGameData.eCONTROLTYPE.B ? ePAD.R2 : ePAD.NONE;
    }

    private void SetDefaultSpheres()
    {
        if (m_bDefaultSpheresSet)
        {
            return;
        }

        m_bDefaultSpheresSet = true;
        foreach ((string node, Vector3 offset) in DefaultSpheres)
        {
            SetBodyCollision(node, DefaultSphereRadius, offset);
        }

        foreach ((string node, Vector3 offset) in DefaultSpheres)
        {
            SetDamageCollision(node, DefaultSphereRadius, offset);
        }
    }

    private CCharaData.eEQUIPWEAPONTYPE GetEquipWeaponTypeOfSlot() => m_Param?.m_EquipWeaponType ?? CCharaData.eEQUIPWEAPONTYPE.NONE;
}
