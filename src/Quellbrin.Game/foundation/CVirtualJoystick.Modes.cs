/*
 * Decides which touch controls are on screen and clears their state when that changes. SetType is
 * the main path: it records the mode, shows the matching objects, then centres the stick, lets the
 * buttons go and restores the resting alphas. The narrower switches, for the drop-through button,
 * the combat evaluation and the stick, work on top of the mode until a SetType without pad control
 * resets them. Tap rings come from a fixed pool used in turn.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

public sealed partial class CVirtualJoystick
{
    /// <summary>Switches what is shown: nothing, the pause button alone, or the stick and the buttons that fit.</summary>
    public void SetType(eTYPE type)
    {
        m_Type = type;
        // With a pad in control everything is hidden and the return leaves stick and button state
        // as it was; only m_Type records the request.
        if (CGameManager.IsEnablePadControl())
        {
            m_BaseObject?.SetActive(false);
            return;
        }

        switch (type)
        {
            case eTYPE.DEMOPAD:
                m_JoystickObject?.SetActive(false);
                m_BaseObject?.SetActive(true);
                foreach (CVirtualButtonHandler handler in m_ButtonArray)
                {
                    handler.GameObject.SetActive(handler.GameObject.Name == "PauseButton");
                }

                break;
            case eTYPE.OFF:
                m_BaseObject?.SetActive(false);
                break;
            case eTYPE.GAMEPAD or eTYPE.DEBUG:
                m_BaseObject?.SetActive(true);
                foreach (CVirtualButtonHandler handler in m_ButtonArray)
                {
                    // The choice is made once here, so a change of character or equipment shows
                    // only after another SetType.
                    handler.GameObject.SetActive(type == eTYPE.DEBUG || FitsGame(handler.GameObject.Name));
                }

                m_JoystickObject?.SetActive(true);
                break;
        }

        if (m_ForcusObject is { } focus)
        {
            focus.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, focus.Transform.LocalScale);
        }

        m_Analog = Vector2.Zero;
        m_bTouch = false;
        m_bEnable = true;
        m_ForcusZoom.Reset();
        // The loop above may have shown this button, since FitsGame accepts its name. It starts
        // hidden in each mode, and the flag must agree, or the next SetDownFloorEnable(true) could
        // return without showing it.
        m_DownFloorButtonObject?.SetActive(false);
        m_bDownFloor = false;
        m_ExceedAddButton?.SetActive(false);
        m_bExceed = false;
        // Buttons held in the previous mode are let go, hidden ones included, so no press carries
        // over.
        RelaseButton();
        ResetButtonColor();
    }

    /// <summary>Whether a button suits the controlled character in play.</summary>
    private static bool FitsGame(string button)
    {
        CChara? chara = CChara.GetControlChara();
        // BoostButton depends on the control type alone; with no character the other names pass,
        // and unlisted names pass in any case.
        return button switch
        {
            "ExceedButton" => chara is null || chara.GetExceedType() != 0,
            "BoostButton" => CGameManager.GameData.m_ControlType != (int)CGameData.eCONTROLTYPE.B,
            "WeaponChangeButton" => chara is null
                || (CGameManager.CharaData.IsCorrectEquip(1) && chara.IsValidSkillType(CSkillParamData.eTYPE.DUALWEAPON)),
            "ReflectButton" => chara is null || chara.IsValidSkillType(CSkillParamData.eTYPE.REFLECT),
            _ => true,
        };
    }

    /// <summary>Shows or hides the drop-through button; hiding lets it go.</summary>
    public void SetDownFloorEnable(bool bEnable)
    {
        if (bEnable == m_bDownFloor)
        {
            return;
        }

        m_DownFloorButtonObject?.SetActive(bEnable);
        if (!bEnable)
        {
            InputState.Current.SetButtonUp(VirtualButtons.DownFloor);
        }

        m_bDownFloor = bEnable;
    }

    private static readonly eBUTTONANMY[] DimmedByResult = [eBUTTONANMY.DOWNFALL, eBUTTONANMY.SUBATTACK];

    /// <summary>The drop-through and second-attack buttons dim while the combat evaluation shows.</summary>
    public void SetBattleResultEnable(bool bEnable)
    {
        if (CGameManager.IsEnablePadControl())
        {
            return;
        }

        foreach (eBUTTONANMY btn in DimmedByResult)
        {
            if (m_BtnCanvasGroupArray[(int)btn] is { } group)
            {
                // At rest the point is 0.5, so the button dims to 0.125 and later returns to 0.5.
                // Nothing stores the dimming, so a press or a fade step writes over it.
                float value = m_BtnAnimArray[(int)btn].GetPoint().X;
                group.Alpha = bEnable ? value * 0.25f : value;
            }
        }
    }

    public void ClearTapEffect()
    {
        foreach (GameObject tap in m_TapEffectPool)
        {
            tap.SetActive(false);
        }

        m_TapEffectCurrentPoolCount = 0;
    }

    /// <summary>
    /// Releases by the handler's Name, the same key that its pointer calls use, not by the object's
    /// name.
    /// </summary>
    public void RelaseButton()
    {
        foreach (CVirtualButtonHandler handler in m_ButtonArray)
        {
            InputState.Current.SetButtonUp(handler.Name);
        }
    }

    /// <summary>
    /// Shows the stick and the buttons without asking FitsGame; the base object and m_Type stay as
    /// they are.
    /// </summary>
    public void ButtonOn()
    {
        foreach (CVirtualButtonHandler handler in m_ButtonArray)
        {
            handler.GameObject.SetActive(true);
        }

        m_JoystickObject?.SetActive(true);
    }

    public eTYPE GetVPType() => m_Type;

    public void SetEnable(bool bEnable) => m_bEnable = bEnable;

    /// <summary>Shows the next tap ring of the pool at a world position; the oldest is reused.</summary>
    public void InstantiateTapEffect(Transform parent, Vector3 pos)
    {
        if (m_TapEffectPool.Count == 0)
        {
            return;
        }

        GameObject tap = m_TapEffectPool[m_TapEffectCurrentPoolCount];
        // The position is set before the parent, and keepWorldPose holds it there under the new
        // canvas.
        tap.Transform.Position = pos;
        tap.SetActive(true);
        tap.Transform.SetParent(parent, keepWorldPose: true);
        // With ten rings, index 9 is followed by 0.
        m_TapEffectCurrentPoolCount = (m_TapEffectCurrentPoolCount + 1) % m_TapEffectPool.Count;
    }

    /// <summary>Of the raycast and system canvases, the one drawn on top; the system canvas on a tie.</summary>
    public Transform? GetParentCanvasTransform()
    {
        if (m_RaycastSystemCanvas is null)
        {
            return m_SystemCanvas?.Transform;
        }

        if (m_SystemCanvas is null)
        {
            return m_RaycastSystemCanvas.Transform;
        }

        return m_RaycastSystemCanvas.SortingOrder > m_SystemCanvas.SortingOrder ? m_RaycastSystemCanvas.Transform : m_SystemCanvas.Transform;
    }
}
