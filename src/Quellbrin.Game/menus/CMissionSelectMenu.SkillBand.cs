using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Menus;

/// <summary>The detail pane's skill bonus band, left out for a mission that teaches no skill, the sections below it closing up.</summary>
public sealed partial class CMissionSelectMenu
{
    private const string SkillBandPath = "detail_panel/skill_band";
    private const string LowerSectionsPath = "detail_panel/lower_sections";

    private GameObject? m_SkillBand;
    private RectTransform? m_LowerSections;

    /// <summary>How far the sections below the band rise when it is left out: from the item bonus heading up to the skill bonus heading.</summary>
    private float m_SkillBandHeight;

    private void FindSkillBand(GameObject baseObject)
    {
        m_SkillBand = baseObject.Transform.Find(SkillBandPath)?.GameObject;
        m_LowerSections = baseObject.Transform.Find(LowerSectionsPath)?.GameObject.GetComponent<RectTransform>();
        if (DetailText(eTEXT.SKILLBONUS_TITLE)?.GameObject.GetComponent<RectTransform>() is { } skillTitle
            && DetailText(eTEXT.BONUS_TITLE)?.GameObject.GetComponent<RectTransform>() is { } bonusTitle)
        {
            m_SkillBandHeight = skillTitle.AnchoredPosition.Y - bonusTitle.AnchoredPosition.Y;
        }
    }

    private void ShowSkillBand(bool shown)
    {
        m_SkillBand?.SetActive(shown);
        if (m_LowerSections is not null)
        {
            m_LowerSections.AnchoredPosition = new Vector2(0f, shown ? 0f : m_SkillBandHeight);
        }
    }
}
