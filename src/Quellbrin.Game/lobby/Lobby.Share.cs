using Quellbrin.Engine.Platform;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>The sharing event: 100 gems, once, for opening a prepared share page.</summary>
public partial class Lobby
{
    public const int ShareGem = 100;

    public void OnClickShare() =>
        UIPanelDialog.Instance?.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SHARE_EVENT_TITLE),
            CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SHARE_EVENT_DESC), OnClickShareOK, false);

    /// <summary>Pays and saves first, then hides the button, so that a second YES cannot happen.</summary>
    public void OnClickShareOK()
    {
        CGameData data = CGameManager.GameData;
        if (data.m_bURLShareEventRewardCompleted)
        {
            return;
        }

        data.AddGem(ShareGem);
        data.m_bURLShareEventRewardCompleted = true;
        CSaveLoad.SaveVurel();
        UIPanelDialog.Instance?.Close();
        if (listButton.Count > (int)eBUTTON.SHARE)
        {
            listButton[(int)eBUTTON.SHARE].GameObject.SetActive(false);
        }

        bool japanese = CGameManager.ConfigData.m_Language == CConfigData.eLANGUAGE.JP;
        GamePlatform.Current.Services.Sharing?.OpenAddress(GamePlatform.Current.Settings.Get(
            japanese ? ServiceSettings.SharePostAddress : ServiceSettings.ShareVideoAddress,
            japanese ? ServiceSettings.DefaultSharePostAddress : ServiceSettings.DefaultShareVideoAddress));
    }
}
