using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The tower stair's girder flight, on the real content: its rime walkers fight nobody and the fight does not wait for
/// them; they are hidden while the walls are closed, and once the pack is down the walker at the ice comes back,
/// turns to the Warden, points up the stair and is gone.
/// </summary>
public sealed class TowerStairTests : FlowTest
{
    private const int TowerStairMission = 14;
    private const string Flight = "field_007_003";

    /// <summary>Where the walk enters the flight, and the middle of its battle box.</summary>
    private static readonly Vector3 Entry = new(-34f, 0f, 0f), BattleBox = new(-4f, 1f, 0f);

    private const int IceWalker = 303;
    /// <summary>The pack that holds the flight as the walls close, and the two that join it when one of those is left.</summary>
    private static readonly int[] Pack = [50, 51, 52], Joiners = [53, 54];

    private const string Foot = "field_007_001";

    private static readonly string[] FootFigures = ["enemy001c", "enemy002d", "enemy013a", "enemy006a", "enemy002e", "enemy015a", "human000"];

    private static readonly string[] Figures = ["enemy001d", "enemy004b", "enemy003b", "enemy005a", "enemy002c", "enemy015a", "human000"];

    [Fact]
    public void The_flight_opens_with_its_walkers_standing_and_the_walker_at_the_ice_points_the_way_and_is_gone()
    {
        using GameSession session = StartMissionBaked(TowerStairMission, Figures);
        CSceneManager.FieldChange(Flight, Entry, false);
        RunUntilFieldPlays(session, Flight, 600);
        CSceneManager scene = CSceneManager.Instance!;
        Assert.Equal(3, CChara.m_ObjectList.Count(c => c is CChara_Enemy015 { m_bActive: true }));

        CCharaHelper.SetPos(0, BattleBox);
        RunUntil(session, () => scene.IsFieldLockCollision() && Pack.All(id => Chara(id) is { m_bActive: true }), 400);
        Assert.All(Joiners, id => Assert.False(Chara(id)!.m_bActive));
        CChara warden = CChara.GetControlChara()!;
        Fell(Pack);
        RunUntil(session, () => Joiners.All(id => Chara(id) is { m_bActive: true }), 300);
        Assert.True(scene.IsFieldLockCollision());
        Fell(Joiners);

        // The walls open on the pack alone: the walkers are counted by no fight.
        RunUntil(session, () => !scene.IsFieldLockCollision(), 900);
        warden.m_Life = warden.GetTotalHp();
        RunUntil(session, () => Chara(IceWalker) is { m_ActNo: CChara.eACT.EVENT6 or CChara.eACT.EVENT4 }, 300);
        CChara walker = Chara(IceWalker)!;
        RunUntil(session, () => walker.IsFront(warden) && walker.GetMotGfx(CChara.eMOTGFXTYPE.BODY)?.GetPlayAnimName(0) == "event3_1", 300);
        RunUntil(session, () => Chara(IceWalker) is null, 600);
        Assert.Equal(2, CChara.m_ObjectList.Count(c => c is CChara_Enemy015 { m_bActive: true }));
        Warnings.Clear();
    }

    /// <summary>
    /// The walkers are no foes: they stand on the Warden's side, so no gauge hangs over them, and nothing strikes them
    /// down, so Control's first look at the one by the door is what marks the kind seen for the journal.
    /// </summary>
    [Fact]
    public void At_the_foot_the_walkers_carry_no_gauge_and_Control_s_look_marks_them_seen()
    {
        using GameSession session = StartMissionBaked(TowerStairMission, FootFigures);
        Assert.Equal(Foot, CSceneManager.Instance!.m_FieldName);
        RunUntil(session, () => CGameManager.GameData.IsHaveSeenEnemyFlag(CChara_Enemy015.CODE_ENEMY015A), 600);

        CChara[] walkers = [.. CChara.m_ObjectList.Where(c => c is CChara_Enemy015 { m_bActive: true })];
        Assert.Equal(2, walkers.Length);
        Assert.All(walkers, w => Assert.Equal((0, false, false), (w.m_No, w.m_EnemyGauge is not null, w.m_EnemyGaugeOffScreen is not null)));
        Warnings.Clear();
    }

    private static CChara? Chara(int id) => CChara.m_ObjectList.FirstOrDefault(c => c.m_Id == id && c.GameObject != null && c.GameObject.IsAlive);

    private static void Fell(int[] ids)
    {
        foreach (int id in ids)
        {
            CChara c = Chara(id)!;
            c.AddLife(-99999, true, false, c.Transform.Position, CGIndScreenManager.eATKINFOSTRING.NONE);
        }
    }
}
