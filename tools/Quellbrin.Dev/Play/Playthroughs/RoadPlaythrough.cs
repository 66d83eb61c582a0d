/*
 * Walks a soldier through the lobby's screens after two missions, taking a shot at nearly every
 * stop. The constructor queues the steps in order, and what depends on the soldier's stock is
 * decided during play by StrongRowWithRoom, which reads the strengthening list as it then stands.
 * The weapon built early on is the one strengthened later, so the building steps have to stay
 * ahead of the strengthening ones. Each screen is left before the next is opened from the lobby or
 * the workshop's top menu, and the language is set back to English before steps that click English
 * words.
 */
using System.Globalization;
using Raylib_cs;
using Quellbrin.Dev.Play.Steps;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// A stranger's lobby after the first two missions: the shop, a weapon built and strengthened in the workshop, the equipment, the skills, the journal,
/// the options in a second language and back, and mission select.
/// </summary>
public sealed class RoadPlaythrough : StoryPlaythrough
{
    /// <summary>The first design of the build list, its equipment row, and the counts of its two materials.</summary>
    private const string BuiltName = "Salvage Blade";

    /// <summary>
    /// Compared with m_BaseEquipId in the inventory check, while BuiltName is what the walk clicks;
    /// the two have to stand for the same design, or the check looks for another weapon.
    /// </summary>
    private const int BuiltId = 10000;

    /// <summary>
    /// One entry for each material page, in page order, giving the clicks on plus: four on the
    /// first page, two on the second. The count also ends the shot's name, so two equal entries
    /// would share one name.
    /// </summary>
    private static readonly int[] BuiltMaterials = [4, 2];

    /// <summary>
    /// The plus button of the first strengthening material's row that the plus would raise: the row is not locked
    /// (drawn in the locked colour) and shows fewer picked than owned. The drops of the first two missions differ from
    /// run to run, so the walk reads the counts on the rows rather than assuming what the soldier holds.
    /// </summary>
    private static GameObject? StrongRowWithRoom(World world)
    {
        // Null at any link of the chain, whether the workshop, the list object or its component,
        // means the list is not there and gives no button.
        if (world.FindObject(CWpnConstMenu.SceneName)?.Transform.Find("menu/weapon_list_strong/base/Scroll View")?.GameObject.GetComponent<UGUIScrollList>() is not { } list)
        {
            return null;
        }

        // Ends at the first index whose argument is not an inventory row, so no separate row count
        // is needed.
        for (int n = 0; list.GetArg(n) is CWpnConstMenu_ScrollListItem_Inventory.Data row; n++)
        {
            // The row holds its counts as text, so they are parsed to compare as numbers: 9 of 10
            // has room, though "9" sorts after "10" as text. A row at 3 of 3 is passed over, and
            // one at 1 of 3 is taken.
            if (row.baseColor != CWpnConstMenu.LockedRowColor && int.Parse(row.nowCountStr, CultureInfo.InvariantCulture) < int.Parse(row.maxCountStr, CultureInfo.InvariantCulture))
            {
                // The first fitting row settles the answer: if its list item or button is missing,
                // the result is null and later rows are not tried.
                return (list.GetItem(n) as CWpnConstMenu_ScrollListItem_Inventory)?.m_RButton?.GameObject;
            }
        }

        return null;
    }

    /// <summary>A soldier who has cleared the first two missions.</summary>
    public override string? Needs => "new-game";

    public RoadPlaythrough()
        : base("road", "After 'new-game' on the same folder: the lobby's shop, a weapon built and strengthened in the workshop, the skills, the journal, the options in German and back, and mission select.")
    {
        WaitUntil("the title is up", () => Status(CGameManager.eGAMESTATUS.TITLE), maxFrames: 600);
        ShotWhenUp("road_title", PressStart);
        Frames(120);
        Shot("road_title_later");
        Click(PressStart);
        ReadUntil("the lobby field runs with its buttons", LobbyUp, maxFrames: 1800);
        Frames(60);
        Shot("road_lobby");
        Click("Lobby/ui/RaycastSystemCanvas/shop");
        Frames(30);
        Shot("road_shop");
        Click("VurelShop/base/panel/tabs/tab_equip");
        Frames(10);
        Shot("road_shop_cases");
        // Leaves the shop by key instead of its back button; the next click needs the lobby's own
        // menu.
        Press(KeyboardKey.Escape);
        Frames(30);
        Shot("road_shop_escape");
        ReadThenClick("Lobby/ui/RaycastSystemCanvas/menu/equip");
        ReadUntil("the workshop's top menu waits for a tap", () => WorkshopPlaythrough.TakesTouches("weapon_top"), maxFrames: 1800);
        Shot("road_workshop");
        Click("weaponconstructionmenu/menu/weapon_top/base/button_0");
        // The build list, the material pages and the strengthen list are all awaited under this
        // one panel name, so the step's text, not its condition, tells which is meant.
        ReadUntil("the build list waits for a tap", () => WorkshopPlaythrough.TakesTouches("weapon_list_item"), maxFrames: 900);
        Frames(10);
        Shot("road_build_list");
        ClickText(BuiltName);
        Frames(20);
        ClickText("OK");
        // Each pass fills one material's page and confirms it with OK, which leads to the next
        // page or, after the last, to the confirmation.
        foreach (int count in BuiltMaterials)
        {
            ReadUntil("a material's page waits for its picks", () => WorkshopPlaythrough.TakesTouches("weapon_list_item"), maxFrames: 900);
            for (int i = 0; i < count; i++)
            {
                // One click picks one unit, and the frames after it keep the clicks apart as
                // separate presses.
                ClickText("+");
                Frames(8);
            }

            Frames(20);
            Shot("road_build_picked_" + count);
            ClickText("OK");
        }

        Frames(40);
        Shot("road_build_confirm");
        ClickText("Yes");
        Frames(30);
        Shot("road_build_made");
        Frames(60);
        Shot("road_build_made_late");
        Press(KeyboardKey.Enter);
        ReadUntil("the build list is back", () => WorkshopPlaythrough.TakesTouches("weapon_list_item"), maxFrames: 900);
        Frames(20);
        Shot("road_build_after");
        // Searches by equipment row instead of by the name on screen, and passes if at least one
        // piece in the inventory has that row.
        Check("the built weapon is in the inventory", () => Array.Exists(CGameManager.EquipData.m_Data, piece => piece.m_BaseEquipId == BuiltId));
        Press(KeyboardKey.Escape);
        ReadUntil("the workshop's top menu is back", () => WorkshopPlaythrough.TakesTouches("weapon_top"), maxFrames: 900);
        Click("weaponconstructionmenu/menu/weapon_top/base/button_1");
        ReadUntil("the strengthen list waits for a tap", () => WorkshopPlaythrough.TakesTouches("weapon_list_item"), maxFrames: 900);
        Frames(20);
        Shot("road_strengthen_list");
        // Picks the weapon just built by its name, so this part cannot run without the build
        // above.
        ClickText(BuiltName);
        Frames(20);
        Shot("road_strengthen_row");
        ClickText("OK");
        Frames(40);
        Shot("road_strengthen_items");
        // The finder is handed over as a method, so the row is looked up when the step plays, with
        // the counts shown at that moment.
        Add(new ClickStep("click the plus of a strengthening material the soldier holds", StrongRowWithRoom, ClickWait, "no row of the list has a unit left to pick"));
        Frames(8);
        Add(
            new BranchStep(
                "a second unit is left to pick",
                () => StrongRowWithRoom(Run.World) is not null,
                _ => [new ClickStep("click the plus of a second unit", StrongRowWithRoom, ClickWait, "no row of the list has a unit left to pick"), new FramesStep(8)],
                _ => []));

        Frames(20);
        Shot("road_strengthen_picked");
        ClickText("OK");
        Frames(40);
        Shot("road_strengthen_confirm");
        ClickText("Yes");
        Frames(40);
        Shot("road_strengthen_done");
        Press(KeyboardKey.Enter);
        ReadUntil("the strengthen list is back", () => WorkshopPlaythrough.TakesTouches("weapon_list_item"), maxFrames: 900);
        Frames(20);
        Shot("road_strengthen_after");
        Press(KeyboardKey.Escape);
        ReadUntil("the workshop's top menu is back from strengthen", () => WorkshopPlaythrough.TakesTouches("weapon_top"), maxFrames: 900);
        Click("weaponconstructionmenu/menu/weapon_top/base/button_4");
        ReadUntil("the equipment screen waits for a tap", () => WorkshopPlaythrough.TakesTouches("weapon_equip"), maxFrames: 900);
        Frames(20);
        Shot("road_equip");
        Press(KeyboardKey.Escape);
        ReadUntil("the workshop's top menu is back from equip", () => WorkshopPlaythrough.TakesTouches("weapon_top"), maxFrames: 900);
        Press(KeyboardKey.Escape);
        // Asks for the workshop's object to be gone as well as for the lobby to be up, so the
        // lobby's readiness alone does not end the wait.
        ReadUntil("the lobby is back from the workshop", () => World.Current.FindObject(CWpnConstMenu.SceneName) is null && LobbyUp(), maxFrames: 1800);
        Frames(30);
        Shot("road_lobby_after_workshop");

        Click("Lobby/ui/RaycastSystemCanvas/menu/skill");
        // The menu's main step is not enough: a common dialog still running would keep the wait
        // going, and the Escape below is meant for the skill tree.
        ReadUntil("the skill tree waits for a tap", () => World.Current.FindComponent<CSkillTreeMenu>() is { Step: CSkillTreeMenu.eSTEP.MAIN } && !Game.Hud.CGIndCommonDialog.IsRuning(), maxFrames: 1800);
        Frames(30);
        Shot("road_skilltree");
        Press(KeyboardKey.Escape);
        ReadUntil("the lobby is back from the skill tree", LobbyUp, maxFrames: 1800);
        Frames(30);

        ClickText("Journal");
        Frames(60);
        Shot("road_journal");
        ClickText("The Salvage Corps");
        Frames(10);
        ClickText("OK");
        Frames(40);
        Shot("road_journal_page");
        // Two presses, one for the open page and one for the journal itself, with frames between
        // them so that they count separately.
        Press(KeyboardKey.Escape);
        Frames(40);
        Press(KeyboardKey.Escape);
        Frames(60);
        Shot("road_after_journal");

        ReadThenClick("Lobby/ui/RaycastSystemCanvas/menu/system");
        Frames(90);
        Shot("road_options");
        Click("systemmenu/canvas/base/option/settings/language_dropdown");
        Frames(20);
        Shot("road_options_languages");
        // From here until English is chosen again the walk clicks by path, since ClickText looks
        // for the words on screen and those are now German. The language names are the exception.
        ClickText("Deutsch");
        Frames(60);
        Shot("road_options_de");
        Press(KeyboardKey.Escape);
        ReadUntil("the lobby is back from the options", LobbyUp, maxFrames: 1800);
        Frames(60);
        Shot("road_lobby_de");
        Click(LobbyMission);
        WaitUntil("mission select is up", () => Status(CGameManager.eGAMESTATUS.MISSIONMENU), maxFrames: 900);
        Frames(120);
        Shot("road_missionselect_de");
        // Waits until the map itself can be reached by a click, as the status turns to mission
        // select without saying whether something still covers the map.
        ReadUntil("the map can be dragged", () => ClickStep.Reachable(UiPaths.Find(Run.World, MapView), out _), ClickWait);
        ReadThenClick(MapIcons + "0");
        Frames(40);
        Shot("road_missionlist_de");
        // The first Escape is for the mission list opened from the icon, the second for mission
        // select itself.
        Press(KeyboardKey.Escape);
        Frames(40);
        Press(KeyboardKey.Escape);
        ReadUntil("the lobby is back from mission select", LobbyUp, maxFrames: 1800);
        Frames(30);
        ReadThenClick("Lobby/ui/RaycastSystemCanvas/menu/system");
        Frames(60);
        Click("systemmenu/canvas/base/option/settings/language_dropdown");
        Frames(20);
        // Has to come before the clicks on Community, Help and Contact, which are found by their
        // English words.
        ClickText("English");
        Frames(30);
        Press(KeyboardKey.Escape);
        ReadUntil("the lobby is back in English", LobbyUp, maxFrames: 1800);
        Frames(30);
        Shot("road_lobby_en");
        ClickText("Community");
        Frames(30);
        Shot("road_community");
        // Enter answers what Community opened, so that the lobby's menu can be clicked again.
        Press(KeyboardKey.Enter);
        Frames(30);
        Shot("road_community_enter");
        ReadThenClick("Lobby/ui/RaycastSystemCanvas/menu/system");
        Frames(60);
        ClickText("Help");
        Frames(60);
        Shot("road_options_help");
        // Closes the help but has to leave the options open, because the controls button clicked
        // next belongs to them. The Escape after the controls page works the same way for Contact.
        Press(KeyboardKey.Escape);
        Frames(60);
        Shot("road_options_help_escape");
        Click("systemmenu/canvas/base/option/button_padconfig");
        Frames(60);
        Shot("road_options_controls");
        Press(KeyboardKey.Escape);
        Frames(60);
        Shot("road_options_controls_escape");
        ClickText("Contact");
        Frames(60);
        Shot("road_options_contact");
    }
}
