using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;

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

    private const string ShurikenHandNode = "r_weapon";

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
                m_OldPos = GetNowPos();
                break;
            case eMOVTYPE.SHURIKEN:
                UpdateShuriken(dt);
                break;
        }
    }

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

    /// <summary>Homing shots, missiles and arrows: turn toward the target, then fly along the heading.</summary>
    [Unbuilt]
    public void UpdateHoming(float dt)
    {
    }

    /// <summary>Turns toward the nearest character or decoy of another side by at most the turn rate.</summary>
    [Unbuilt]
    public void UpdateHomingRotation(float dt)
    {
    }

    /// <summary>Bounces off the edges of the game camera's screen.</summary>
    [Unbuilt]
    public void UpdateRicochet(float dt)
    {
    }

    /// <summary>Flies out, brakes and comes back to the owner's hip until caught; an orphan ends.</summary>
    [Unbuilt]
    public void UpdateShuriken(float dt)
    {
    }
}
