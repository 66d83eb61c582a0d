using System.Text;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.TOVRAMINE;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The continue file: the record of a mission saved and left, offered again when that mission starts. It is read
/// before every start, so a file that is missing, does not decipher, or names a field that the field table lacks,
/// counts as no record at all. A record from before the fields were numbered by zone is read in today's codes.
/// </summary>
public sealed partial class CMissionSelectMenu
{
    /// <summary>The setting that holds the pass phrase of the continue file, shared with the pause menu that writes it.</summary>
    public const string FieldPassKeySetting = "fieldPassKey";

    /// <summary>Gems charged, and shown on the button, for each event already played in the saved run.</summary>
    public const int ContinueGemPerEvent = 2;

    /// <summary>The continue file's name in the persistent folder: the path's separator is not part of the name here.</summary>
    public static readonly string ContinueFileName = Common.Path.ChangeFieldFile.TrimStart('\\');

    private static string FieldPassKey => GamePlatform.Current.Settings.Get(FieldPassKeySetting);

    /// <summary>The record on disk, or a blank record (mission -1) when there is none that can be used.</summary>
    public static CField.SaveData ReadContinueFile()
    {
        var none = new CField.SaveData();
        none.Init();
        byte[]? bytes = GamePlatform.Current.Files.Read(ContinueFileName);
        if (bytes is null)
        {
            return none;
        }

        CField.SaveData? record = Security.Decrypt<CField.SaveData>(Encoding.UTF8.GetString(bytes).Trim(), FieldPassKey);
        if (record is null)
        {
            Log.Warn("The continue file does not decipher; it counts as none.");
            return none;
        }

        record.MapOldCodes();
        if (record.CurrentFieldName.Length > 0 && !IsFieldCode(record.CurrentFieldName))
        {
            Log.Warn("The continue file names a field that the field table lacks; it counts as none.");
            return none;
        }

        return record;
    }

    /// <summary>Replaces the continue file whole with the record, enciphered.</summary>
    public static void WriteContinueFile(CField.SaveData record) =>
        GamePlatform.Current.Files.Write(ContinueFileName, Encoding.UTF8.GetBytes(Security.Encrypt(record, FieldPassKey)));

    /// <summary>
    /// As <see cref="WriteContinueFile"/>, but a disk that refuses (full, or not writable) gives false, logged, with the
    /// failure in <paramref name="fault"/>, and the old file stays as it was.
    /// </summary>
    public static bool TryWriteContinueFile(CField.SaveData record, out Exception? fault)
    {
        try
        {
            WriteContinueFile(record);
            fault = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("The continue file could not be written: " + e.Message);
            fault = e;
            return false;
        }
    }

    private static bool IsFieldCode(string name)
    {
        foreach (CFieldParamData field in CGameManager.FieldParam.m_Param)
        {
            if (field.m_Code == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the record resumes this mission: the same id, a field to resume in and at least one event played.</summary>
    public static bool IsContinuable(CField.SaveData record, int missionId) =>
        record.MissionId == missionId && record.CurrentFieldName.Length > 0 && record.PlayedField.Count > 0;

    /// <summary>The price of continuing, in gems: what the button shows is what is charged.</summary>
    public static int ContinuePrice(CField.SaveData record) => ContinueGemPerEvent * record.PlayedField.Count;

    /// <summary>Spends the price and saves at once; false, with nothing spent, when the gems do not reach it.</summary>
    public static bool PayContinue(CField.SaveData record)
    {
        CGameData data = CGameManager.GameData;
        int price = ContinuePrice(record);
        if (data.m_Gem < price)
        {
            return false;
        }

        data.UseGem(price);
        CSaveLoad.SaveVurel();
        return true;
    }
}
