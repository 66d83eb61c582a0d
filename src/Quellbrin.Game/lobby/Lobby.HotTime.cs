using System.Collections;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>Hot time: 5 gems once in each of three daily windows of Korean time, tested once per lobby field load.</summary>
public partial class Lobby
{
    public const int HotTimeGem = 5;

    /// <summary>The hot-time notice, filled in with the gems given.</summary>
    private static readonly StringFormat1 HotTimeText = new(CStringParam.eSTRING.UILOCALIZE_HOTTIME_DESC);

    /// <summary>Seconds of game time between two looks for the server time.</summary>
    public const float HotTimeWaitSeconds = 0.5f;

    /// <summary>The windows by their first hour; each lasts two hours. Window n is entry n - 1.</summary>
    private static readonly int[] HotTimeStartHours = [6, 13, 19];

    private const int HotTimeHours = 2;

    private Routine? m_HotTimeRoutine;

    /// <summary>
    /// The window (1 to 3) that may be granted at <paramref name="koreaNow"/>, or 0. A claim of another day does not count.
    /// </summary>
    public static byte ChooseHotTimeWindow(HotTimeReward saved, DateTime koreaNow)
    {
        bool today = saved.rewardYear == koreaNow.Year && saved.rewardMonth == koreaNow.Month && saved.rewardDay == koreaNow.Day;
        int last = today ? saved.rewardType : 0;
        for (int i = 0; i < HotTimeStartHours.Length; i++)
        {
            int window = i + 1;
            if (koreaNow.Hour >= HotTimeStartHours[i] && koreaNow.Hour < HotTimeStartHours[i] + HotTimeHours && last != window)
            {
                return (byte)window;
            }
        }

        return 0;
    }

    /// <summary>Grants the hot-time reward due at <paramref name="koreaNow"/>: true when it did, and the record changed.</summary>
    public static bool GrantHotTime(CGameData data, DateTime koreaNow)
    {
        byte window = ChooseHotTimeWindow(data.HotTimeReward, koreaNow);
        if (window == 0)
        {
            return false;
        }

        data.HotTimeReward = new HotTimeReward
        {
            rewardYear = (ushort)koreaNow.Year,
            rewardMonth = (byte)koreaNow.Month,
            rewardDay = (byte)koreaNow.Day,
            rewardType = window,
        };
        data.AddGem(HotTimeGem);
        return true;
    }

    /// <summary>Starts the once-per-load hot-time check, replacing one that still waits.</summary>
    public void StartHotTimeCheck()
    {
        StopRoutine(m_HotTimeRoutine);
        m_HotTimeRoutine = StartRoutine(CheckHotTimeReward());
    }

    /// <summary>Waits for the server time, then grants, tells and saves; or leaves the record alone.</summary>
    public IEnumerator CheckHotTimeReward()
    {
        while (World.Current.FindComponent<VurelService>() is not { Initialized: true })
        {
            yield return Wait.Seconds(HotTimeWaitSeconds);
        }

        if (!GrantHotTime(CGameManager.GameData, VurelService.Today))
        {
            yield break;
        }

        UIPanelDialog.Instance?.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_HOTTIME_TITLE),
            HotTimeText.Format(HotTimeGem));
        CSaveLoad.SaveVurel();
    }
}
