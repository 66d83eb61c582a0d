using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Menus;

/// <summary>The detail pane's skill bonus band, left out for a mission that teaches no skill, the sections below it closing up.</summary>
public sealed partial class CMissionSelectMenu
{
    private const string SkillBandPath = "detail_panel/skill_band";
    private const string LowerSectionsPath = "detail_panel/lower_sections";

    private RectTransform? m_SkillBand;
    private RectTransform? m_LowerSections;

    private void FindSkillBand(GameObject baseObject)
    {
        m_SkillBand = baseObject.Transform.Find(SkillBandPath)?.GameObject.GetComponent<RectTransform>();
        m_LowerSections = baseObject.Transform.Find(LowerSectionsPath)?.GameObject.GetComponent<RectTransform>();
    }

    /// <summary>Shows or leaves out the band; without it the sections below rise by its height.</summary>
    private void ShowSkillBand(bool shown)
    {
        if (m_SkillBand is null || m_LowerSections is null)
        {
            return;
        }

        m_SkillBand.GameObject.SetActive(shown);
        m_LowerSections.AnchoredPosition = new Vector2(0f, shown ? 0f : m_SkillBand.SizeDelta.Y);
    }
}
