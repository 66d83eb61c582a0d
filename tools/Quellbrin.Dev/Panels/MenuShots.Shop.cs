using System.Text;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.TOVRAMINE;

namespace Quellbrin.Dev.Panels;

/// <summary>The supply shop over the lobby, with gems to spend: both pages, both odds panels, a case and a crate bought, and the lobby after it.</summary>
public sealed partial class MenuShots
{
    private const string ShopBase = "VurelShop/base/panel/";
    private const int LobbyFrames = 2000;

    /// <summary>The base menu's first notices, read one by one before the shop opens.</summary>
    private const int NoticesAtMost = 10;

    public void Shop()
    {
        // A soldier saved on the device, so that the lobby opens and not the enlistment.
        CGameData record = NewRecord();
        record.m_CharaData.m_Sex = (int)CCharaData.eSEXTYPE.MAN;
        GamePlatform.Current.Files.Write(CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!, Encoding.UTF8.GetBytes(Security.Encrypt(record.SaveGameData(), PanelsCommand.PassPhrase)));
        using GameSession session = Boot();
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.LOBBY);

        // The web stand-in answers on the thread pool: the frames leave it real time to do so.
        Until(session, () =>
        {
            Thread.Sleep(1);
            return CSceneManager.GetInstance() is { IsLobbyField: true, m_Step: CSceneManager.eSTEP.MAIN };
        }, LobbyFrames);
        session.Frames(60);
        for (int i = 0; i < NoticesAtMost && CGIndCommonDialog.IsRuning(); i++)
        {
            InputState.Current.PressBack();
            session.Frames(60);
        }

        CGameManager.GameData.m_Gem = 99_999;
        UIPanelShop shop = UIPanelShop.Find()!;
        shop.Open();
        ShopPage(session, "page_material", "odds_material", "box2", "crate");
        Click(session, ShopBase + "tabs/tab_equip");
        ShopPage(session, "page_equip", "odds_equip", "box0", "case");
        shop.OnClickBack();
        Settle(session);
        Shoot(session, "lobby");
    }

    /// <summary>A page of boxes, its odds panel, and one of its boxes bought, a picture of each.</summary>
    private void ShopPage(GameSession session, string page, string odds, string box, string kind)
    {
        Settle(session);
        Shoot(session, "shop-" + kind + "s");
        Click(session, ShopBase + page + "/odds");
        Settle(session);
        Shoot(session, "shop-" + kind + "-odds");
        Click(session, "VurelShop/" + odds + "/base/panel/back");
        Click(session, ShopBase + page + "/boxes/" + box + "/buy");
        Settle(session);
        Shoot(session, "shop-" + kind + "-bought");
        Click(session, "VurelShop/result/base/panel/ok");
        Settle(session);
    }
}
