namespace Quellbrin.Game.Debug;

/// <summary>Pages and sub-menus still to be written: each page shows its title, its lines show as dashes.</summary>
public sealed partial class CGameManagerDebugMenu
{
    [Unbuilt]
    private void MenuEquip(int cursor) => UnbuiltPage(cursor, "装備メニュー[");

    [Unbuilt]
    private void MenuPostFilter(int cursor) => UnbuiltPage(cursor, "ポストフィルターメニュー[");

    [Unbuilt]
    private void MenuRanking(int cursor) => UnbuiltPage(cursor, "RANKING[");

    private void UnbuiltPage(int cursor, string name)
    {
        if (cursor == (int)eMENU.TITLE)
        {
            PrintMenuRGBA(PageTitle(name), 0.5f, 0.5f, 0.5f, 0.5f);
        }
    }

    [Unbuilt]
    public sealed class CEquipMenu : CDebugMenu;

}
