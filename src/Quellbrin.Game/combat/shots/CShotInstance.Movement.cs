using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>The movement rule of each move type, and the pull of decoys on most shots.</summary>
public sealed partial class CShotInstance
{
    /// <summary>A grenade arms after this age, in frames; before that terrain does not set it off.</summary>
    private const float GrenadeArmTime = 5f;

    /// <summary>A floating mine drifts out for this many frames, then hangs armed.</summary>
    private const float FMineArmTime = 40f;

    /// <summary>The mine orbits the owner's body at this radius, closing a quarter of the gap a frame.</summary>
    private const float MineOrbitRadius = 1.75f, MineChase = 0.25f, MineTurn = 3.5f;
    private const string MineCentreNode = "body";

    /// <summary>The decoy's wobble: step length a frame and phase speed in degrees a frame.</summary>
    private const float DecoyWobble = 0.018f, DecoyPhaseSpeed = 2.5f;

    /// <summary>Decoys draw shots this far a call; bubbles half as far.</summary>
    private const float DecoyPull = 0.1f, DecoyPullBubble = 0.05f;
    private const float DecoySearchDist = 9999.9f, DecoySearchAngle = 360f;

    /// <summary>The physics grenade's own gravity, a continuous force.</summary>
    private static readonly Vector3 PhysicGravity = new(0f, -20f, 0f);

    private const string ShurikenHandNode = "r_weapon", ShurikenCatchNode = "hip";

    /// <summary>The shuriken: spin in degrees per frame of age, drawn scale, top speed and homeward pull per frame.</summary>
    private const float ShurikenSpin = 40f, ShurikenScale = 0.5f, ShurikenMaxSpd = 0.35f, ShurikenHomeAcc = 0.01f;

    /// <summary>It cannot be caught before this age, and flies home for at least this long before it turns again.</summary>
    private const float ShurikenCatchAge = 60f, ShurikenMinReturn = 40f;

    /// <summary>Its whirr every 20 frames, full within 5 units of the view and fading over 12 more.</summary>
    private const float ShurikenSeInterval = 20f, ShurikenSeNear = 5f, ShurikenSeFade = 12f;

    private void Move(float dt)
    {
        switch (m_MoveType)
        {
            case eMOVTYPE.NORMAL:
            case eMOVTYPE.LAVE:
            case eMOVTYPE.ENEMY011_WEAPON:
                UpdateNormal(dt);
                break;
            case eMOVTYPE.GRENADE:
                UpdateGrenade(dt);
                break;
            case eMOVTYPE.HOMING:
            case eMOVTYPE.MECH:
            case eMOVTYPE.ARROW:
            case eMOVTYPE.ARROW_LIMIT:
                UpdateHoming(dt);
                break;
            case eMOVTYPE.MINE:
                UpdateMine(dt);
                break;
            case eMOVTYPE.FMINE:
                UpdateFMine(dt);
                break;
            case eMOVTYPE.GRENADE_PHYSIC:
                GameObject.GetComponent<Rigidbody>()?.AddForce(PhysicGravity);
                break;
            case eMOVTYPE.RICOCHET:
            case eMOVTYPE.RICOCHETRAY:
                UpdateRicochet(dt);
                break;
            case eMOVTYPE.DECOY:
                UpdateDecoy(dt);
                break;
            case eMOVTYPE.GRAVITY:
                UpdateGravity();
                break;
            case eMOVTYPE.SHURIKEN:
                UpdateShuriken(dt);
                break;
        }
    }

    /// <summary>A gravity beam's capsule is a sphere at its hit point; only a link or its maker moves the object.</summary>
    public void UpdateGravity() => m_OldPos = GetNowPos();

    public void UpdateNormal(float dt)
    {
        m_OldPos = Transform.Position;
        Transform.Position += m_Spd * dt;
        m_Spd += m_Acc * dt;
        UpdateDecoyAdsorption();
    }

    public void UpdateGrenade(float dt)
    {
        if (m_Step == 0 && m_Time > GrenadeArmTime)
        {
            m_Step = 1;
        }

        UpdateNormal(dt);
    }

    public void UpdateMine(float dt)
    {
        if (GetUserChara() is not { } owner)
        {
            return;
        }

        m_OldPos = Transform.Position;
        Vector3 centre = owner.GetNodePos(CChara.eMOTGFXTYPE.BODY, MineCentreNode);
        float rad = m_MoveAngle * MathF.PI / 180f;
        Vector3 goal = centre + new Vector3(MineOrbitRadius * MathF.Cos(rad), MineOrbitRadius * MathF.Sin(rad), 0f);
        Transform.Position += (goal - Transform.Position) * MineChase;
        m_MoveAngle += MineTurn + dt;
    }

    public void UpdateFMine(float dt)
    {
        if (m_Step != 0)
        {
            UpdateDecoyAdsorption();
            return;
        }

        m_OldPos = Transform.Position;
        Transform.Position += m_Spd * dt;
        m_Spd += m_Acc * dt;
        if (m_Time > FMineArmTime)
        {
            m_bHitCheck = true;
            m_Step = 1;
        }
    }

    public void UpdateDecoy(float dt)
    {
        m_OldPos = Transform.Position;
        float rad = m_SinDeg * MathF.PI / 180f;
        float dx = DecoyWobble * MathF.Cos(rad) + m_Spd.X * dt;
        float dy = DecoyWobble * MathF.Sin(rad) + (m_Spd.Y > 0f ? m_Spd.Y * dt : 0f);
        Transform.Position += new Vector3(dx, dy, 0f);
        float oldX = m_Spd.X;
        m_Spd.X += m_Acc.X * dt;
        m_Spd.Y += m_Acc.Y * dt;
        if (oldX * m_Spd.X < 0f)
        {
            m_Spd.X = 0f;
            m_Acc.X = 0f;
        }

        m_SinDeg += DecoyPhaseSpeed * dt;
    }

    /// <summary>Draws the shot toward the nearest decoy of another side, whatever its heading.</summary>
    public void UpdateDecoyAdsorption()
    {
        float angle = 0f;
        if (CShotManager.GetNearDecoyFromDistRange(m_No, Transform, DecoySearchDist, DecoySearchAngle, ref angle) is not { } decoy)
        {
            return;
        }

        bool bubble = m_Type >= CShotManager.eTYPE.BUBBLE && m_Type <= CShotManager.eTYPE.BUBBLE_SHINE;
        Transform.Position += (decoy.Transform.Position - Transform.Position).Normalized * (bubble ? DecoyPullBubble : DecoyPull);
    }

    /// <summary>Homing shots, missiles and arrows: turn toward the target, then fly along the heading at the X speed.</summary>
    public void UpdateHoming(float dt)
    {
        m_OldPos = Transform.Position;
        UpdateHomingRotation(dt);
        m_Spd += m_Acc * dt;
        m_Spd = new Vector3(MathF.Min(m_Spd.X, m_MaxSpd.X), MathF.Min(m_Spd.Y, m_MaxSpd.Y), MathF.Min(m_Spd.Z, m_MaxSpd.Z));
        float rad = m_MoveAngle * MathF.PI / 180f;
        Transform.Position += new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f) * MathF.Abs(m_Spd.X) * dt;
    }

    /// <summary>Turns toward the nearest decoy, else the nearest character, of another side by at most the turn rate.</summary>
    public void UpdateHomingRotation(float dt)
    {
        CChara? target = m_Type == CShotManager.eTYPE.PARAMUPARROW
            ? CChara.GetControlChara()
            : CCharaManager.GetNearCharaFromDistRange(m_No, Transform, DecoySearchDist, m_MoveRangeAngle);
        float unused = 0f;
        CShotInstance? decoy = m_WeaponAddEff == CEquipData.eADDEFF.LIFERECOVER
            ? null
            : CShotManager.GetNearDecoyFromDistRange(m_No, Transform, DecoySearchDist, m_MoveRangeAngle, ref unused);
        if (decoy != null || target != null)
        {
            float current = Transform.EulerAngles.Z;
            Vector3 aim = decoy != null ? decoy.Transform.Position : target!.GetNearDamageCollPos(Transform.Position);
            Vector3 d = (aim - Transform.Position).Normalized;
            float wanted = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float gap = GapDegrees(wanted, current);
            float limit = m_AddMoveAngle * dt;
            if (MathF.Abs(gap) > limit)
            {
                gap = MathF.CopySign(limit, gap);
            }

            m_MoveAngle = current + gap;
        }

        Transform.Rotation = Quaternion.Euler(0f, 0f, m_MoveAngle);
    }

    /// <summary>The turn from one heading to another within a half turn either way; an exact half turn flips its sign.</summary>
    private static float GapDegrees(float to, float from)
    {
        float gap = to - from;
        while (gap > 180f)
        {
            gap -= 360f;
        }

        while (gap < -180f)
        {
            gap += 360f;
        }

        return MathF.Abs(gap) == 180f ? -gap : gap;
    }

    /// <summary>Bounces off the edges of the game camera's screen, once per edge until it has met the opposite one.</summary>
    public void UpdateRicochet(float dt)
    {
        UpdateNormal(dt);
        if (CCamera.GetCamera()?.m_Camera is not { } cam)
        {
            UpdateDecoyAdsorption();
            return;
        }

        Vector3 s = cam.WorldToScreenPoint(Transform.Position);
        var edges = (eRICOCHETFLAG)m_Step;
        bool bounced = Bounce(ref edges, ref m_Spd.X, s.X, cam.PixelWidth, eRICOCHETFLAG.MINX, eRICOCHETFLAG.MAXX);
        bounced |= Bounce(ref edges, ref m_Spd.Y, s.Y, cam.PixelHeight, eRICOCHETFLAG.MINY, eRICOCHETFLAG.MAXY);
        m_Step = (int)edges;
        if (bounced)
        {
            if (m_MoveType == eMOVTYPE.RICOCHET)
            {
                CSoundManager.PlaySE(CSoundManager.eID.RICOCHET, Transform.Position, 1f, false, false);
            }

            m_AttackId = CChara.GetAttackId();
            Transform.Rotation = Quaternion.Euler(0f, 0f, MathF.Atan2(m_Spd.Y, m_Spd.X) * 180f / MathF.PI);
        }

        UpdateDecoyAdsorption();
    }

    private static bool Bounce(ref eRICOCHETFLAG edges, ref float spd, float at, float size, eRICOCHETFLAG min, eRICOCHETFLAG max)
    {
        if (at <= 0f && (edges & min) == 0)
        {
            edges = (edges | min) & ~max;
        }
        else if (at >= size && (edges & max) == 0)
        {
            edges = (edges | max) & ~min;
        }
        else
        {
            return false;
        }

        spd = -spd;
        return true;
    }

    /// <summary>Flies out, brakes and comes back to the owner's hip until caught; one whose owner is gone ends.</summary>
    public void UpdateShuriken(float dt)
    {
        m_OldPos = Transform.Position;
        Transform.Rotation = Quaternion.Euler(0f, 0f, m_ActionTime * (m_bShurikenRev ? -ShurikenSpin : ShurikenSpin));
        Transform.LocalScale = new Vector3(ShurikenScale, ShurikenScale, ShurikenScale);
        CChara? owner = GetUserChara();
        m_ShurikenSeTimer += libdef.GetDeltaTimeCount();
        if (m_ShurikenSeTimer > ShurikenSeInterval)
        {
            m_ShurikenSeTimer -= ShurikenSeInterval;
            if (owner != null)
            {
                CSoundManager.PlaySE(CSoundManager.eID.WIND1, Transform.Position, CSoundManager.CalcCameraRangeSeVolRate(Transform.Position, ShurikenSeNear, ShurikenSeFade), false, false);
            }
        }

        if (owner == null)
        {
            m_Ref = 0;
            return;
        }

        Vector3 hip = owner.GetNodePos(CChara.eMOTGFXTYPE.BODY, ShurikenCatchNode);
        if ((m_ActionTime > ShurikenCatchAge && owner.tstNOTFLG(CChara.NOT_FLAG.DAMAGE) == 0 && (hip - Transform.Position).SqrMagnitude < 1f)
            || owner.IsDestroyAttack())
        {
            m_Ref = 0;
        }

        if (m_Step == 0)
        {
            FlyCapped(dt);
            if (Vector3.Dot(m_Spd, m_Acc) > 0f)
            {
                m_Spd = Vector3.Zero;
                float dist = (hip - Transform.Position).Magnitude;
                m_ShurikenTimer = MathF.Max(libdef.CalcFallTimeFromLength(dist, 0f, ShurikenHomeAcc, ShurikenMaxSpd), ShurikenMinReturn);
                m_Step = 1;
            }

            return;
        }

        m_Acc = (hip - Transform.Position).Normalized * ShurikenHomeAcc;
        FlyCapped(dt);
        m_ShurikenTimer -= libdef.GetDeltaTimeCount();
        if (m_ShurikenTimer <= 0f)
        {
            m_Acc = -m_Acc;
            m_Step = 0;
        }
    }

    private void FlyCapped(float dt)
    {
        Transform.Position += m_Spd * dt;
        m_Spd = Vector3.ClampMagnitude(m_Spd + m_Acc * dt, ShurikenMaxSpd);
    }
}
