using System.Collections;
using System.Globalization;
using System.Text;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Lobby;

/// <summary>The video window: the guide videos of the notice document, and 50 gems once for watching one.</summary>
public partial class Lobby
{
    /// <summary>The reward's dialog: what was received.</summary>
    private static readonly StringFormat1 RewardText = new(CStringParam.eSTRING.RESULT_CLEAR_BOUNS_BODY);

    public const int VideoGem = 50;

    /// <summary>The notice document; null until one has been read, and after a download that failed.</summary>
    public YoutubeURL? m_resURL;

    public GameObject? WindowYoutube;
    public GameObject? Balloon;

    /// <summary>Downloads the notice document and opens the window, whether or not the download worked.</summary>
    public IEnumerator RequestURL()
    {
        IWebTransport? web = GamePlatform.Current.Services.Web;
        string document = GamePlatform.Current.Settings.Get(ServiceSettings.NoticeDocument, ServiceSettings.DefaultNoticeDocument);
        m_resURL = null;
        CGIndNowLoading.m_bForceDisp = true;
        if (web is not null && document.Length > 0)
        {
            Task<WebReply> reply = web.Get(document);
            yield return Wait.Until(() => reply.IsCompleted);
            WebReply answer = reply.IsCompletedSuccessfully ? reply.Result : WebReply.Failed("the transport failed");
            if (answer.IsSuccess)
            {
                m_resURL = YoutubeURL.Parse(Encoding.UTF8.GetString(answer.Body));
            }
            else
            {
                Log.Warn("The notice document could not be read: " + answer.Error);
            }
        }

        CGIndNowLoading.m_bForceDisp = false;
        WindowYoutube?.SetActive(true);
    }

    /// <summary>
    /// Opens guide video <paramref name="iIndex"/>, then grants the video reward the first time. Only a guide that
    /// opened is paid for; one that did not (no document, no address, no browser) says so.
    /// </summary>
    public void OnClickShowYoutube(int iIndex)
    {
        string address = m_resURL?.GetAddress(CGameManager.ConfigData.m_Language, iIndex) ?? "";
        if (!YoutubeURL.IsWebAddress(address))
        {
            ShowPageNotOpened();
            return;
        }

        if (!OpenOutside(address))
        {
            return;
        }

        CGameData data = CGameManager.GameData;
        if (data.ReceiveYoutubeGemReward)
        {
            return;
        }

        data.AddGem(VideoGem);
        Balloon?.SetActive(false);
        youtubeDesc?.GameObject.SetActive(false);
        data.ReceiveYoutubeGemReward = true;
        CSaveLoad.SaveVurel();
        string reward = VideoGem.ToString(CultureInfo.InvariantCulture) + " " + CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_GEM);
        UIPanelDialog.Instance?.Open(CStringParam.Text(CStringParam.eSTRING.YOUTUBE_TITLE), RewardText.Format(reward));
    }

    public void OnClickCloseYoutubeWindow() => WindowYoutube?.SetActive(false);

    /// <summary>Opens the channel's page; without a document that names it, says that it did not open.</summary>
    public void OnClickYoutubeSubscribe()
    {
        if (m_resURL is not null && YoutubeURL.IsWebAddress(m_resURL.Subscribe))
        {
            OpenOutside(m_resURL.Subscribe);
        }
        else
        {
            ShowPageNotOpened();
        }
    }
}
