using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The kit button's look while it is switched off: its label, key and accent dim with the face, so that a button
/// that cannot be pressed reads as unavailable beside the others.
/// </summary>
public sealed class ButtonDisabledLook : Component
{
    /// <summary>Multiplied into the label, key and accent while the button is switched off.</summary>
    public Color m_DisabledTint = new(0.55f, 0.55f, 0.55f, 0.7f);

    private Button? m_Button;
    private readonly List<Graphic> m_Marks = [];
    private bool m_bShownDisabled;

    protected override void Created()
    {
        m_Button = GetComponent<Button>();
        GameObject.GetComponentsInChildren(m_Marks, includeInactive: true);
        m_Marks.RemoveAll(g => g.GameObject == GameObject);
    }

    /// <summary>True while the labels show the switched-off look.</summary>
    public bool IsShownDisabled => m_bShownDisabled;

    protected override void LateUpdate()
    {
        bool disabled = m_Button is { Interactable: false };
        if (disabled == m_bShownDisabled)
        {
            return;
        }

        m_bShownDisabled = disabled;
        Color tint = disabled ? m_DisabledTint : Color.White;
        foreach (Graphic mark in m_Marks)
        {
            mark.Tint = tint;
        }
    }
}
