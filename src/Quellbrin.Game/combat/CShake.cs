using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>
/// A shake on three axes: each is a sinusoid whose amplitude relaxes toward amplitude x ratio every frame unit, for a
/// time in frame units. Camera, characters and the HUD each own one and step it once a frame before reading it.
/// </summary>
public sealed class CShake
{
    private const float DegToRad = 0.017453292f;

    public Vector3 m_Pos;
    public Vector3 m_Deg;
    public Vector3 m_Shake;
    public Vector3 m_AddDeg;
    public Vector3 m_SubRate;
    public float m_Time;

    public void Reset()
    {
        m_Pos = Vector3.Zero;
        m_Deg = Vector3.Zero;
        m_Shake = Vector3.Zero;
        m_AddDeg = Vector3.Zero;
        m_SubRate = Vector3.Zero;
        m_Time = 0f;
    }

    /// <summary>Replaces any running shake: amplitude, start phase and phase speed (degrees), decay ratio, time.</summary>
    public void SetShake(Vector3 shake, Vector3 startdeg, Vector3 adddeg, Vector3 subrate, float time)
    {
        m_Shake = shake;
        m_Deg = startdeg;
        m_AddDeg = adddeg;
        m_SubRate = subrate;
        m_Time = time;
        m_Pos = Vector3.Zero;
    }

    public bool IsShake() => m_Time > 0f;

    public Vector3 GetShake() => m_Time <= 0f ? Vector3.Zero : m_Pos;

    /// <summary>The offset comes from the phase before this step's advance, so the first step shows the start phase.</summary>
    public void Update()
    {
        if (m_Time <= 0f)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_Pos = new Vector3(
            MathF.Cos(m_Deg.X * DegToRad) * m_Shake.X,
            MathF.Sin(m_Deg.Y * DegToRad) * m_Shake.Y,
            MathF.Sin(m_Deg.Z * DegToRad) * m_Shake.Z);
        m_Deg += m_AddDeg * dt;
        Vector3 old = m_Shake;
        m_Shake = old + (Vector3.Scale(old, m_SubRate) - old) * dt;
        m_Time -= dt;

        // A long frame can carry the amplitude through zero: that ends the shake rather than flipping it.
        if (Vector3.Dot(m_Shake, old) < 0f)
        {
            m_Time = 0f;
        }
    }
}
