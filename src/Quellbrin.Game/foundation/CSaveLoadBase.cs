using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Foundation;

/// <summary>A storage back end of the save manager; these defaults answer as a store that is always done and never fails.</summary>
public class CSaveLoadBase
{
    /// <summary>Free space a back end reports when it cannot tell: 2 TiB, enough for any save.</summary>
    private const long UnknownFreeMB = 2097152;

    public virtual void OnCreate()
    {
    }

    public virtual void OnDestroy()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual bool InitializeSystem() => true;

    public virtual int SaveReq(CSaveLoad.eSAVEDATATYPE type, VurelService.CallbackSuccess? resSave, VurelService.CallbackFailed? resFailed = null) => -1;

    public virtual int LoadReq(CSaveLoad.eSAVEDATATYPE type, bool bNotRemove) => -1;

    public virtual void RemoveRequest(int requestId)
    {
    }

    public virtual CSaveLoad.eRESULT GetResult(int requestId) => CSaveLoad.eRESULT.SUCCESS;

    public virtual bool IsNoAccess(int requestId) => false;

    public virtual bool IsDone(int requestId) => true;

    public virtual bool IsDoneAll() => true;

    public virtual byte[]? GetLoadBuffer(int requestId) => null;

    public virtual long AvailableStorageMB() => UnknownFreeMB;
}
