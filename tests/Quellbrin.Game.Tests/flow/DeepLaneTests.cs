using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// Husks that leap in from the back lane, on the real fields: in the tower's deep-lane hunt they draw back to the
/// ledge's deep end, 17.5 back, before they leap; under the tide gate they keep the place they stand in, 16.5 back.
/// Either way they land in the fighters' plane.
/// </summary>
public sealed class DeepLaneTests : FlowTest
{
    private static readonly string[] Figures = ["enemy001b", "enemy001c", "enemy002b", "enemy006a", "enemy003a", "enemy003d", "human000", "human001"];

    public static TheoryData<int, string, int, float, float> Lanes => new()
    {
        // mission, field, the husk, where the Warden enters the fight, the depth it leaps from
        { 170, "field_007_100", 71, -20f, CChara.DeepBackLaneDepth },
        { 4, "field_001_013", 65, -18f, CChara.BackLaneDepth },
    };

    [Theory]
    [MemberData(nameof(Lanes))]
    public void A_husk_from_the_back_lane_leaps_from_its_missions_depth_and_lands_in_the_fight(int mission, string field, int huskId, float fightX, float depth)
    {
        using GameSession session = StartMissionBaked(mission, Figures);
        CSceneManager scene = CSceneManager.Instance!;
        if (scene.m_FieldName != field)
        {
            CSceneManager.FieldChange(field, new Vector3(fightX - 12f, 1f, 0f), false);
            RunUntilFieldPlays(session, field, 600);
        }

        CChara warden = CChara.GetControlChara()!;
        CCharaHelper.SetPos(0, new Vector3(fightX, 1f, 0f));
        RunUntil(session, () => CChara.GetObjectFromId(huskId) is { m_bActive: true, m_ActNo: CChara.eACT.EVENT1, m_ActStep: >= 1 }, 600);
        CChara husk = CChara.GetObjectFromId(huskId)!;
        Assert.Equal(depth, husk.Transform.Position.Z, 2);
        Assert.Equal(depth, husk.m_DefaultArrangementPos.Z, 2);

        RunUntil(session, () =>
        {
            warden.m_Life = warden.GetTotalHp();
            return husk.m_ActNo != CChara.eACT.EVENT1;
        }, 600);
        Assert.Equal(0f, husk.Transform.Position.Z, 2);
        Warnings.Clear();
    }
}
