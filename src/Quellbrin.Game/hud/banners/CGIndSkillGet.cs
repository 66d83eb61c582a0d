/*
 * Announces learned skills one after another on a single banner. Open starts the banner when it is
 * idle and otherwise puts the skill id in a ring buffer. The inherited Update plays the open
 * animation and calls OnOpenEnded when it ends, which either takes the next id and replays the
 * banner or switches it off. Switching off through SetEnable also empties the queue, so Clear
 * drops whatever still waits.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The new-skill banner: skills learned while it shows wait their turn, up to sixteen.</summary>
public sealed class CGIndSkillGet : HudBanner<CGIndSkillGet>
{
    /// <summary>The banner's line: the skill learned, or levelled up.</summary>
    private static readonly StringFormat1 SkillLearnedText = new(CStringParam.eSTRING.INFO_SKILL_GET), SkillLevelUpText = new(CStringParam.eSTRING.INFO_SKILL_LVUP);

    public enum eTEXT
    {
        TEXT_01 = 0,
        TEXT_02 = 1,
        INFO_TEXT = 2,
    }

    public const int BUFF_NUM = 16;

    private static readonly string[] Names = ["text_01", "text_02", "info_text"];
    private static readonly int s_Open2 = Quellbrin.Engine.Animation.Animator.ParameterId("open2");

    /// <summary>
    /// Ring buffer: m_BuffOfs is the next slot to write, m_BuffPlayOfs the next to read, and
    /// m_BuffNum tells full from empty when the two offsets are equal.
    /// </summary>
    private readonly int[] m_SkillIdBuff = new int[BUFF_NUM];
    private int m_BuffNum;
    private int m_BuffOfs;
    private int m_BuffPlayOfs;

    public int QueuedCount => m_BuffNum;

    protected override string[] TextNames => Names;

    /// <summary>Shows a learned skill, or queues it while another shows; true when it showed at once.</summary>
    public static bool Open(int skillId)
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } banner)
        {
            return false;
        }

        if (banner.m_Step != eSTEP.NONE)
        {
            banner.Queue(skillId);
            return false;
        }

        banner.SetText((int)eTEXT.TEXT_01, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_BTL_NEW_SKILL_GET_0));
        banner.SetText((int)eTEXT.TEXT_02, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_BTL_NEW_SKILL_GET_1));
        banner.SetText((int)eTEXT.INFO_TEXT, SkillLine(skillId));
        banner.Begin();
        return true;
    }

    public static void Clear() => TryGetInstance()?.SetEnable(false);

    /// <summary>True while a banner or its queue is still playing.</summary>
    public static bool IsRuning() => TryGetInstance() is { Enabled: true };

    public override void SetEnable(bool flag)
    {
        base.SetEnable(flag);
        BaseObject?.SetActive(flag);
        if (!flag)
        {
            m_BuffNum = m_BuffOfs = m_BuffPlayOfs = 0;
        }
    }

    protected override void OnOpenEnded()
    {
        if (m_BuffNum == 0)
        {
            SetEnable(false);
            return;
        }

        // The step stays MAIN, so Update calls OnOpenEnded again when this replay ends, and the
        // queue drains by one skill per animation.
        BannerAnimator?.SetTrigger(s_Open2);
        SetText((int)eTEXT.INFO_TEXT, SkillLine(m_SkillIdBuff[m_BuffPlayOfs]));
        m_SkillIdBuff[m_BuffPlayOfs] = 0;
        m_BuffPlayOfs = (m_BuffPlayOfs + 1) % BUFF_NUM;
        m_BuffNum--;
    }

    private static string SkillLine(int skillId)
    {
        CSkillParamData row = CGameManager.SkillParam.Get(skillId);
        // A level-up needs both the flag and a parent skill; with a parent id of 0 the line reads
        // as newly learned.
        StringFormat1 format = row.IsLvUpdateSkill() && row.m_ParentId != 0 ? SkillLevelUpText : SkillLearnedText;
        return format.Format(CGameManager.SkillParam.GetName(skillId));
    }

    private void Queue(int skillId)
    {
        // A seventeenth waiting skill is dropped, since writing it would overwrite the oldest one
        // still unread.
        if (m_BuffNum >= BUFF_NUM)
        {
            return;
        }

        m_SkillIdBuff[m_BuffOfs] = skillId;
        m_BuffOfs = (m_BuffOfs + 1) % BUFF_NUM;
        m_BuffNum++;
    }
}
