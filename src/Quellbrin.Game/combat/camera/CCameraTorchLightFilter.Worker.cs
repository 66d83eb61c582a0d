/*
 * Computes the darkness grid's opacities on a separate thread. UpdateTread sleeps on m_Event, runs
 * ComputeAlphas for a requested pass and signals m_WaitEvent, which releases WaitTread on the main
 * thread. The list and the vertices are read without a lock, so both must stay unchanged until
 * that signal.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Combat;

/// <summary>The worker: one opacity for each grid vertex from the frame's lights.</summary>
public sealed partial class CCameraTorchLightFilter
{
    private const float Breath = 0.025f;
    private const float FadedRadiusSq = 0.1f;
    private const float SlowFalloff = 0.1f;
    private const float DegToRad = MathF.PI / 180f;

    private void UpdateTread()
    {
        while (true)
        {
            m_Event.WaitOne();
            if (m_bEnd)
            {
                return;
            }

            if (!m_bUpdateStart)
            {
                continue;
            }

            ComputeAlphas();
            // Cleared before the signal: once released, the main thread may request another pass
            // at once, and a late clear would erase that request.
            m_bUpdateStart = false;
            m_WaitEvent.Set();
        }
    }

    /// <summary>Each light clears the darkness inside its inner radius and lets it grow back with distance; lights multiply.</summary>
    public void ComputeAlphas()
    {
        float f = MathF.Sin(m_LigthCounter * DegToRad);
        var lights = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_List);
        for (int l = 0; l < lights.Length; l++)
        {
            ref CLightList light = ref lights[l];
            if (light.rate > 0f)
            {
                // The flicker moves the squared range by up to 2.5 percent either way. The ref
                // stores the result in the list's own entry for the vertex loop.
                light.tmpRate = Mathf.Lerp(FadedRadiusSq, (1f - Breath * f) * light.range, light.rate);
            }
        }

        int count = m_DivH * m_DivW4;
        for (int v = 0; v < count; v++)
        {
            Vector3 vertex = m_Mesh.m_Vertices[v];
            float alpha = m_BaseRate;
            for (int l = 0; l < lights.Length; l++)
            {
                ref CLightList light = ref lights[l];
                if (light.rate <= 0f)
                {
                    continue;
                }

                float q = Vector3.SqrDistance(light.scrPos, new Vector3(vertex.X, vertex.Y, 0f));
                float c = q < light.min ? 0f : q;
                if (c >= light.range085)
                {
                    // With range085 at 8500, a squared distance of 9500 counts as 8500 + 1000 *
                    // 0.1 = 8600.
                    c = light.range085 + (c - light.range085) * SlowFalloff;
                }

                // At rate 1, with a tmpRate of 10000, that 8600 gives a factor of 0.86 and takes
                // an opacity of 0.7 to 0.602.
                alpha *= Mathf.Lerp(1f, Mathf.Clamp(c / light.tmpRate, 0f, 1f), light.rate);
            }

            m_Mesh.m_Colors[v] = new Color(0f, 0f, 0f, alpha);
        }
    }
}
