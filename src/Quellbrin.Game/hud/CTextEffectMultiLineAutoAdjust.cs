using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>Shrinks and shifts a label while its text runs to more than one line.</summary>
public sealed class CTextEffectMultiLineAutoAdjust : Component, IMeshModifier
{
    public float m_Scale = 0.65f;
    public float m_OffsetX = -12.6f;
    public float m_OffsetY = -3.9f;

    private Text? m_Text;
    private Vector3 m_BaseScale;
    private Vector3 m_BasePos;
    private float m_AddX;

    /// <summary>An extra shift to the right, applied at the next rebuild of the text.</summary>
    public float AddX
    {
        set => m_AddX = value;
    }

    protected override void Created()
    {
        m_Text = GetComponent<Text>();
        m_BaseScale = Transform.LocalScale;
        m_BasePos = Transform.LocalPosition;
    }

    public void ModifyMesh(UiMesh mesh)
    {
        if (m_Text is null)
        {
            return;
        }

        if (libdef.CalcEnterNum(m_Text.Value) == 0)
        {
            Transform.LocalPosition = m_BasePos + new Vector3(m_AddX, 0f, 0f);
            Transform.LocalScale = m_BaseScale;
        }
        else
        {
            Transform.LocalPosition = m_BasePos + new Vector3(m_OffsetX + m_AddX, m_OffsetY, 0f);
            Transform.LocalScale = m_BaseScale * m_Scale;
        }
    }
}
