using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The saved record and the tables that the game manager owns, as the rest of the game reaches them. The boot fills
/// them: the tables from <see cref="TableSource"/>, the record from its new-game state.
/// </summary>
public partial class CGameManager
{
    /// <summary>The special free mission.</summary>
    public const int SPMISSIONID = 180;

    /// <summary>The shuriken mastery value at which its bonus is whole.</summary>
    public const int SHURIKENMST_NUM = 15000;

    public static CGameData GameData { get; set; } = new();

    public static CStringParam StringParam { get; set; } = new();

    public static CEquipParam EquipParam { get; set; } = new();

    public static CItemParam ItemParam { get; set; } = new();

    public static CSkillParam SkillParam { get; set; } = new();

    public static CMissionParam MissionParam { get; set; } = new();

    public static CFieldParam FieldParam { get; set; } = new();

    public static CCommuParam CommuParam { get; set; } = new();

    public static CDemoParam DemoParam { get; set; } = new();

    public static CTutorialParam TutorialParam { get; set; } = new();

    public static CJournalParam JournalParam { get; set; } = new();

    public static CCharaParam CharaParam { get; set; } = new();

    /// <summary>The pad configuration: the stored layout when there is a good one, else the defaults.</summary>
    public static CPadConfig PadConfig { get; set; } = NewPadConfig();

    /// <summary>Whether the game pad, not the touch controls, steers; off in this game.</summary>
    public static bool IsEnablePadControl() => false;

    private static CPadConfig NewPadConfig()
    {
        var config = new CPadConfig();
        config.Init();
        return config;
    }

    /// <summary>The defaults, then the layout that the pad page stored, unless that file is missing or not one.</summary>
    private static CPadConfig LoadPadConfig()
    {
        CPadConfig config = NewPadConfig();
        string name = CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.PADCONFIG)!;
        byte[]? bytes;
        try
        {
            bytes = GamePlatform.Current.Files.Read(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("The pad configuration could not be read; the defaults stand: " + e.Message);
            return config;
        }

        if (bytes is not null && !config.TryLoad(bytes))
        {
            Log.Warn("The stored pad configuration is not a layout this game writes; the defaults stand.");
        }

        return config;
    }

    public static CConfigData ConfigData => GameData.m_ConfigData;

    public static CSkillData SkillData => GameData.SkillDataSlot;

    /// <summary>The skill record of the given skill-data slot, chosen as <see cref="SkillData"/> chooses the current one.</summary>
    public static CSkillData GetSkillData(int slot) => GameData.GetSkillDataSlot(slot);

    public static CItemInvntory ItemData => GameData.m_ItemData;

    public static CEquipInvntory EquipData => GameData.m_EquipData;

    public static CCharaData CharaData => GameData.m_CharaData;

    public static CMissionScoreBoard MissionScoreBoard => GameData.m_MissionScoreBoard;
}
