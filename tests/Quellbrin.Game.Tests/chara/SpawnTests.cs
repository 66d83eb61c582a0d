/*
 * Checks how a character request is admitted and how it turns into a character. A request
 * registers its code in the static database of CCharaManager with AddDataBase, and SetupRequest
 * later works through that database. The tests take these steps by hand and in that order, running
 * frames between them where a scene has to load.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

public sealed class SpawnTests : CharaTest
{
    private CCharaRequest Request(string? code, Transform? parent = null)
    {
        GameObject go = parent == null ? new GameObject("Request") : new GameObject("Request", parent);
        CCharaRequest r = go.AddComponent<CCharaRequest>();
        r.m_Code = code;
        return r;
    }

    [Fact]
    public void A_mission_a_request_is_named_for_wins_over_one_it_is_barred_from()
    {
        CCharaRequest r = Request(EnemyCode);
        r.m_AdventMissionIdTbl = [3, 0];
        r.m_NotAdventMissionIdTbl = [0];
        Assert.True(r.IsAdvent());
        r.m_AdventMissionIdTbl = [3, 5];
        Assert.False(r.IsAdvent());
        r.m_AdventMissionIdTbl = [];
        Assert.False(r.IsAdvent());
        // The empty list names no mission, so only the barred list refused the request; with that
        // one null nothing is left to refuse it.
        r.m_NotAdventMissionIdTbl = null;
        Assert.True(r.IsAdvent());
    }

    [Fact]
    public void An_unknown_code_loads_nothing_and_a_template_scene_without_its_object_is_dropped()
    {
        Assert.False(CCharaManager.AddDataBase("no such row"));
        Assert.Empty(CCharaManager.m_DataBase);

        // The parent's name is what makes IsEventChara answer true.
        CCharaRequest r = Request(EnemyCode, new GameObject("EV_000_guards").Transform);
        r.AddDataBase();
        Assert.True(r.IsEventChara());
        Assert.Single(CCharaManager.m_DataBase);
        Frames(3);
        TakeErrors();
        Assert.True(CCharaManager.SetupRequest());
        Assert.Empty(CCharaManager.m_DataBase);
        // The request is looked for a frame later, which gives a deferred destruction time to
        // happen.
        Frames(1);
        Assert.Null(World.FindComponent<CCharaRequest>());
    }

    [Fact]
    public void A_loaded_template_becomes_the_first_request_s_character_with_the_request_s_settings()
    {
        // This character plays the loaded template: SetupRequest writes the request's settings
        // into this same object.
        CChara template = Spawn(Vector3.Zero);
        CCharaRequest r = Request(EnemyCode);
        r.Transform.SetPositionAndRotation(new Vector3(4f, 1f, 0f), Quaternion.Euler(0f, 0f, 90f));
        r.m_Id = 123;
        r.m_No = 1;
        r.m_NotAdventFlag = 42;
        r.AddDataBase();
        Assert.True(r.IsDataBaseRequested());
        Assert.True(CCharaManager.SetupRequest());
        Assert.Equal(123, template.m_Id);
        Assert.Equal(new Vector3(4f, 1f, 0f), template.m_DefaultArrangementPos);
        Assert.Equal(90f, template.m_DefaultRollZ, 3);
        Assert.Equal(42, template.m_DestroyOnNotFlag);
        // The database is static, so the entry would otherwise stay for later tests.
        CCharaManager.ClearDataBase();
        TakeErrors();
    }
}
