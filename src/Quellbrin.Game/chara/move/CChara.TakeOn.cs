/*
 * Handles a character's change between standing and airborne. CheckTakeOn and CheckTakeOff turn
 * pending flags into the next action, while ForceTakeOn skips the pending step and puts the
 * character straight onto the floor a ray finds. The capsule has two shapes:
 * SetDefaultCharacterControllerSetting gives the standing one, SetTakeOnOffsetY the airborne one,
 * and both depend on the current roll. CalcTakeOnOffset measures the capsule as it is now, so it
 * must be called before the shape changes. m_FloorY is a height along gravity's axis, hence an x
 * coordinate under rolls 90 and 270.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;

namespace Quellbrin.Game.Chara;

/// <summary>Landing, leaving the floor, the forced snap onto it, and the capsule's standing and airborne shapes.</summary>
public partial class CChara
{
    /// <summary>The standing capsule: centre height, height and radius; under rolls 90 and 270 a squat, wide one.</summary>
    private const float StandCenterY = 1.25f, StandHeight = 1.6f, StandRadius = 0.5f, SideHeight = 1.35f, SideRadius = 1.175f;

    /// <summary>
    /// Returns NONE until a landing is pending. During a freeze the pending flag stays set, so the
    /// landing happens on a later call.
    /// </summary>
    public eACT CheckTakeOn()
    {
        if (tstPRGFLG(PRG_FLAG.TAKEONREV) == 0 || IsAddEffFreeze())
        {
            return eACT.NONE;
        }

        Vector3 mov;
        if (!IsCharacterControllerEnable() || IsFloatingFloor(m_FloorTransform))
        {
            // Moves by the exact gap to the floor: with m_FloorY 2 and a height of 3 the move is
            // -1.
            float h = HeightOf(Transform.Position);
            mov = IsSideRoll() ? new Vector3(m_FloorY - h, 0f, 0f) : new Vector3(0f, m_FloorY - h, 0f);
        }
        else
        {
            mov = CalcTakeOnOffset(false, 0f);
        }

        // Must follow the calculation of mov, which may have measured the airborne capsule that
        // this call replaces.
        SetDefaultCharacterControllerSetting();
        AddPhysicsPos(-mov);
        MoveDirect(mov);
        UpdateMoveCallback(mov);
        DelayEffectClearAll();
        m_FloatJumpNum = 0;
        clrPRGFLG(PRG_FLAG.FLOAT | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON);
        // An action reserved beforehand wins over the ordinary landing; a gravity change reserves
        // GRAVITYCHANGE until its turn is complete.
        eACT act = m_ActTakeOnRev;
        if (act == eACT.NONE)
        {
            act = tstACTFLG(ACT_FLAG.DAMAGE) != 0 ? eACT.DOWNB : eACT.TAKEON;
        }

        m_TakeOnActionId = GetTmpActionId();
        orPRGFLG(PRG_FLAG.ZFLOORROLLFIX);
        return act;
    }

    /// <summary>
    /// Consumes the pending fall: clearing FALLREV makes further calls return NONE until it is set
    /// again.
    /// </summary>
    public eACT CheckTakeOff()
    {
        if (tstPRGFLG(PRG_FLAG.FALLREV) == 0)
        {
            return eACT.NONE;
        }

        DelayEffectClearAll();
        clrPRGFLG(PRG_FLAG.FALLREV);
        return eACT.RUNFALL;
    }

    /// <summary>Puts the character onto the floor below now; without one only the flags and the capsule change.</summary>
    public void ForceTakeOn(bool bClearFloatFloorHit)
    {
        clrPRGFLG(PRG_FLAG.FLOAT | PRG_FLAG.DAMAGE | PRG_FLAG.FALL | PRG_FLAG.TAKEONREV | PRG_FLAG.FALLREV | PRG_FLAG.COLLIDERTAKEON);
        if (bClearFloatFloorHit)
        {
            clrNOTFLG(NOT_FLAG.FLOATFLOORHIT);
        }

        SetDefaultCharacterControllerSetting();
        if (!FloorRayCast(out RaycastHit hit, out float baserot, out float rot))
        {
            return;
        }

        m_FloorRot = rot;
        m_FloorBaseRot = baserot;
        m_FloorTransform = hit.Transform;
        m_FloorY = HeightOf(hit.Point);
        SetBaseRot(GetFloorRoll(false));
        Vector3 p = Transform.Position;
        Transform.Position = IsSideRoll() ? new Vector3(m_FloorY, p.Y, p.Z) : new Vector3(p.X, m_FloorY, p.Z);
        m_OldPos = Transform.Position;
        if (m_ControlMode == eCONTROLMODE.PAD)
        {
            WarpPlayerHud();
        }

        ResetWeapon();
        m_ComboActNo = eACT.NONE;
        ClearCommand();
        m_FloatJumpNum = 0;
    }

    /// <summary>Marks the character airborne and remembers where it left the floor.</summary>
    public void SetFloat()
    {
        // A repeated call while already airborne keeps the first take-off position.
        if (tstPRGFLG(PRG_FLAG.FLOAT) == 0)
        {
            orPRGFLG(PRG_FLAG.FLOAT);
            m_LastTakeOnPos = FootedTakeOffPos(Transform.Position);
        }
    }

    /// <summary>
    /// Reads the current roll, so set m_RollZ first, as the gravity turn does on its last pass.
    /// </summary>
    public void SetDefaultCharacterControllerSetting()
    {
        if (m_bCharacterControllerNoChange || m_CharacterController == null)
        {
            return;
        }

        bool side = IsSideRoll();
        m_CharacterController.Center = new Vector3(0f, StandCenterY, 0f);
        m_CharacterController.Height = side ? SideHeight : StandHeight;
        m_CharacterController.Radius = side ? SideRadius : StandRadius;
    }

    /// <summary>Lifts the pivot for the air; the capsule is centred on it and stretched to keep its bottom at the feet.</summary>
    public void SetTakeOnOffsetY(float y, bool bAddTenOffset)
    {
        // Stored even when the capsule may not change, because GetFootPos and the air check read
        // it.
        m_TakeOnOffsetY = y;
        if (!m_bCharacterControllerNoChange && m_CharacterController != null)
        {
            CharacterController cc = m_CharacterController;
            if (IsSideRoll())
            {
                cc.Center = Vector3.Zero;
                cc.Height = y;
                cc.Radius = y / 2f + StandRadius;
            }
            else if (bAddTenOffset)
            {
                // Puts the bottom one radius below the pivot and the top FOOT_OFFSET above it: the
                // centre is (FOOT_OFFSET - radius) / 2, and half the height is (FOOT_OFFSET +
                // radius) / 2.
                cc.Height = cc.Radius + FOOT_OFFSET;
                cc.Center = new Vector3(0f, cc.Height / 2f - cc.Radius, 0f);
            }
            else
            {
                cc.Center = Vector3.Zero;
                cc.Height = 2f * y;
            }
        }

        SetBaseRot(0f);
    }

    public void SetTakeOnOffset(float y, bool bAddTenOffset)
    {
        // A capsule reaches at least its radius below its centre, so a smaller y is raised to it:
        // radius 0.5 and y 0.3 lift by 0.5. The radius is read before SetTakeOnOffsetY can change
        // it.
        float lift = IsCharacterControllerEnable() && m_CharacterController!.Radius > y ? m_CharacterController.Radius : y;
        AddPos(new Vector3(0f, lift, 0f), true, false);
        SetTakeOnOffsetY(y, bAddTenOffset);
    }

    /// <summary>The offset from the pivot to just below the capsule's bottom.</summary>
    public Vector3 CalcTakeOnOffset(bool bNotSkinWidth, float add)
    {
        if (m_CharacterController == null)
        {
            return Vector3.Zero;
        }

        CharacterController cc = m_CharacterController;
        float skin = bNotSkinWidth ? 0f : CharacterController.SkinWidth;
        if (IsRoll(90f))
        {
            // Gravity points along +x at roll 90 and -x at 270; only radius and skin count here,
            // and add is ignored.
            return new Vector3(skin + cc.Radius, 0f, 0f);
        }

        if (IsRoll(270f))
        {
            return new Vector3(-(skin + cc.Radius), 0f, 0f);
        }

        Vector3 c = cc.Center;
        // With centre 0, height 2, radius 0.5 and add 0, roll 0 gives y = -(1 + skin); roll 180
        // flips the sign.
        return CalcVectorFromRollZ(new Vector3(c.X, c.Y - (skin + MathF.Max(cc.Radius, cc.Height / 2f)) - add, c.Z));
    }

    /// <summary>Whether the feet are at or beyond the floor along gravity.</summary>
    public bool IsPostionTakeOn(float add)
    {
        Vector3 p = IsCharacterControllerEnable()
            ? Transform.Position + CalcTakeOnOffset(false, add)
            : Transform.Position + CalcVectorFromRollZ(new Vector3(0f, -(m_TakeOnOffsetY + add), 0f));
        if (IsRoll(0f))
        {
            return p.Y <= m_FloorY;
        }

        if (IsRoll(180f))
        {
            return m_FloorY <= p.Y;
        }

        if (IsRoll(90f))
        {
            return m_FloorY <= p.X;
        }

        // A roll near none of the four right angles, as midway through a gravity turn, never
        // counts as landed.
        return IsRoll(270f) && p.X <= m_FloorY;
    }
}
