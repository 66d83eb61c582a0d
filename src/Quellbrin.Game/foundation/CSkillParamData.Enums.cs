/*
 * Names the numbers held in the int fields of a skill row, such as m_Type, m_LearnType and
 * m_MuteType. The rows come from the skill table, so renumbering a value changes what existing
 * rows mean. Some code tests spans of values or compares them with another enum by number, so
 * position matters as well as name.
 */
namespace Quellbrin.Game.Foundation;

public partial class CSkillParamData
{
    /// <summary>What a skill does.</summary>
    public enum eTYPE
    {
        NONE = 0,
        LVUPTYPE = 1,
        JUMP = 2,
        /// <summary>
        /// CSkillData.GetIndexToRoot takes 5 off the depth of this type.
        /// </summary>
        BOOST = 3,
        LONGBOOST = 4,
        HOMINGBOOST = 5,
        SLIDING = 6,
        DASH = 7,
        REFDASH = 8,
        HIDASH = 9,
        SWORDSHIELD = 10,
        REFLECT = 11,
        BURST = 12,
        PASSIVE = 13,
        /// <summary>
        /// The one type that IsLinkTargetSkill accepts.
        /// </summary>
        ATTACK = 14,
        RARECHEAT = 15,
        EXCEEDUP = 16,
        EXCEEDBOOST = 17,
        GUTS = 18,
        AUTORECOVERY = 19,
        SUPERARMOUR = 20,
        BADRECOVER = 21,
        ALIVE = 22,
        FRONTLINE = 23,
        SWORDMST = 24,
        GUNMST = 25,
        LONGSWORDMST = 26,
        ARROWMST = 27,
        CRITICALDEF = 28,
        LCHARGE = 29,
        ACCBOOST = 30,
        HPPLUS = 31,
        DEFPLUS = 32,
        LUCPLUS = 33,
        ATKPLUS = 34,
        TECPLUS = 35,
        MINPLUS = 36,
        /// <summary>
        /// IsResist accepts the span from here to DEFDOWNRESIST, 37 to 48, so a resist type
        /// numbered outside it would not be recognised.
        /// </summary>
        BURNRESIST = 37,
        FREEZERESIST = 38,
        PARALYSISRESIST = 39,
        POISONRESIST = 40,
        DEATHRESIST = 41,
        BLINDNESSRESIST = 42,
        SLEEPRESIST = 43,
        CONFRESIST = 44,
        VAMPIRERESIST = 45,
        ATKDOWNRESIST = 46,
        TECDOWNRESIST = 47,
        DEFDOWNRESIST = 48,
        EXCEEDCHARGE = 49,
        LONGSWORDGUARD = 50,
        EXCEEDLV2 = 51,
        EXCEEDDESTROY = 52,
        DUALWEAPON = 53,
        SHRIKENMST = 54,
    }

    /// <summary>Skill categories of the skill tree.</summary>
    public enum eCATEGORY
    {
        NONE = 0,
        LVUP = 1,
        BASE = 2,
        ATTACK = 3,
        PASSIVE = 4,
        STATUSPLUS = 5,
        /// <summary>
        /// IsLinkSkill goes by this category, not by the type.
        /// </summary>
        STATUSBOOST = 6,
        RESIST = 7,
    }

    /// <summary>The weapon set that a skill needs.</summary>
    public enum eEQUIPTYPE
    {
        NONE = 0,
        /// <summary>
        /// IsEquipType compares values 1 to 5 by number with the equipped weapon style, so the two
        /// enums must agree on them.
        /// </summary>
        GUNANDSWORD = 1,
        DUALSWORD = 2,
        LONGSWORD = 3,
        DUALWIELD = 4,
        ARROW = 5,
        /// <summary>
        /// Suits either of its two styles, which IsEquipType lists by name.
        /// </summary>
        GUNANDSWORD_DUALSWORD = 6,
        GUNANDSWORD_DUALWIELD = 7,
        SHURIKEN = 8,
    }

    /// <summary>How a skill becomes learnable.</summary>
    public enum eLEARNTYPE
    {
        /// <summary>
        /// Holds without any condition; the blank row has this value too.
        /// </summary>
        DEFAULT = 0,
        SKILL = 1,
        LV = 2,
        FLAG = 3,
        MISSIONCLEAR = 4,
        /// <summary>
        /// From here to DEFDOWNHITNUM the values must stay unbroken: _IsLearn subtracts SWORDATKNUM
        /// to find the counter, so 25 reads counter 20.
        /// </summary>
        SWORDATKNUM = 5,
        GUNATKNUM = 6,
        LONGSWORDATKNUM = 7,
        ARROWATKNUM = 8,
        OFFSETNUM = 9,
        ENEMYDESTROYNUM = 10,
        BOSSDESTROYNUM = 11,
        SSENEMYDESTROYNUM = 12,
        ITEMGETNUM = 13,
        BURNHITNUM = 14,
        FREEZEHITNUM = 15,
        PARALYSISHITNUM = 16,
        POISONHITNUM = 17,
        DEATHHITNUM = 18,
        BLINDNESSHITNUM = 19,
        SLEEPHITNUM = 20,
        CONFHITNUM = 21,
        VAMPIREHITNUM = 22,
        ATKDOWNHITNUM = 23,
        TECDOWNHITNUM = 24,
        DEFDOWNHITNUM = 25,
        MISSIONCLEAR2 = 26,
    }

    /// <summary>How the result screen treats a skill.</summary>
    public enum eMUTETYPE
    {
        NONE = 0,
        GETADDCAPA = 1,
        /// <summary>
        /// Still opens a notice when learned, but CSkillParam.Get passes over it when it looks for
        /// a mission's skills, as it takes only NONE.
        /// </summary>
        MISSIONNONEDISP = 2,
        /// <summary>
        /// Learned and marked as new, but without a notice.
        /// </summary>
        MUTE = 3,
    }
}
