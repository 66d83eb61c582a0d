using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Where a character's floor is, and whether it stands on it, leaves it or lands.</summary>
public partial class CChara
{
    /// <summary>The floor height when there is none below, on the side that gravity pulls to.</summary>
    private const float NoFloor = 99999.9f;

    private const float CastLength = 99999f;

    /// <summary>Scenery steeper than this is no floor, nor a landing, for a controller.</summary>
    private const float MaxFloorSlope = 65f;

    /// <summary>Contacts at or beyond this angle from up are ceilings.</summary>
    private const float CeilingAngle = 120f;

    /// <summary>Radius of the floor sweep without a controller, and the height it starts at.</summary>
    private const float NoControllerRadius = 0.5f, NoControllerCastHeight = 1.25f;

    /// <summary>The side samples of the figure's tilt: their offset, height, dead zone and limit in degrees.</summary>
    private const float TiltSampleOffset = 0.5f, TiltSampleHeight = 0.5f, TiltDeadZone = 5f, TiltLimit = 15f;

    /// <summary>Side-0 characters from this id on search for a floor only after they moved.</summary>
    private const int IdleSearchFirstId = 100;

    public float m_FloorY;
    public float m_FloorRot;
    public float m_FloorBaseRot;
    public Transform? m_FloorTransform;

    /// <summary>Within this distance a standing character is snapped onto its floor.</summary>
    public float m_FitDist = 0.5f;

    public float m_TakeOnOffsetY;

    /// <summary>The take-on offset that jumps and falls use: the pivot in the middle of the body.</summary>
    public const float FOOT_OFFSET = 1.35f;

    public bool m_bTakeOn = true;

    /// <summary>The action entered on landing; NONE means TAKEON, or DOWNB in a damage posture.</summary>
    public eACT m_ActTakeOnRev = eACT.KAMAE;

    public uint m_TakeOnActionId;
    public Vector3 m_OldTakeOnCheckPos = NoTakeOnCheckPos;
    public Vector3 m_TakeOnPos;

    /// <summary>Where the character last left the floor.</summary>
    public Vector3 m_LastTakeOnPos;

    /// <summary>
    /// The last place where the floor lay straight below the feet. The floor sweep is as wide as the capsule, so a
    /// character still stands with its middle up to a radius past an edge; a return to such a place has no footing.
    /// </summary>
    private Vector3 _footedPos;

    private bool _hasFootedPos;

    /// <summary>How far below the feet the floor may lie and still give footing.</summary>
    private const float FootingDepth = 0.5f;

    /// <summary>Set in the template: the controller's shape is never changed here.</summary>
    public bool m_bCharacterControllerNoChange;

    public bool m_bNotGetDown;

    private readonly List<RaycastHit> _floorHits = [];

    /// <summary>The floor below, its slope for movement and a damped slope for the figure's tilt.</summary>
    public bool FloorRayCast(out RaycastHit hit, out float baserot, out float rot)
    {
        baserot = rot = 0f;
        FloorCastStart(out Vector3 origin, out Vector3 reference, out float r);
        Vector3 down = CalcVectorFromRollZ(Vector3.Down);
        if (!SweepFloor(origin, reference, r, down, true, true, out hit))
        {
            float lift = MathF.Abs(m_YSpd) + 1f;
            Vector3 up = -down;
            if (!SweepFloor(origin + up * lift, reference, r, down, false, true, out hit)
                && !SweepFloor(origin + up * (2f * lift), reference, r, down, false, false, out hit))
            {
                return false;
            }
        }

        float a = RollCorrected(SlopeAngle(hit.Normal), false);
        baserot = a;
        rot = RollCorrected(a, true) * 0.5f;
        int count = 1;
        SampleTilt(TiltSampleOffset, down, ref rot, ref count);
        SampleTilt(-TiltSampleOffset, down, ref rot, ref count);
        rot /= count;
        return true;
    }

    private static float SlopeAngle(Vector3 n) => MathF.Atan2(n.X, n.Y) * Mathf.Rad2Deg;

    /// <summary>Under rolls 90 and 270 the slope is measured from the wall; under 180 from the ceiling.</summary>
    private float RollCorrected(float a, bool ceiling)
    {
        if (!ceiling && (IsRoll(90f) || IsRoll(270f)))
        {
            return a > 0f ? a - 90f : a < 0f ? a + 90f : a;
        }

        if (ceiling && IsRoll(180f))
        {
            return a > 0f ? a - 180f : a < 0f ? a + 180f : a;
        }

        return a;
    }

    private void SampleTilt(float dx, Vector3 down, ref float rot, ref int count)
    {
        Vector3 from = Transform.Position + CalcVectorFromRollZ(new Vector3(dx, TiltSampleHeight, 0f));
        if (!Physics.Raycast(from, down, out RaycastHit side, CastLength, Layers.Ground))
        {
            return;
        }

        float f = RollCorrected(RollCorrected(SlopeAngle(side.Normal), false), true) * 0.5f;
        if (MathF.Abs(f) < TiltDeadZone)
        {
            rot = 0f;
        }

        rot += Math.Clamp(f, -TiltLimit, TiltLimit);
        count++;
    }

    private void FloorCastStart(out Vector3 origin, out Vector3 reference, out float r)
    {
        bool falling = tstPRGFLG(PRG_FLAG.FALL) != 0;
        Vector3 from = falling ? HigherAgainstGravity(Transform.Position, m_OldPos) : Transform.Position;
        if (IsCharacterControllerEnable())
        {
            r = m_CharacterController!.Radius;
            if (falling)
            {
                origin = from + CalcVectorFromRollZ(new Vector3(0f, m_FitDist, 0f));
                reference = origin + CalcTakeOnOffset(false, 0f);
            }
            else
            {
                origin = from + CalcVectorFromRollZ(m_CharacterController.Center + new Vector3(0f, m_FitDist, 0f));
                reference = origin;
            }

            return;
        }

        r = NoControllerRadius;
        if (falling)
        {
            origin = from + CalcVectorFromRollZ(new Vector3(0f, m_FitDist, 0f));
            reference = origin + CalcVectorFromRollZ(new Vector3(0f, -m_TakeOnOffsetY, 0f));
        }
        else
        {
            origin = from + CalcVectorFromRollZ(new Vector3(0f, NoControllerCastHeight + m_FitDist, 0f));
            reference = origin;
        }
    }

    /// <summary>The point pulled back to the start of the frame wherever that lay higher, so a fast fall cannot pass a floor.</summary>
    private Vector3 HigherAgainstGravity(Vector3 p, Vector3 old)
    {
        if (IsRoll(180f))
        {
            p.Y = MathF.Min(p.Y, old.Y);
        }
        else if (IsRoll(90f))
        {
            p.X = MathF.Min(p.X, old.X);
        }
        else if (IsRoll(270f))
        {
            p.X = MathF.Max(p.X, old.X);
        }
        else
        {
            p.Y = MathF.Max(p.Y, old.Y);
        }

        return p;
    }

    private bool SweepFloor(Vector3 origin, Vector3 reference, float r, Vector3 down, bool firstPass, bool slopeLimit, out RaycastHit best)
    {
        best = default;
        Physics.SphereCastAll(origin, r, down, CastLength, Layers.Ground, _floorHits);
        float bestDist = NoFloor;
        bool found = false;
        foreach (RaycastHit hit in _floorHits)
        {
            if ((firstPass && hit.Distance == 0f) || SkipsFloatingFloor(hit.Transform))
            {
                continue;
            }

            if (firstPass && !IsOnFloorSide(hit.Point, reference))
            {
                continue;
            }

            float d = AlongGravity(origin - hit.Point);
            if (d >= bestDist || (slopeLimit && !IsOwnedFloor(hit.Transform) && Vector3.Angle(hit.Normal.Normalized, -down) > MaxFloorSlope))
            {
                continue;
            }

            best = hit;
            bestDist = d;
            found = true;
        }

        return found;
    }

    private bool SkipsFloatingFloor(Transform ts)
    {
        CFieldFloatColl? ff = CSceneManager.GetFloatCollParamFromList(ts);
        return ff != null && (tstNOTFLG(NOT_FLAG.FLOATFLOORHIT) != 0 || (m_No == EnemySide && ff.m_bCharaColl));
    }

    private static bool IsOwnedFloor(Transform ts) => CSceneManager.GetFloatCollParamFromList(ts)?.m_Chara != null;

    public static bool IsFloatingFloor(Transform? ts) => ts != null && CSceneManager.GetFloatCollParamFromList(ts) != null;

    /// <summary>Whether a point lies at or beyond a reference in the direction gravity pulls.</summary>
    private bool IsOnFloorSide(Vector3 p, Vector3 reference)
    {
        if (IsRoll(180f))
        {
            return p.Y >= reference.Y;
        }

        if (IsRoll(90f))
        {
            return p.X >= reference.X;
        }

        return IsRoll(270f) ? p.X <= reference.X : p.Y <= reference.Y;
    }

    /// <summary>The size of a vector along the axis of gravity.</summary>
    private float AlongGravity(Vector3 v) => IsSideRoll() ? MathF.Abs(v.X) : MathF.Abs(v.Y);

    /// <summary>The coordinate that floor heights are measured in: x under rolls 90 and 270, else y.</summary>
    private float HeightOf(Vector3 p) => IsSideRoll() ? p.X : p.Y;

    private bool IsSideRoll() => IsRoll(90f) || IsRoll(270f);

    private float NoFloorY() => IsRoll(180f) || IsRoll(90f) ? NoFloor : -NoFloor;

    /// <summary>The floor pass of every frame: snap onto the floor, leave it, or detect a landing.</summary>
    public void UpdateTakeOn()
    {
        if (m_bRide || IsIdleUnmoved())
        {
            return;
        }

        m_FloorY = 0f;
        m_FloorBaseRot = 0f;
        clrPRGFLG(PRG_FLAG.GROUNDHIT);
        m_FloorTransform = null;
        if (FloorRayCast(out RaycastHit hit, out float baserot, out float rot))
        {
            EaseFloorRot(rot);
            m_FloorBaseRot = baserot;
            m_FloorTransform = hit.Transform;
            m_FloorY = HeightOf(hit.Point);
        }
        else
        {
            m_FloorRot = m_FloorBaseRot = 0f;
            m_FloorY = NoFloorY();
        }

        if (tstPRGFLG(PRG_FLAG.FLOAT) != 0)
        {
            if (tstPRGFLG(PRG_FLAG.FALL) != 0)
            {
                DetectLanding();
            }
        }
        else
        {
            FitOrLeaveFloor();
        }

        if (m_Id == PlayerId)
        {
            CVirtualJoystick.TryGetInstance()?.SetDownFloorEnable(tstPRGFLG(PRG_FLAG.FLOAT) == 0 && IsFloatingFloor(m_FloorTransform));
        }
    }

    private bool IsIdleUnmoved()
    {
        bool idle = (m_No == 0 && m_Id >= IdleSearchFirstId && (m_AIType == eAITYPE.TYPE1 || !m_bAI)) || (m_No == EnemySide && !m_bAI);
        if (!idle)
        {
            return false;
        }

        if (Transform.Position == m_OldTakeOnCheckPos)
        {
            return true;
        }

        m_OldTakeOnCheckPos = Transform.Position;
        return false;
    }

    private void EaseFloorRot(float rot)
    {
        float dt = libdef.GetDeltaTimeCount();
        if (tstPRGFLG(PRG_FLAG.ZFLOORROLLFIX) != 0 || MathF.Abs(m_FloorRot - rot) < dt)
        {
            m_FloorRot = rot;
            clrPRGFLG(PRG_FLAG.ZFLOORROLLFIX);
            return;
        }

        m_FloorRot += m_FloorRot < rot ? dt : -dt;
    }

    private void DetectLanding()
    {
        bool touched = tstPRGFLG(PRG_FLAG.COLLIDERTAKEON) != 0;
        if (touched)
        {
            float d = MathF.Abs(HeightOf(Transform.Position + CalcTakeOnOffset(false, 0f)) - m_FloorY);
            if (!(d <= 1f && tstNOTFLG(NOT_FLAG.TAKEON) != 0))
            {
                m_FloorY = HeightOf(m_TakeOnPos);
            }
        }

        bool floating = IsFloatingFloor(m_FloorTransform) && IsPostionTakeOn(0f);
        bool landed = touched || (!IsCharacterControllerEnable() && IsPostionTakeOn(0f)) || floating;
        if (!landed)
        {
            return;
        }

        if (floating && m_Id == PlayerId)
        {
            CGameManager.GameData.SetFlag(CGameManager.IsEnablePadControl()
                ? CGameManager.eFLAG.AUTO_TUTORIAL_TRIGGER_7 : CGameManager.eFLAG.AUTO_TUTORIAL_TRIGGER_11, true);
        }

        bool frozen = IsAddEffFreeze();
        if (frozen || !m_bTakeOn || tstNOTFLG(NOT_FLAG.TAKEON) != 0)
        {
            clrPRGFLG(PRG_FLAG.COLLIDERTAKEON);
            if (frozen && m_bTakeOn && tstNOTFLG(NOT_FLAG.TAKEON) == 0)
            {
                m_XSpd = m_XAcc = m_YSpd = m_YAcc = 0f;
                orPRGFLG(PRG_FLAG.GROUNDHIT | PRG_FLAG.TAKEONREV);
            }
            else
            {
                orPRGFLG(PRG_FLAG.GROUNDHIT);
            }

            return;
        }

        if (!touched)
        {
            Log.Info("NOT COLLIDERTAKEON");
        }

        clrPRGFLG(PRG_FLAG.COLLIDERTAKEON);
        orPRGFLG(PRG_FLAG.GROUNDHIT | PRG_FLAG.TAKEONREV);
    }

    /// <summary>The fastest walk-off speed: a run off a ledge drops close to it.</summary>
    private const float WalkOffSpeed = 0.075f;

    private void FitOrLeaveFloor()
    {
        float y = HeightOf(Transform.Position);
        bool above = IsRoll(180f) || IsRoll(90f) ? m_FloorY < y : m_FloorY > y;
        bool fits = tstPRGFLG(PRG_FLAG.FITFLOOR) != 0 || MathF.Abs(m_FloorY - y) <= m_FitDist || above;
        if (fits && m_MoveType == eMOVETYPE.NORMAL)
        {
            Vector3 snap = IsSideRoll() ? new Vector3(m_FloorY - y, 0f, 0f) : new Vector3(0f, m_FloorY - y, 0f);
            MoveDirect(snap);
            SetBaseRot(GetFloorRoll(false));
            NoteFooting();
            return;
        }

        if (tstACTFLG(ACT_FLAG.FLOAT) == 0 && m_MoveType == eMOVETYPE.NORMAL)
        {
            orPRGFLG(PRG_FLAG.FALLREV);
            m_XSpd = MathF.Min(m_XSpd, WalkOffSpeed);
            m_XAcc = 0f;
        }

        SetBaseRot(0f);
        m_LastTakeOnPos = FootedTakeOffPos(m_OldPos);
        orPRGFLG(PRG_FLAG.FLOAT);
    }

    /// <summary>Remembers the position while the floor lies straight below it.</summary>
    private void NoteFooting()
    {
        if (HasFooting(Transform.Position))
        {
            _footedPos = Transform.Position;
            _hasFootedPos = true;
        }
    }

    private bool HasFooting(Vector3 pos)
    {
        Vector3 from = pos + CalcVectorFromRollZ(new Vector3(0f, TiltSampleHeight, 0f));
        return Physics.Raycast(from, CalcVectorFromRollZ(Vector3.Down), out _, TiltSampleHeight + FootingDepth, Layers.Ground);
    }

    /// <summary>The place to remember on leaving the floor from pos: pos itself, or the last one with footing.</summary>
    private Vector3 FootedTakeOffPos(Vector3 pos) => _hasFootedPos && !HasFooting(pos) ? _footedPos : pos;

    /// <summary>Moves through the controller when it is usable, else straight.</summary>
    private void MoveDirect(Vector3 mov)
    {
        if (IsCharacterControllerEnable())
        {
            MovePos(mov);
        }
        else
        {
            Transform.Position += mov;
        }
    }

    /// <summary>The controller's contacts: walls and, while falling, the floor it lands on. Layer 8 alone counts.</summary>
    protected override void OnControllerHit(ControllerHit hit)
    {
        if (hit.Layer != (int)CGameManager.eGOBJLAYER.FIELD || tstPRGFLG(PRG_FLAG.GROUNDHIT | PRG_FLAG.TAKEONREV) != 0)
        {
            return;
        }

        float angle = Vector3.Angle(hit.Normal.Normalized, CalcVectorFromRollZ(Vector3.Up));
        if (angle > MaxFloorSlope && angle < CeilingAngle)
        {
            orPRGFLG(PRG_FLAG.COLLIDERKABE);
        }
        else if (angle <= MaxFloorSlope && tstPRGFLG(PRG_FLAG.FLOAT) != 0 && tstPRGFLG(PRG_FLAG.FALL) != 0)
        {
            m_TakeOnPos = hit.Point;
            orPRGFLG(PRG_FLAG.COLLIDERTAKEON);
        }
    }
}
