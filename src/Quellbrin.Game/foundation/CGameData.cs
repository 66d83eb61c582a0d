/*
 * Holds one player's record as public fields, with helpers for currency and skill slots. The
 * layout walk passes the saved fields by reference in a fixed order, so changing a saved field's
 * type or an array's length changes the save format. AddMoney, AddGem and UseGem work on the
 * balances, but code that writes the fields directly bypasses their limits.
 */
using System.Globalization;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// The player's whole progress: options, five skill sets, inventories, the character, mission scores, progress flags
/// and values, small bit sets, money, gems, play time and the lobby's bookkeeping. Its byte layout is the save format.
/// </summary>
public sealed partial class CGameData
{
    public enum eDIFFICULT
    {
        EASY = 0,
        NORMAL = 1,
        HARD = 2,
        /// <summary>
        /// The exclusive upper bound when a loaded difficulty is checked, so it must stay one above
        /// the last real value.
        /// </summary>
        NUM = 3,
    }

    /// <summary>
    /// IsUsable accepts only these two steps; a new member must be added there too, or records
    /// holding it will not load.
    /// </summary>
    public enum eBASEMENUSTEP
    {
        START = 0,
        MENU = 1,
    }

    public enum eCONTROLTYPE
    {
        A = 0,
        B = 1,
    }

    /// <summary>
    /// Stamped into new records. Versions above 100 carry the block with control type and extra
    /// skill sets, and a loaded record may have bytes left over only if its version is higher than
    /// this.
    /// </summary>
    public const int VERSION = 110;

    /// <summary>99:59:59 in play-time units of 1/3600 second.</summary>
    public const int PLAYTIME_MAX = 1295996400;
    /// <summary>
    /// Slot 0 is m_SkillData and slots 1 to 4 are the numbered records.
    /// </summary>
    public const int SKILLDATASLOT_MAX = 5;
    public const int GEM_MAX = 99999999;
    public const int MONEY_MAX = 2147483647;
    public const int SCORE_MAX = 2147483647;

    /// <summary>
    /// 32 words of 32 bits give 1024 flags per small set; FlagWords gives 8192.
    /// </summary>
    private const int SmallSetWords = 32;
    private const int FlagWords = 256;
    private const int ValNum = 256;

    /// <summary>
    /// Not saved. LoadGameData sets it on success, and while it is true further loads are ignored
    /// but still return true.
    /// </summary>
    public bool IsLoaded;
    public int m_Ver = VERSION;
    public int m_CheckCode;
    public CConfigData m_ConfigData = new();
    public CSkillData m_SkillData = new();
    public CItemInvntory m_ItemData = new();
    public CEquipInvntory m_EquipData = new();
    public CCharaData m_CharaData = new();
    public CMissionScoreBoard m_MissionScoreBoard = new();
    public CDebugData m_DebugData = new();
    public int[] m_HaveSeenEnemyFlag = new int[SmallSetWords];
    public int[] m_Flag = new int[FlagWords];
    public int[] m_Val = new int[ValNum];
    public int[] m_DemoFlag = new int[SmallSetWords];
    public int[] m_BuildWeaponFlag = new int[SmallSetWords];
    public int[] m_FieldFlag = new int[SmallSetWords];
    public int[] m_MissionPlayNum = new int[2];
    public int[] m_MissionClearNum = new int[2];
    public int[] m_NewMissionFlag = new int[SmallSetWords];
    public int[] m_NewClearMissionFlag = new int[SmallSetWords];
    public int m_Money;
    public int m_Gem;
    public int m_ExceedLv;
    public int m_CounterAttackCount;
    public float m_CounterAttackRemainingTime;
    public int m_CounterAttackMinusTime;

    /// <summary>Play time in units of 1/3600 second.</summary>
    public int m_PlayTime;
    /// <summary>
    /// This field, GemRevivalCount and m_fieldData are outside the layout walk: saving omits them
    /// and loading leaves them unchanged.
    /// </summary>
    public bool IsADRevival;
    public int GemRevivalCount = 1;
    public CField.SaveData m_fieldData = new();

    /// <summary>Server time of the last save, in milliseconds.</summary>
    public long LastSaveTime;
    public long LastADRewardTime;
    public bool m_bURLShareEventRewardCompleted;
    public Lobby.Lobby.HotTimeReward HotTimeReward = new();
    public byte CheckBit;
    /// <summary>
    /// Loading turns a value of 10 or more into 0, so a loaded index lies within 0 to 9.
    /// </summary>
    public byte ADIndex;
    public ushort PurchasedFaceBit;
    public int LobbyEnemyIndex;
    public int DefenceStrongPointRound;
    public bool ReceiveApplePromotionReward;
    public bool ReceiveYoutubeGemReward;
    public eDIFFICULT m_Difficult;
    public eBASEMENUSTEP m_BaseMenuStep;
    public int m_ControlType;
    public int m_CheckWaveNo;
    public int m_CurrentSkillDataSlotNo;
    public CSkillData m_SkillData1 = new();
    public CSkillData m_SkillData2 = new();
    public CSkillData m_SkillData3 = new();
    public CSkillData m_SkillData4 = new();

    /// <summary>The skill set of the current slot.</summary>
    public CSkillData SkillDataSlot => GetSkillDataSlot(m_CurrentSkillDataSlotNo);

    /// <summary>The skill record of a skill-data slot: 1 to 4 the extra records, any other value the main one.</summary>
    public CSkillData GetSkillDataSlot(int slot) => slot switch
    {
        1 => m_SkillData1,
        2 => m_SkillData2,
        3 => m_SkillData3,
        4 => m_SkillData4,
        _ => m_SkillData,
    };

    public eDIFFICULT GetDifficult() => m_Difficult;

    public void SetDifficult(eDIFFICULT d) => m_Difficult = d;

    public int GetMoeny() => m_Money;

    public int Gem => m_Gem;

    /// <summary>
    /// Group separators follow the player's culture, so the text is for display, not for parsing.
    /// </summary>
    public string strMoney() => m_Money.ToString("N0", CultureInfo.CurrentCulture) + " EN";

    public string strDiamond() => m_Gem.ToString("N0", CultureInfo.CurrentCulture);

    public bool IsPay(int money) => m_Money >= money;

    /// <summary>
    /// Summed as long because an int could wrap: 2147483000 plus 1000 stops at MONEY_MAX instead of
    /// turning negative. A negative amount spends and stops at 0 without reporting a shortfall, so
    /// check IsPay first.
    /// </summary>
    public void AddMoney(int add) => m_Money = (int)Math.Clamp((long)m_Money + add, 0, MONEY_MAX);

    public void AddGem(int add) => m_Gem = (int)Math.Clamp((long)m_Gem + add, 0, GEM_MAX);

    /// <summary>
    /// A price equal to the balance succeeds and leaves 0; on false the gems are untouched.
    /// </summary>
    public bool UseGem(int gem)
    {
        if ((long)m_Gem - gem < 0)
        {
            return false;
        }

        m_Gem -= gem;
        return true;
    }
}
