using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Hud;

/// <summary>
/// How a panel trails the player: it eases toward a point fixed to the body figure, bobbing a little, speeds up while
/// it lags and settles back to a lazy rate once it has caught up.
/// </summary>
internal sealed class HudFollower
{
    public const float RestRate = 0.25f;

    /// <summary>Lagging more than this (units) behind, the panel speeds up.</summary>
    private const float LagDistance = 0.5f;
    private const float SpeedUp = 0.05f;
    private const float SlowDown = 0.01f;

    /// <summary>After catching up the panel keeps its speed this long (frames).</summary>
    private const float ReturnTime = 30f;

    /// <summary>Degrees of bob phase per frame.</summary>
    private const float BobStep = 1.5f;

    /// <summary>Panels float a little in front of the figure.</summary>
    private const float ForwardZ = 1.5f;

    private float m_SinDeg;

    public bool m_bWarpPos;

    public float m_BaseRate = RestRate;

    public float m_BaseRateReturnTime;

    public Vector3 m_Pos;

    public void ResetRate()
    {
        m_BaseRate = RestRate;
        m_BaseRateReturnTime = 0f;
    }

    /// <summary>
    /// Moves toward the figure point of <paramref name="offset"/> (units) and places the element there. A figure
    /// still loading has no root node yet: the element waits where it is.
    /// </summary>
    public void Follow(RectTransform rect, CChara chara, CMotGfx2 body, Vector3 offset)
    {
        CMotGfx2.sMotGfxNode root = body.GetNodeFromIndex(0);
        if (!root.m_bVaild)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        float s = CMotGfx2.m_BaseScale;
        m_SinDeg += BobStep * dt;
        Vector3 local = new(offset.X / s, (offset.Y / s) + (dt * MathF.Sin(m_SinDeg * Mathf.Deg2Rad)), offset.Z / s);
        Vector3 target = root.m_WorldMtx.MultiplyPoint(local);
        if (chara.tstPRGFLG(CChara.PRG_FLAG.FLOAT) != 0)
        {
            target.Y -= chara.m_TakeOnOffsetY;
        }

        target.Z -= ForwardZ;
        UpdateRate(target, dt);
        m_Pos += (target - m_Pos) * Math.Clamp(m_BaseRate, 0f, 1f);
        CCameraHelper.CalcWorldToCanvas(rect, m_Pos, CCamera.GetCamera()?.m_Camera);
        FollowerClearance.KeepBelowTopPanels(rect);
    }

    private void UpdateRate(Vector3 target, float dt)
    {
        if (m_bWarpPos)
        {
            m_BaseRate = 1f;
            m_bWarpPos = false;
        }
        else if (Vector3.Distance(target, m_Pos) > LagDistance)
        {
            m_BaseRate = MathF.Min(m_BaseRate + SpeedUp, 1f);
            m_BaseRateReturnTime = ReturnTime;
        }
        else if (m_BaseRateReturnTime > 0f)
        {
            m_BaseRate = MathF.Min(m_BaseRate + SpeedUp, 1f);
            m_BaseRateReturnTime -= dt;
        }
        else
        {
            m_BaseRate = MathF.Max(m_BaseRate - (SlowDown * dt), RestRate);
        }
    }
}
