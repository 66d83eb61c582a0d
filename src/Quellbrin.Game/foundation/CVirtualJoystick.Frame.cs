/*
 * Drives the touch controls each frame and starts their press animations. Update brings button
 * alphas and tap rings up to date, turns touches into m_Analog and m_bTouch, and only then applies
 * the knob's zoom and the rotations, which depend on the touch state just found. SetButtonColor
 * brightens a control and arms a delay; UpdateButtonFades counts that delay down in unscaled frame
 * units and plays the fade.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Time;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

public sealed partial class CVirtualJoystick
{
    /// <summary>Degrees a frame unit that the cross turns while held, and that the ring always turns.</summary>
    private const float CrossTurn = -0.5f;
    private const float RingTurn = -0.2f;

    protected override void Update()
    {
        UpdateExceedAddOn();
        UpdateSight();
        UpdateButtonFades();
        UpdateTaps();
        UpdateStick();
        float dt = libdef.GetUnscaledTimeCount();
        if (m_ForcusObject is not null && m_ForcusZoom.Update())
        {
            m_ForcusObject.Transform.LocalScale = m_ForcusZoom.GetPoint();
        }

        if (m_bTouch && m_CrossObject is not null)
        {
            m_CrossObject.Transform.Rotate(new Vector3(0f, 0f, CrossTurn * dt));
        }

        m_JoystickBase?.Transform.Rotate(new Vector3(0f, 0f, RingTurn * dt));
    }

    /// <summary>
    /// Acts only when the controlled character's state differs from m_bExceed. With no character
    /// the last state stays, and after SetType clears the flag the next frame shows the object
    /// again if the state still holds.
    /// </summary>
    private void UpdateExceedAddOn()
    {
        CChara? chara = CChara.GetControlChara();
        if (chara is not null && chara.IsExceedMove() != m_bExceed)
        {
            m_bExceed = !m_bExceed;
            m_ExceedAddButton?.SetActive(m_bExceed);
        }
    }

    private void UpdateButtonFades()
    {
        float dt = libdef.GetUnscaledTimeCount();
        for (int i = 0; i < (int)eBUTTONANMY.NUM; i++)
        {
            if (m_BtnAnimDelay[i] > 0f)
            {
                m_BtnAnimDelay[i] -= dt;
                if (m_BtnAnimDelay[i] <= 0f)
                {
                    // The X part carries the alpha, from 1 down to 0.5. After a delay of 20 units
                    // this starts about a third of a second after the last press call.
                    m_BtnAnimArray[i].SetMove(CPoint3F.eTYPE.NOR, Vector3.One, Vector3.One * RELEASE_BTN_ALPHA, EaseTime);
                }
            }

            Image? image = m_ButtonImageArray[i];
            // The stick has no image at index 0, so its fade is stepped after the loop; stepping
            // it here as well would advance it twice a frame.
            if (image is null)
            {
                continue;
            }

            if (m_BtnAnimArray[i].Update())
            {
                SetAlpha(i, m_BtnAnimArray[i].GetPoint().X);
            }

            if (m_BtnScaleAnimArray[i].Update())
            {
                image.Transform.LocalScale = m_BtnScaleAnimArray[i].GetPoint();
            }
        }

        if (m_BtnAnimArray[(int)eBUTTONANMY.ANALOG].Update() && m_AnalogCanvasGroup is not null)
        {
            m_AnalogCanvasGroup.Alpha = m_BtnAnimArray[(int)eBUTTONANMY.ANALOG].GetPoint().X;
        }
    }

    /// <summary>A control's alpha: its canvas group's, or its image's colour without one.</summary>
    private void SetAlpha(int i, float alpha)
    {
        if (m_BtnCanvasGroupArray[i] is { } group)
        {
            group.Alpha = alpha;
        }
        else if (m_ButtonImageArray[i] is { } image)
        {
            image.Color = new Color(1f, 1f, 1f, alpha);
        }
    }

    private void UpdateTaps()
    {
        InputState input = InputState.Current;
        Engine.Scenes.Transform? parent = GetParentCanvasTransform();
        // Only the touch at index 0 is looked at, so at most one ring appears per frame.
        if (parent is not null && input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began)
        {
            Vector2 at = input.GetTouch(0).Position;
            InstantiateTapEffect(parent, new Vector3(at.X, at.Y, 0f));
        }
    }

    /// <summary>The first touch within the capture radius of the stick drives it; none lets it go back to the centre.</summary>
    private void UpdateStick()
    {
        InputState input = InputState.Current;
        Engine.Scenes.Transform? focus = m_ForcusObject?.Transform;
        if (m_bEnable && focus is not null)
        {
            for (int t = 0; t < input.TouchCount; t++)
            {
                Vector2 screen = input.GetTouch(t).Position;
                // Placing the knob at the touch and reading back its local position converts the
                // screen position into the stick's own units. The knob therefore has to be put
                // back when the touch turns out to be too far away.
                focus.Position = new Vector3(screen.X, screen.Y, focus.Position.Z);
                Vector3 local = focus.LocalPosition;
                var offset = new Vector2(local.X, local.Y);
                if (offset.Magnitude > Capture)
                {
                    focus.LocalPosition = Vector3.Zero;
                    continue;
                }

                // Beyond the travel only the direction counts: an offset of (210, 0) becomes (140,
                // 0) and gives an m_Analog of (1, 0), while (0, 70) gives (0, 0.5).
                if (offset.Magnitude > Travel)
                {
                    offset = offset.Normalized * Travel;
                    focus.LocalPosition = new Vector3(offset.X, offset.Y, 0f);
                }

                m_Analog = offset / Travel;
                // The zoom starts only on the frame of the grab; starting it on each held frame
                // would keep restarting the ease from the current scale.
                if (!m_bTouch)
                {
                    m_ForcusZoom.SetMove(CPoint3F.eTYPE.BRK, focus.LocalScale, Vector3.One * ZoomHeld, EaseTime);
                }

                m_bTouch = true;
                return;
            }
        }

        // Reached with no touch in range or with the stick disabled, so SetEnable(false) also
        // centres the knob and zeroes m_Analog.
        focus?.SetLocalPose(Vector3.Zero, focus.LocalRotation, focus.LocalScale);
        m_Analog = Vector2.Zero;
        if (m_bTouch && focus is not null)
        {
            m_ForcusZoom.SetMove(CPoint3F.eTYPE.BRK, focus.LocalScale, Vector3.One * ZoomRest, EaseTime);
        }

        m_bTouch = false;
    }

    /// <summary>The press animation: bright and enlarged, shrinking and fading after release. Nothing while really paused.</summary>
    public void SetButtonColor(eBUTTONANMY btn)
    {
        if (GameTime.Scale == 0f && CGameManager.TstPauseReal())
        {
            return;
        }

        int i = (int)btn;
        if (btn == eBUTTONANMY.ANALOG)
        {
            if (m_AnalogCanvasGroup is not null)
            {
                m_AnalogCanvasGroup.Alpha = 1f;
            }

            m_BtnAnimDelay[i] = BrightTime;
            return;
        }

        // Pause and select keep their alpha and only pulse.
        if (btn is not eBUTTONANMY.PAUSE and not eBUTTONANMY.SELECT)
        {
            SetAlpha(i, 1f);
            m_BtnAnimArray[i].Reset();
            // Each call restarts the delay, so a button called for on every frame stays bright and
            // fades only after the calls stop.
            m_BtnAnimDelay[i] = BrightTime;
        }

        m_BtnScaleAnimArray[i].SetMove(CPoint3F.eTYPE.BRK, m_BtnBaseScaleArray[i] * PressPulse, m_BtnBaseScaleArray[i], EaseTime);
    }

    /// <summary>Every control back to rest at half alpha.</summary>
    public void ResetButtonColor()
    {
        for (int i = 0; i < (int)eBUTTONANMY.NUM; i++)
        {
            if (m_BtnCanvasGroupArray[i] is { } group)
            {
                group.Alpha = RELEASE_BTN_ALPHA;
            }
            else if (m_ButtonImageArray[i] is { } image && i != (int)eBUTTONANMY.PAUSE && i != (int)eBUTTONANMY.SELECT)
            {
                image.Color = new Color(1f, 1f, 1f, RELEASE_BTN_ALPHA);
            }

            m_BtnAnimArray[i].Reset();
            // SetBattleResultEnable reads this point to work out its dimmed alpha, so it has to
            // agree with the resting alpha.
            m_BtnAnimArray[i].SetPoint(Vector3.One * RELEASE_BTN_ALPHA);
            m_BtnScaleAnimArray[i].Reset();
            m_BtnScaleAnimArray[i].SetPoint(Vector3.One);
            m_BtnAnimDelay[i] = 0f;
        }

        if (m_AnalogCanvasGroup is not null)
        {
            m_AnalogCanvasGroup.Alpha = RELEASE_BTN_ALPHA;
        }
    }
}
