using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The loading mark: shown while scenes load, or, with the time check, only for loads that last over five seconds.</summary>
public sealed class CGIndNowLoading : Singleton<CGIndNowLoading>
{
    /// <summary>With the time check, a load must last this long (frames) before the mark shows.</summary>
    private const float TimeCheckFrames = 300f;

    /// <summary>Shows the mark whatever is loading, while a screen waits on something else (the web service).</summary>
    public static bool m_bForceDisp;

    public bool m_bTimeCheck;

    [Runtime]
    public float m_Time;

    private GameObject? m_BaseObject;

    /// <summary>Whether the mark shows now (or the scene has no mark to show).</summary>
    public static bool IsLoading() => TryGetInstance() is { } mark && mark.IsShown();

    public bool IsShown() => m_BaseObject is null || m_BaseObject.ActiveSelf;

    public void SetTimeCheck(bool flag) => m_bTimeCheck = flag;

    public static void SetForceDisp(bool flag) => m_bForceDisp = flag;

    protected override void Created() => m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);

    protected override void Start() => m_BaseObject?.SetActive(false);

    protected override void Update()
    {
        int pending = CSceneLoader.GetNum();
        bool wanted;
        if (!m_bTimeCheck)
        {
            m_Time = 0f;
            wanted = pending > 0;
        }
        else if (pending <= 0)
        {
            m_Time = 0f;
            wanted = false;
        }
        else
        {
            m_Time += libdef.GetDeltaTimeCount();
            wanted = m_Time > TimeCheckFrames;
        }

        bool shown = m_bForceDisp || wanted;
        if (m_BaseObject is not null && m_BaseObject.ActiveSelf != shown)
        {
            m_BaseObject.SetActive(shown);
        }
    }
}
