/*
 * Builds each frame's light list on the main thread, hands it to the worker and later collects the
 * result. Update refreshes the grid if the screen size changed, fills m_List from characters and
 * registered objects, and starts the worker. UpdateAfter waits for the worker before it touches
 * the list or draws. Between the two calls m_List and the mesh must be left alone, and
 * m_bUpdateAdterWait records that a result is pending.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>The frame step: gather this frame's lights and hand them to the worker.</summary>
public sealed partial class CCameraTorchLightFilter
{
    private const float OffScreenMargin = 64f;
    private const float LightFadeStep = 0.01f;
    private const float LightRateMax = 120f;
    private const float BodyFalloffShare = 0.85f;
    private const float ExceedRangeScale = 3f;
    private static readonly Vector3 BodyLightRise = new(0f, 1f, 0f);

    protected override void Update()
    {
        UpdateVertex(false);
        m_List.Clear();
        // Without a main camera the list stays empty and the whole grid gets the plain base
        // opacity.
        if (CCamera.GetCamera()?.m_Camera is { } camera)
        {
            // On a screen 1920 wide this is 1.5, so a radius of 100 becomes 150 pixels and is
            // stored as 22500. Squared radii let the worker compare squared distances without a
            // square root.
            float s = Screen.Width / ReferenceWidth;
            AddCharaLights(camera, s);
            AddObjectLights(camera, s);
        }

        StartTread();
        m_bUpdateAdterWait = true;
    }

    private void AddCharaLights(Camera camera, float s)
    {
        List<CChara> charas = CChara.m_ObjectList;
        for (int i = 0; i < charas.Count; i++)
        {
            CChara chara = charas[i];
            if (chara is not { IsAlive: true } || !chara.GameObject.ActiveInHierarchy || !chara.IsBodyDraw())
            {
                continue;
            }

            (float min, float range, float headMin, float headRange) = chara.GetTorchLightFilterParam();
            float bodyRange = Sq(s * range);
            var body = new CLightList
            {
                scrPos = camera.WorldToScreenPoint(chara.GetFootPos() + BodyLightRise),
                min = Sq(s * min),
                range = bodyRange,
                range085 = BodyFalloffShare * bodyRange,
                rate = chara.m_TorchLightRate / LightRateMax,
            };
            if (chara.tstPRGFLG(CChara.PRG_FLAG.EXCEED) != 0)
            {
                // Tripling the squared range widens the radius by about 1.73, while range085 keeps
                // its value from the plain range. This must come before Add, which copies the
                // struct.
                body.range *= ExceedRangeScale;
            }

            m_List.Add(body);
            if (headMin > 0f)
            {
                // With range085 left at 0, the worker's slow falloff applies from the centre
                // outwards.
                m_List.Add(new CLightList
                {
                    scrPos = camera.WorldToScreenPoint(chara.GetTorchLightFliterHeadPos()),
                    min = Sq(s * headMin),
                    range = Sq(s * headRange),
                    rate = chara.m_TorchLightHeadRate / LightRateMax,
                });
            }
        }
    }

    /// <summary>Registered lights fade out when they leave the screen by a margin and back in when they return.</summary>
    private void AddObjectLights(Camera camera, float s)
    {
        float dt = libdef.GetDeltaTimeCount();
        // Runs backwards so that RemoveAt skips no entry, and runs first because the next loop
        // reads every object's Transform.
        for (int i = m_LightObjectList.Count - 1; i >= 0; i--)
        {
            if (m_LightObjectList[i].m_GameObject is not { IsAlive: true })
            {
                m_LightObjectList.RemoveAt(i);
            }
        }

        for (int i = 0; i < m_LightObjectList.Count; i++)
        {
            CLightObject light = m_LightObjectList[i];
            Vector3 p = camera.WorldToScreenPoint(light.m_GameObject.Transform.Position);
            if (p.X < -OffScreenMargin || p.Y < -OffScreenMargin || p.X > Screen.Width + OffScreenMargin || p.Y > Screen.Height + OffScreenMargin)
            {
                // At 0.01 per count of dt, a full fade takes 100 counts.
                light.m_Rate -= LightFadeStep * dt;
                if (light.m_Rate <= 0f)
                {
                    // The light gets no entry this frame but stays registered, so it can fade back
                    // in.
                    light.m_Rate = 0f;
                    continue;
                }
            }
            else
            {
                light.m_Rate = MathF.Min(light.m_Rate + LightFadeStep * dt, 1f);
            }

            m_List.Add(new CLightList { scrPos = p, min = Sq(s * light.m_Min), range = Sq(s * light.m_Range), rate = light.m_Rate });
        }
    }

    private static float Sq(float v) => v * v;

    /// <summary>The late pass: waits for the worker, then uploads and draws the grid.</summary>
    public void UpdateAfter()
    {
        // The worker signals once per request, so waiting without a started pass would block the
        // main thread.
        if (!m_bUpdateAdterWait)
        {
            return;
        }

        m_bUpdateAdterWait = false;
        WaitTread();
        m_List.Clear();
        m_Mesh.Render();
        // Advanced only after the wait, because the worker reads it. At 20 degrees per count, one
        // flicker cycle lasts 18 counts.
        m_LigthCounter += FlickerSpeed * libdef.GetDeltaTimeCount();
    }
}
