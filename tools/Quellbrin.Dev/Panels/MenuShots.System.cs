using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;

namespace Quellbrin.Dev.Panels;

/// <summary>The options screen: the option page with its account controls, its language list, the pad page and its key dialog.</summary>
public sealed partial class MenuShots
{
    private const string SystemBase = "systemmenu/canvas/base/";

    /// <summary>The languages of the options' list, in its order.</summary>
    private static readonly string[] LanguageNames = ["ja", "en", "fr", "de", "es", "zh-Hans", "zh-Hant", "ko", "pt"];

    public void SystemMenu()
    {
        using GameSession session = Boot();
        CGameManager.Instance!.m_bTitleSystemMenu = false;
        CGameManager.Instance.SetGameStatus(CGameManager.eGAMESTATUS.SYSTEMMENU);
        Until(session, () => SystemOf(session) is { MenuType: CSystemMenu.eMENUTYPE.OPTION, SubStep: (int)CSystemMenu.eSTEP.MAIN });
        Settle(session);
        Shoot(session, "options");

        // The option page in each language that the list offers, chosen as a player chooses one, then the run's own again.
        CSystemMenu menu = SystemOf(session)!;
        int own = menu.DropdownLanguage!.Value;
        for (int language = 0; language < LanguageNames.Length; language++)
        {
            menu.DropdownLanguage!.Value = language;
            Settle(session);
            Shoot(session, "options-" + LanguageNames[language]);
        }

        menu.DropdownLanguage!.Value = own;
        Settle(session);

        Click(session, SystemBase + "option/settings/language_dropdown");
        Settle(session);
        Shoot(session, "options-language-list");
        InputState.Current.PressBack();
        Settle(session);

        Click(session, SystemBase + "option/account/button_load");
        Until(session, () => UIPanelDialog.Instance?.IsShowing == true);
        Settle(session);
        Shoot(session, "options-restore-question");
        UIPanelDialog.Instance!.Close();
        Settle(session);

        Click(session, SystemBase + "option/button_padconfig");
        Until(session, () => SystemOf(session) is { MenuType: CSystemMenu.eMENUTYPE.PADCONFIG, SubStep: (int)CSystemMenu.eSTEP.MAIN });
        Settle(session);
        Shoot(session, "options-pad");
        Click(session, SystemBase + "pad/slots/pad_slot0");
        Until(session, () => SystemOf(session) is { InnerStep: 100 });
        Settle(session);
        Shoot(session, "options-pad-key");
    }

    private static CSystemMenu? SystemOf(GameSession session) => session.World.FindObject(CSystemMenu.SceneName)?.GetComponent<CSystemMenu>();
}
