using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>A husk that comes from the back lane leaps into the fight, and the fight counts it from the start of its leap.</summary>
public sealed class BackLaneEntryTests : FlowTest
{
    private const int PierNineRow = 1;

    [Fact]
    public void The_breakwater_husk_from_the_back_lane_leaps_in_and_holds_the_walls_closed_while_it_stands()
    {
        using GameSession session = BootToTitle();
        FirstFindsSeen();
        CSceneManager scene = CSceneManager.Instance!;
        Assert.True(CSceneManager.SetupMission(PierNineRow, true, false));
        RunUntilFieldPlays(session, "field_001_004", 900);

        CCharaHelper.SetPos(0, new Vector3(-22f, 1f, 0f));
        RunUntil(session, () => scene.IsFieldLockCollision() && Husk(22) is { m_bActive: true }, 300);
        CChara leaper = Husk(22)!;
        RunUntil(session, () => leaper.m_ActNo == CChara.eACT.EVENT1, 60);

        // The two in front fall; the leaper alone keeps the walls closed.
        foreach (int id in new[] { 20, 21 })
        {
            Husk(id)!.AddLife(-9999, true, false, Husk(id)!.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        }

        RunUntil(session, () => Husk(20) is null or { m_bActive: false } or { m_Step: not CChara.eSTEP.MAIN }, 300);
        Assert.True(CCharaManager.GetAreaNum(1, null) >= 1);
        for (int i = 0; i < 120; i++)
        {
            session.Frame();
        }

        Assert.True(scene.IsFieldLockCollision(), "the walls stay closed while the husk from the back lane stands");
        Warnings.Clear();
    }

    private static CChara? Husk(int id) => CChara.m_ObjectList.FirstOrDefault(c => c.m_Id == id);
}
