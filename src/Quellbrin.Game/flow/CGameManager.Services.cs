using System.Collections;
using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>Pause, the pad-connection state, the random item groups, pre-cached templates and the per-second counter.</summary>
public sealed partial class CGameManager
{
    public static class eCONST
    {
        public const int RANDOMITEMGROUP_MAX = 10;
    }

    /// <summary>Music stays audible, quieter, while the game is paused.</summary>
    private const float PausedMusicVolume = 0.25f;

    public int m_Pause;

    /// <summary>The developers' pause; every unpause ends it.</summary>
    public int m_DebugPause;

    /// <summary>Item ids of each random item group, from which drops pick one.</summary>
    public List<int>[] m_RandomItemGroupList = [];

    /// <summary>Templates kept loaded for the whole run, copied by name.</summary>
    public GameObject?[] m_PreCacheObjectArray = [];

    /// <summary>The wait before the next online score entry, in unscaled frame units.</summary>
    public float m_LastScoreEntryTime;

    /// <summary>The mission-clear banner has opened in this mission.</summary>
    public bool mb_MissionClear;
    public bool m_bPadConneccted;

    /// <summary>Seconds counted since the start, reset by the lobby's ad slots.</summary>
    public int elapsedSecond;

    private static readonly Wait OneSecond = Wait.Seconds(1f);

    public static void SetPause(bool bPause)
    {
        if (Instance is not { } manager)
        {
            return;
        }

        CSoundManager.SetBGMTmpVolumeAll(bPause ? PausedMusicVolume : 1f);
        CSoundManager.SetVoicePause(bPause);
        manager.m_Pause = bPause ? 1 : 0;
        if (!bPause)
        {
            manager.m_DebugPause = 0;
        }

        GameTime.Scale = bPause ? 0f : 1f;
    }

    public static bool TstPause() => GetInstance() is { m_Pause: > 0 };

    public static bool TstDebugPause() => GetInstance() is { m_DebugPause: > 0 };

    public static bool TstPauseReal() => GameTime.Scale == 0f;

    /// <summary>Refreshes whether a game pad is in use; true when that changed.</summary>
    public static bool UpdatePadConneccted()
    {
        if (GetInstance() is not { } manager)
        {
            return false;
        }

        bool connected = PadConfig.m_bEnableGamepad && CInputManager.TryGetInstance() is { IsConnected: true };
        bool changed = connected != manager.m_bPadConneccted;
        manager.m_bPadConneccted = connected;
        return changed;
    }

    /// <summary>Sorts the item ids into their random groups, in table order.</summary>
    public void MakeRandomItemGroupList()
    {
        m_RandomItemGroupList = new List<int>[eCONST.RANDOMITEMGROUP_MAX];
        for (int i = 0; i < m_RandomItemGroupList.Length; i++)
        {
            m_RandomItemGroupList[i] = [];
        }

        foreach (CItemParamData row in ItemParam.m_Param)
        {
            if (row.m_RandomItemGroup >= 0 && row.m_RandomItemGroup < eCONST.RANDOMITEMGROUP_MAX)
            {
                m_RandomItemGroupList[row.m_RandomItemGroup].Add(row.m_Id);
            }
        }
    }

    /// <summary>A new copy of the pre-cached template of that name; none when there is none.</summary>
    public GameObject? InstancePreCacheObject(string name)
    {
        foreach (GameObject? template in m_PreCacheObjectArray)
        {
            if (template != null && template.Name == name)
            {
                return GameObject.World.Instantiate(template);
            }
        }

        return null;
    }

    public bool IsPreCacheObject(string name)
    {
        foreach (GameObject? template in m_PreCacheObjectArray)
        {
            if (template != null && template.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Counts a second now and one for every second of scaled time after; a pause holds it.</summary>
    private IEnumerator SetTimer()
    {
        while (true)
        {
            elapsedSecond++;
            yield return OneSecond;
        }
    }
}
