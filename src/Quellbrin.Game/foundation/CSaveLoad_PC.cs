/*
 * Saves and loads each slot at once through the platform's file store, so the outcome is already
 * there when a request returns. The request id is the slot number: SaveReq and LoadReq record an
 * outcome in m_ResultArray, LoadReq fills m_LoadBuffer, and callers then ask GetResult and
 * GetLoadBuffer with that id. Of the slots, only DATA0 is encrypted here, with the phrase from
 * PassPhrase; the others are stored as their bytes come.
 */
using System.Text;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.TOVRAMINE;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// The file back end: one file per slot in the game's persistent folder. A file is replaced whole or not at all, so a
/// failed write leaves the last good save; any failure of the file system is logged, told to the player, and reported
/// as FAILD.
/// </summary>
public sealed class CSaveLoad_PC : CSaveLoadBase
{
    /// <summary>The setting that holds the pass phrase of the main save and the continue file. It is never logged.</summary>
    public const string PassPhraseSetting = "savePassPhrase";

    private const long BytesPerMB = 1048576;

    /// <summary>
    /// Indexed by slot. A read that fails leaves the slot's earlier bytes here, so GetResult has to
    /// be checked before the buffer is used.
    /// </summary>
    public byte[]?[] m_LoadBuffer = new byte[]?[(int)CSaveLoad.eSAVEDATATYPE.NUM];
    public CSaveLoad.eRESULT[] m_ResultArray = new CSaveLoad.eRESULT[(int)CSaveLoad.eSAVEDATATYPE.NUM];

    /// <summary>
    /// NUM is the count of slots, so it is itself out of range.
    /// </summary>
    private static bool IsSlot(int id) => id >= 0 && id < (int)CSaveLoad.eSAVEDATATYPE.NUM;

    /// <summary>The save pass phrase from the settings; null, with an error line, when none is set.</summary>
    public static string? PassPhrase()
    {
        // An empty phrase counts as none set.
        if (GamePlatform.Current.Settings.TryGet(PassPhraseSetting, out string phrase) && phrase.Length > 0)
        {
            return phrase;
        }

        Log.Error("No save pass phrase is set: the setting '" + PassPhraseSetting + "' is missing.");
        return null;
    }

    /// <summary>
    /// Stamps the save time, hands the record to the service if the scene has one, then writes the
    /// file. The stamp comes before both uses of SaveGameData.
    /// </summary>
    public override int SaveReq(CSaveLoad.eSAVEDATATYPE type, VurelService.CallbackSuccess? resSave, VurelService.CallbackFailed? resFailed = null)
    {
        Log.Info("SaveReq");
        CGameData data = CGameManager.GameData;
        data.LastSaveTime = (long)VurelService.ServerTime.TotalMilliseconds;
        World.Current.FindComponent<VurelService>()?.RequestSaveData(data.SaveGameData(), resSave, resFailed);
        // A type outside the slots writes no file, and GetResult answers NONE for it.
        if (IsSlot((int)type))
        {
            m_ResultArray[(int)type] = Write(type, data) ? CSaveLoad.eRESULT.SUCCESS : CSaveLoad.eRESULT.FAILD;
        }

        resSave?.Invoke("");
        return (int)type;
    }

    /// <summary>
    /// Builds the slot's content, then writes it. False means no phrase or a file system failure;
    /// exceptions of other kinds pass to the caller.
    /// </summary>
    private static bool Write(CSaveLoad.eSAVEDATATYPE type, CGameData data)
    {
        string name = CSaveLoad.FileName(type)!;
        byte[] content;
        switch (type)
        {
            case CSaveLoad.eSAVEDATATYPE.DATA0:
                // Without a phrase the method leaves before the write, so the file on disk is
                // untouched.
                string? phrase = PassPhrase();
                if (phrase is null)
                {
                    return false;
                }

                // Encrypt gives text, which is stored as UTF-8; LoadReq undoes the two steps in
                // reverse order.
                content = Encoding.UTF8.GetBytes(Security.Encrypt(data.SaveGameData(), phrase));
                break;
            case CSaveLoad.eSAVEDATATYPE.CONFIG:
                content = [];
                break;
            case CSaveLoad.eSAVEDATATYPE.PADCONFIG:
                content = CGameManager.PadConfig.SaveData();
                break;
            default:
                content = data.SaveGameData();
                break;
        }

        try
        {
            GamePlatform.Current.Files.Write(name, content);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("The save " + name + " could not be written; the last one stays: " + e.Message);
            CSaveLoad.NoticeSaveFailed(e);
            return false;
        }
    }

    public override int LoadReq(CSaveLoad.eSAVEDATATYPE type, bool bNotRemove)
    {
        if (!IsSlot((int)type))
        {
            return (int)type;
        }

        string name = CSaveLoad.FileName(type)!;
        byte[]? bytes;
        try
        {
            bytes = GamePlatform.Current.Files.Read(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("The save " + name + " could not be read: " + e.Message);
            m_ResultArray[(int)type] = CSaveLoad.eRESULT.FAILD;
            return (int)type;
        }

        // A null read is a failure too, but unlike an exception it leaves no log line.
        if (bytes is null)
        {
            m_ResultArray[(int)type] = CSaveLoad.eRESULT.FAILD;
            return (int)type;
        }

        if (type != CSaveLoad.eSAVEDATATYPE.DATA0)
        {
            m_LoadBuffer[(int)type] = bytes;
            m_ResultArray[(int)type] = CSaveLoad.eRESULT.SUCCESS;
            return (int)type;
        }

        // A missing phrase and a failed decryption end alike: FAILD with an empty buffer, not the
        // bytes of an earlier load. The fixed index 0 relies on DATA0 being slot 0, because
        // callers look up by the returned id.
        string? phrase = PassPhrase();
        byte[]? record = phrase is null ? null : Security.Decrypt<byte[]>(Encoding.UTF8.GetString(bytes), phrase);
        m_LoadBuffer[0] = record ?? [];
        m_ResultArray[0] = record is null ? CSaveLoad.eRESULT.FAILD : CSaveLoad.eRESULT.SUCCESS;
        return (int)type;
    }

    /// <summary>
    /// NONE is the answer for an id that no slot has.
    /// </summary>
    public override CSaveLoad.eRESULT GetResult(int requestId) => IsSlot(requestId) ? m_ResultArray[requestId] : CSaveLoad.eRESULT.NONE;

    public override byte[]? GetLoadBuffer(int requestId) => IsSlot(requestId) ? m_LoadBuffer[requestId] : null;

    /// <summary>Whole MiB free on the disk of the game's folder.</summary>
    public override long AvailableStorageMB()
    {
        try
        {
            // The division drops the remainder: 1572864 bytes count as 1.
            return GamePlatform.Current.Files.FreeBytes / BytesPerMB;
        }
        catch (IOException e)
        {
            Log.Warn("The free space could not be read: " + e.Message);
            // Unlike the base class, which reports plenty when it cannot tell, a failed query
            // reports no space at all.
            return 0;
        }
    }
}
