/*
 * Places and scales a widget from the pose recorded in Created, so repeated adjustments start
 * afresh instead of adding up. Without a Text the widget is adjusted at creation; with one, the
 * work waits for ModifyMesh, since the outcome depends on the label's current string. Adjust then
 * chooses between the shrink for a label with line breaks and the factor and offsets of the
 * configured language.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>Scales and shifts a widget for the texts of each language, and shrinks a label that breaks onto more lines.</summary>
public sealed class CUGUILanguageAutoAdjust : Component, IMeshModifier
{
    public enum eSCALETYPE
    {
        XY = 0,
        X = 1,
        Y = 2,
    }

    public float m_Japne = 1f;
    public float m_English = 1f;
    public float m_French = 1f;
    public float m_German = 1f;
    public float m_Spanish = 1f;
    /// <summary>
    /// Picks the axes that the language factor scales; the line-break shrink ignores it.
    /// </summary>
    public eSCALETYPE m_ScaleType = eSCALETYPE.XY;
    public float m_JapneOfsX;
    public float m_EnglishOfsX;
    public float m_FrenchOfsX;
    public float m_GermanOfsX;
    public float m_SpanishOfsX;
    public float m_JapneOfsY;
    public float m_EnglishOfsY;
    public float m_FrenchOfsY;
    public float m_GermanOfsY;
    public float m_SpanishOfsY;
    /// <summary>
    /// Shrink for a label with line breaks; 0 switches that case off, so the language values apply
    /// to such labels too.
    /// </summary>
    public float m_Scale = 0.65f;
    public float m_OffsetX = -12.6f;
    public float m_OffsetY = -3.9f;

    private Text? m_Text;
    private Vector3 m_BasePos;
    private Vector3 m_BaseScale;

    protected override void Created()
    {
        m_Text = GetComponent<Text>();
        // The base pose must be read before Adjust first writes to the transform.
        m_BasePos = Transform.LocalPosition;
        m_BaseScale = Transform.LocalScale;
        if (m_Text is null)
        {
            Adjust();
        }
    }

    public void ModifyMesh(UiMesh mesh) => Adjust();

    private void Adjust()
    {
        // This case replaces the language adjustment; the two are never combined.
        if (m_Scale != 0f && m_Text is not null && libdef.CalcEnterNum(m_Text.Value) > 0)
        {
            Transform.LocalPosition = m_BasePos + new Vector3(m_OffsetX, m_OffsetY, 0f);
            Transform.LocalScale = m_BaseScale * m_Scale;
            return;
        }

        (float f, float ox, float oy) = ForLanguage(CGameManager.ConfigData.GetLanguage());
        // A factor of 0.8 gives (0.8, 1, 1) for X and (0.8, 0.8, 1) for XY, so depth keeps its
        // base scale.
        Vector3 scale = m_ScaleType switch
        {
            eSCALETYPE.X => new Vector3(f, 1f, 1f),
            eSCALETYPE.Y => new Vector3(1f, f, 1f),
            _ => new Vector3(f, f, 1f),
        };
        Transform.LocalPosition = m_BasePos + new Vector3(ox, oy, 0f);
        Transform.LocalScale = new Vector3(m_BaseScale.X * scale.X, m_BaseScale.Y * scale.Y, m_BaseScale.Z * scale.Z);
    }

    /// <summary>
    /// A language without its own fields gets factor 1 and no offset, which restores the base pose.
    /// </summary>
    private (float Factor, float OffsetX, float OffsetY) ForLanguage(CConfigData.eLANGUAGE language) => language switch
    {
        CConfigData.eLANGUAGE.JP => (m_Japne, m_JapneOfsX, m_JapneOfsY),
        CConfigData.eLANGUAGE.US => (m_English, m_EnglishOfsX, m_EnglishOfsY),
        CConfigData.eLANGUAGE.FRENCH => (m_French, m_FrenchOfsX, m_FrenchOfsY),
        CConfigData.eLANGUAGE.GERMAN => (m_German, m_GermanOfsX, m_GermanOfsY),
        CConfigData.eLANGUAGE.SPANISH => (m_Spanish, m_SpanishOfsX, m_SpanishOfsY),
        _ => (1f, 0f, 0f),
    };
}
