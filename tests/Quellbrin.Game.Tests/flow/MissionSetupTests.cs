using Quellbrin.Desktop.Session;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>Choosing and starting missions on the booted game, with the first row of the authored mission table.</summary>
public sealed class MissionSetupTests : FlowTest
{
    private readonly GameSession _session;

    public MissionSetupTests() => _session = BootToTitle();

    private static CSceneManager Scene => CSceneManager.Instance!;

    private static string FirstStartField => CGameManager.MissionParam.GetIdx(0).m_StartField;

    [Theory]
    [InlineData("field001_02", "field001_02")]
    [InlineData("../../outside", null)]
    [InlineData("", null)]
    public void A_continue_starts_only_in_a_field_of_the_table_else_in_the_rows_start(string saved, string? expected)
    {
        Scene.IsContinueMode = true;
        CGameManager.GameData.m_fieldData.CurrentFieldName = saved;
        CGameManager.GameData.m_fieldData.PlayedField = ["EV_START_001_01"];

        Assert.True(CSceneManager.SetupMission(0, true, true));

        Assert.Equal(expected ?? FirstStartField, Scene.m_ReqStartFieldName);
        Assert.Equal(["EV_START_001_01"], Scene.m_PlayedEventList);
        Assert.Equal(-1, CGameManager.Instance!.m_ReqDemoNo);
        Assert.Equal(CGameManager.eGAMESTATUS.GAME, CGameManager.Instance.m_NextGameStatus);
        Warnings.Clear();
    }

    [Fact]
    public void A_new_game_after_a_resumed_mission_starts_in_the_first_field_and_records_its_mission()
    {
        Scene.IsContinueMode = true;
        CGameManager.GameData.m_fieldData.CurrentFieldName = "field001_02";

        CSceneManager.SetupFirstMission(false);

        Assert.False(Scene.IsContinueMode);
        Assert.Equal(FirstStartField, Scene.m_ReqStartFieldName);
        Assert.Equal(CGameManager.MissionParam.GetIdx(0).m_Id, CGameManager.GameData.m_fieldData.MissionId);
    }

    [Fact]
    public void A_row_past_the_table_changes_nothing()
    {
        Assert.False(CSceneManager.SetupMission(CGameManager.MissionParam.GetNum(), true, true));
        Assert.Equal(CGameManager.eGAMESTATUS.NONE, CGameManager.Instance!.m_NextGameStatus);
    }

    [Fact]
    public void An_event_without_its_script_is_logged_and_play_goes_on()
    {
        var root = new Quellbrin.Engine.Scenes.GameObject(CField.RootName);
        root.AddComponent<CField>().m_EventScripteTbl = ["EV_NO_SUCH_SCRIPT"];
        Scene.m_Step = CSceneManager.eSTEP.MAIN;

        Assert.False(CSceneManager.StartEvent("EV_NO_SUCH_SCRIPT", true));

        Assert.Equal(CSceneManager.eSTEP.MAIN, Scene.m_Step);
        Assert.Empty(Scene.m_PlayedEventList);
        Assert.Contains("FileLoad EV_NO_SUCH_SCRIPT Not Found", Warnings);
        Scene.m_Step = CSceneManager.eSTEP.NONE;
    }

    public override void Dispose()
    {
        _session.Dispose();
        base.Dispose();
    }
}
