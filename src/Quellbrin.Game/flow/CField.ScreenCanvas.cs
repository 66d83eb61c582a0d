using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>The field's own screen canvas, which the HUD's markers and floating numbers over this field live under.</summary>
public partial class CField
{
    private const string UICameraTag = "UICamera";

    /// <summary>Made with the field from the HUD's canvas template, and gone with it.</summary>
    [Runtime]
    public GameObject? m_ScreenCanvas;

    /// <summary>Puts the element under this field's canvas, keeping its world position; nothing without a canvas.</summary>
    public void SetScreenCanvasChild(Transform? child)
    {
        if (child != null && EngineObject.Exists(m_ScreenCanvas) && !m_ScreenCanvas.IsDestroying)
        {
            child.SetParent(m_ScreenCanvas.Transform, true);
        }
    }

    private void CreateScreenCanvas()
    {
        if (CGIndScreenManager.GetScreenCanvasTemplate() is not { } template)
        {
            return;
        }

        GameObject canvas = GameObject.World.Instantiate(template);
        canvas.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        canvas.Transform.SetParent(Transform, true);
        canvas.SetActive(true);
        if (canvas.GetComponent<Canvas>() is { } component && GameObject.World.FindWithTag(UICameraTag)?.GetComponent<Camera>() is { } camera)
        {
            component.WorldCamera = camera;
        }

        m_ScreenCanvas = canvas;
    }
}
