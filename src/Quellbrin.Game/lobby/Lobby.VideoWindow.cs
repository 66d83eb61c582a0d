/*
 * Refills the video window's labels on each click, then hands over to RequestURL, which activates
 * the window itself once the download has ended, even in failure.
 */
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>Opening the video window: its texts, the reward line while the reward is not taken, then the download.</summary>
public partial class Lobby
{
    public Text? youtubeTitle;
    public Text? youtubeDesc;
    public Text? youtubeDescSub1;
    public Text? youtubeDescSub2;
    public Text? youtubeDescSub3;
    public Text? youtubeDescSub4;
    public Text? youtubeBtn;

    public void OnClickYoutube()
    {
        SetText(youtubeTitle, CStringParam.eSTRING.YOUTUBE_TITLE);
        SetText(youtubeDesc, CStringParam.eSTRING.YOUTUBE_DESC);
        SetText(youtubeDescSub1, CStringParam.eSTRING.YOUTUBE_DESC_SUB_1);
        SetText(youtubeDescSub2, CStringParam.eSTRING.YOUTUBE_DESC_SUB_2);
        SetText(youtubeDescSub3, CStringParam.eSTRING.YOUTUBE_DESC_SUB_3);
        SetText(youtubeDescSub4, CStringParam.eSTRING.YOUTUBE_DESC_SUB_4);
        SetText(youtubeBtn, CStringParam.eSTRING.YOUTUBE_BTN_SCRIBE);
        // Follows the saved flag, so the line stays hidden on later openings once
        // OnClickShowYoutube has granted the gems.
        youtubeDesc?.GameObject.SetActive(!CGameManager.GameData.ReceiveYoutubeGemReward);
        // RequestURL clears m_resURL first, so each opening reads the notice document anew.
        StartRoutine(RequestURL());
    }

    private static void SetText(Text? text, CStringParam.eSTRING id)
    {
        // An unassigned label is skipped, and the remaining ones still get their text.
        if (text is not null)
        {
            text.Value = CStringParam.Text(id);
        }
    }
}
