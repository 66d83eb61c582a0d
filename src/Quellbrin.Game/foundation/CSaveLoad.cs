using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// The one place where the saved record reaches storage. Screens ask to save or load a slot and get a request id (the
/// slot itself) with which they read the result and the loaded bytes. Requests complete inside the call.
/// </summary>
public sealed partial class CSaveLoad : Singleton<CSaveLoad>
{
    /// <summary>The folder of the save files inside the game's persistent folder.</summary>
    public const string Folder = "userdata";

    private static readonly string[] FileNames = ["Data0.dat", "Data1.dat", "Data2.dat", "System.dat", "PadConfig.dat"];

    public eSAVEDATATYPE m_CurrentSaveDataType = eSAVEDATATYPE.DATA0;
    public CSaveLoadBase? m_SaveLoad;

    protected override void Created()
    {
        m_SaveLoad = new CSaveLoad_PC();
        m_SaveLoad.OnCreate();
    }

    protected override void Update()
    {
        m_SaveLoad?.OnUpdate();
        ShowNotices();
    }

    protected override void OnManagerDestroyed()
    {
        m_SaveLoad?.OnDestroy();
    }

    private static CSaveLoadBase? Backend => Instance?.m_SaveLoad;

    /// <summary>The name of a slot's file inside the persistent folder; null for a type outside the slots.</summary>
    public static string? FileName(eSAVEDATATYPE type) =>
        type >= eSAVEDATATYPE.DATA0 && type < eSAVEDATATYPE.NUM ? Folder + "/" + FileNames[(int)type] : null;

    /// <summary>Saves a slot; <paramref name="resFailed"/> hears of a cloud backup that got no usable reply.</summary>
    public static int SaveReq(eSAVEDATATYPE type, VurelService.CallbackSuccess? resSave, VurelService.CallbackFailed? resFailed = null)
    {
        if (type != eSAVEDATATYPE.CONFIG)
        {
            CGIndAutoSave.Open();
        }

        return Backend?.SaveReq(type, resSave, resFailed) ?? -1;
    }

    public static int LoadReq(eSAVEDATATYPE type) => Backend?.LoadReq(type, false) ?? -1;

    public static int AutoSaveReq()
    {
        CGIndAutoSave.Open();
        CSaveLoad? manager = Instance;
        return manager?.m_SaveLoad?.SaveReq(manager.m_CurrentSaveDataType, null) ?? -1;
    }

    public static int SaveVurel() => SaveReq(eSAVEDATATYPE.DATA0, null);

    public static void SetCurrentSaveDataType(eSAVEDATATYPE type)
    {
        CSaveLoad? manager = Instance;
        if (manager is not null)
        {
            manager.m_CurrentSaveDataType = type;
        }
    }

    public static byte[]? GetLoadBuffer(int requestId) => Backend?.GetLoadBuffer(requestId);

    public static eRESULT GetResult(int requestId) => Backend?.GetResult(requestId) ?? eRESULT.NONE;

    public static bool IsDoneAll() => Backend?.IsDoneAll() ?? true;

    public static void RemoveRequest(int requestId) => Backend?.RemoveRequest(requestId);

    public static bool IsNoAccess(int requestId) => Backend?.IsNoAccess(requestId) ?? false;

    public static long AvailableStorageMB() => Backend?.AvailableStorageMB() ?? 0;

    /// <summary>The full path of a slot's file; null for a type outside the slots.</summary>
    public static string? MakeFileName(eSAVEDATATYPE type)
    {
        string? name = FileName(type);
        return name is null ? null : Engine.Platform.GamePlatform.Current.Files.Resolve(name);
    }
}
