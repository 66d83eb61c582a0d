using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The brawler's leap on the real arenas: on the flooded market's auction floor it comes down in the middle of the
/// closed walls; on the salt quay it comes down on its nest, where the field placed it, wherever it leapt from.
/// </summary>
public sealed class BrawlerNestTests : FlowTest
{
    private const int BrawlerId = 50;

    private static readonly string[] Figures = ["boss004a", "human000"];

    public static TheoryData<int, string, float, float, float> Arenas => new()
    {
        // mission, arena, where the Warden enters the fight, where the brawler is sent before it leaps, where it lands
        { 3, "field_001_011", -14f, 10f, -2f },
        { 184, "field_001_015", -14f, -10f, 9f },
    };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void The_leap_lands_where_the_arena_says(int mission, string arena, float fightX, float sentX, float landX)
    {
        using GameSession session = StartMissionBaked(mission, Figures);
        if (CSceneManager.Instance!.m_FieldName != arena)
        {
            CSceneManager.FieldChange(arena, new Vector3(fightX - 18f, 1f, 0f), false);
            RunUntilFieldPlays(session, arena, 600);
        }

        CSceneManager scene = CSceneManager.Instance!;
        CChara warden = CChara.GetControlChara()!;
        CCharaHelper.SetPos(0, new Vector3(fightX, 1f, 0f));
        RunUntil(session, () => scene.IsFieldLockCollision() && Brawler() is { m_bActive: true, m_Step: CChara.eSTEP.MAIN }, 600);
        float centre = scene.m_LockAreaMin.X + ((scene.m_LockAreaMax.X - scene.m_LockAreaMin.X) * 0.5f);
        CChara brawler = Brawler()!;
        RunUntil(session, () => brawler.m_ActNo == CChara.eACT.KAMAE, 600);

        brawler.m_bAI = false;
        brawler.SetPosHelper(new Vector3(sentX, 0f, 0f));
        brawler.ActNoReq(CChara.eACT.ESCAPE);
        RunUntil(session, () =>
        {
            warden.m_Life = warden.GetTotalHp();
            return brawler.m_ActNo == CChara.eACT.STARTUP1;
        }, 300);

        // The flight is stepped frame by frame, so it comes down within a unit of its goal.
        Assert.InRange(brawler.Transform.Position.X, landX - 1f, landX + 1f);
        Assert.Equal(mission == 184, MathF.Abs(landX - centre) > 3f);
        Warnings.Clear();
    }

    private static CChara? Brawler() => CChara.m_ObjectList.FirstOrDefault(c => c.m_Id == BrawlerId);
}
