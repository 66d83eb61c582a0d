/*
 * Boots to the title, sets up a mission and steps frames until FieldRequests succeeds, handing it
 * the list that the checks then read. A request that is still inactive at that point must answer
 * true to IsEventChara; active ones are passed over.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The soldiers that a field's battle wakes belong to that battle, so that its count waits for them to fall.</summary>
public sealed class BattleRequestTests : FlowTest
{
    [Theory]
    [InlineData(0, "field_001_001")]
    [InlineData(1, "field_001_004")]
    public void The_soldiers_that_a_battle_wakes_are_counted_by_it(int mission, string field)
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        FirstFindsSeen();
        CSceneManager scene = CSceneManager.Instance!;
        Assert.True(CSceneManager.SetupMission(mission, true, false));
        var requests = new List<CCharaRequest>();
        RunUntil(session, () => FieldRequests(session, field, requests), 200);

        int asleep = 0;
        foreach (CCharaRequest request in requests)
        {
            if (!request.m_bActive)
            {
                asleep++;
                Assert.True(request.IsEventChara(), $"'{request.GameObject.Name}' waits for a battle but belongs to none");
            }
        }

        // Guards the loop above: with no inactive request it would check nothing and the test
        // would pass on an empty or fully awake field.
        Assert.True(asleep > 0);
        Warnings.Clear();
    }
}
