/*
 * Drives the pause menu's save and exit from opening the menu to its outcome. The constructor
 * gives the scene manager and the game data a mission, a field and played events; SaveAndExit then
 * opens the menu, presses the button and confirms. The tests check the continue file and the next
 * game status, a write that fails, and a menu that offers no save button.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>Save and exit from the pause menu: the continue file, the way out, and a file that cannot be written.</summary>
public sealed class SaveAndExitTests : HudTest
{
    private readonly CGameManager _game;
    private readonly CSceneManager _scene;

    public SaveAndExitTests()
    {
        _game = AddTablelessGameManager();
        new GameObject("Fade").AddComponent<CFade>();
        LoadHudScene("publisherdialog");
        _scene = CSceneManager.TryGetInstance()!;
        _scene.m_MissionId = 2;
        _scene.m_FieldName = "field_001_002";
        _scene.m_PlayedEventList.AddRange(["ev_pier_a", "ev_pier_b"]);
        // The field name is kept in two places; this record is the one that decides whether the
        // save button is offered.
        CGameManager.GameData.m_fieldData.CurrentFieldName = "field_001_002";
    }

    private static CPauseMenu Menu => CPauseMenu.Instance!;

    /// <summary>
    /// Checks before stepping and fails the test if the condition still does not hold after the
    /// given number of frames.
    /// </summary>
    private void Until(Func<bool> done, int frames = 240)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            Frames(1);
        }

        Assert.True(done());
    }

    private void SaveAndExit()
    {
        CPauseMenu.Open();
        Until(() => Menu.Step == CPauseMenu.eSTEP.MAIN);
        Assert.True(Menu.BtnSaveAndExit!.GameObject.ActiveSelf);
        Menu.BtnSaveAndExit.Press();
        // Gives the confirmation dialog time to open before its left button, the one that agrees,
        // is pressed.
        Frames(30);
        UIPanelDialog.Instance!.Button_Left!.Press();
        Frames(1);
    }

    [Fact]
    public void Saving_and_leaving_a_story_mission_writes_its_place_and_reaches_the_failed_screen()
    {
        SaveAndExit();
        Until(() => _game.m_NextGameStatus != CGameManager.eGAMESTATUS.NONE);

        Assert.Equal(CGameManager.eGAMESTATUS.MISSIONFAILD, _game.m_NextGameStatus);
        // Read back with the menu's own reader, so the check covers writing and reading together.
        var saved = CMissionSelectMenu.ReadContinueFile();
        Assert.Equal(2, saved.MissionId);
        Assert.Equal("field_001_002", saved.CurrentFieldName);
        Assert.Equal(["ev_pier_a", "ev_pier_b"], saved.PlayedField);
    }

    [Fact]
    public void A_continue_file_that_cannot_be_written_is_reported_and_the_menu_stays()
    {
        // A directory under the file's name makes the write fail, since a directory cannot be
        // opened as a file.
        Directory.CreateDirectory(GamePlatform.Current.Files.Resolve(CMissionSelectMenu.ContinueFileName));

        SaveAndExit();
        Frames(60);

        // A failed save must not leave the mission: no next status is set, the notice is up, and
        // the menu stays open with the game paused.
        Assert.Equal(CGameManager.eGAMESTATUS.NONE, _game.m_NextGameStatus);
        Assert.True(CGIndCommonDialog.IsRuning());
        Assert.Equal(CPauseMenu.eSTEP.MAIN, Menu.Step);
        Assert.True(CGameManager.TstPause());
    }

    [Fact]
    public void A_record_that_names_no_field_offers_no_save_button()
    {
        CGameManager.GameData.m_fieldData.CurrentFieldName = "";
        CPauseMenu.Open();
        Until(() => Menu.Step == CPauseMenu.eSTEP.MAIN);

        Assert.False(Menu.BtnSaveAndExit!.GameObject.ActiveSelf);
    }
}
