using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>Caches the frame's time in frame units at the start of the frame, for the shots to read.</summary>
public sealed class CTimeManager : Singleton<CTimeManager>
{
    public float m_CacheDeltaTimeCount;

    public static float DeltaTimeCount => GetInstance()?.m_CacheDeltaTimeCount ?? libdef.GetDeltaTimeCount();

    public override int FrameOrder => FrameOrders.TimeCache;

    protected override void Created() => m_CacheDeltaTimeCount = libdef.GetDeltaTimeCount();

    protected override void Start() => m_CacheDeltaTimeCount = libdef.GetDeltaTimeCount();

    protected override void Update() => m_CacheDeltaTimeCount = libdef.GetDeltaTimeCount();
}
