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

    /// <summary>
    /// The share page opens first: only a page that opened is paid for. Then the reward is paid and saved and the
    /// button hidden, so that a second YES cannot happen; a page that did not open says so and leaves the offer.
    /// </summary>
    public void OnClickShareOK()
    {
        CGameData data = CGameManager.GameData;
        if (data.m_bURLShareEventRewardCompleted)
        {
            return;
        }

        bool japanese = CGameManager.ConfigData.m_Language == CConfigData.eLANGUAGE.JP;
        if (!OpenAddress(japanese ? ServiceSettings.SharePostAddress : ServiceSettings.ShareVideoAddress,
                japanese ? ServiceSettings.DefaultSharePostAddress : ServiceSettings.DefaultShareVideoAddress))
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
    }
}
