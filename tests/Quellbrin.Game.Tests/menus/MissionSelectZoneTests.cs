/*
 * Checks which zone markers the world map builds, of what size, and when they appear. The
 * constructor puts a wrapper in place of the static table source, which answers with the Zones
 * rows for the zone table and passes other reads on to the former source. A test then sets the
 * mission result and the flag, opens the screen and reads the markers by the names of the points'
 * first children. Dispose puts the former source back, as later tests share that static field.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The zone markers of the world map, from a zone table that tries each of its conditions.</summary>
public sealed class MissionSelectZoneTests : MenuTest
{
    private const string Points = "missionselectmenu/canvas/mission_select/base/Scroll View/Viewport/Content/mission_select_map/zone_point_base/zone_point";
    private const int FirstMission = 1;
    private const int SomeFlag = 700;

    /// <summary>
    /// C# runs field initialisers before the base constructor, so this is the source as it stood
    /// before MenuTest's own set-up.
    /// </summary>
    private readonly ITableSource _tables = CGameManager.TableSource!;

    /// <summary>Point 0 always; 1 once the first mission is cleared; 2 waits on a flag over that mission; 3 goes with
    /// the first mission cleared; 4 goes with the flag; 9 names a point that the map lacks.</summary>
    private static readonly sZonePointParamData[] Zones =
    [
        new() { m_No = 0, m_Size = (int)CMissionSelectMenu.eZONE.S },
        new() { m_No = 1, m_Size = (int)CMissionSelectMenu.eZONE.M, m_AppendCondId = FirstMission },
        new() { m_No = 2, m_Size = (int)CMissionSelectMenu.eZONE.L, m_AppendCondId = FirstMission, m_AppendCondFlag = SomeFlag },
        new() { m_No = 3, m_Size = (int)CMissionSelectMenu.eZONE.XS, m_ClearCondId = FirstMission },
        new() { m_No = 4, m_Size = (int)CMissionSelectMenu.eZONE.XL, m_ClearCondFlag = SomeFlag },
        new() { m_No = 9, m_Size = (int)CMissionSelectMenu.eZONE.S },
    ];

    private sealed class ZoneTables(ITableSource content) : ITableSource
    {
        /// <summary>
        /// The cast goes through object because the compiler can't convert the zone rows to an open
        /// TRow array. It holds only when the zone table is read with its own row type.
        /// </summary>
        public TRow[] ReadRows<TRow>(string table)
            where TRow : new() =>
            table == CZonePointParam.TableName ? (TRow[])(object)Zones : content.ReadRows<TRow>(table);

        public IReadOnlyDictionary<string, string> ReadStrings(string language) => content.ReadStrings(language);
    }

    public MissionSelectZoneTests() => CGameManager.TableSource = new ZoneTables(_tables);

    private CMissionSelectMenu? Menu => TryFind("missionselectmenu")?.GetComponent<CMissionSelectMenu>();

    /// <summary>
    /// Null both for a point that the map lacks and for one without a marker: a missing point makes
    /// the comparison null &gt; 0, which is false.
    /// </summary>
    private string? Marker(int point) => TryFind(Points + point)?.Transform.ChildCount > 0 ? Find(Points + point).Transform.GetChild(0).GameObject.Name : null;

    /// <summary>
    /// With the mission cleared but the flag unset, point 1 comes in, point 2 still waits on the
    /// flag, point 3 goes and point 4 stays. Setting the flag too brings point 2 and removes point
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(false, false, "zone_s(Clone)", null, null, "zone_xs(Clone)", "zone_xl(Clone)")]
    [InlineData(true, false, "zone_s(Clone)", "zone_m(Clone)", null, null, "zone_xl(Clone)")]
    [InlineData(true, true, "zone_s(Clone)", "zone_m(Clone)", "zone_l(Clone)", null, null)]
    public void Each_due_zone_that_is_not_cleared_gets_a_marker_of_its_size_that_shows_after_its_wait(
        bool cleared, bool flag, string? zone0, string? zone1, string? zone2, string? zone3, string? zone4)
    {
        if (cleared)
        {
            // Both conditions are laid down before the screen opens, so the markers are built from
            // them. A result in NORMAL counts as the clear.
            CGameManager.MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.NORMAL, FirstMission, 1000, 0);
        }

        CGameManager.GameData.SetFlag(SomeFlag, flag);
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONMENU);
        Until(() => Menu is not null);
        Session.Frame();

        Assert.Equal(new[] { zone0, zone1, zone2, zone3, zone4 }, new[] { Marker(0), Marker(1), Marker(2), Marker(3), Marker(4) });
        CMissionSelectZone first = Find(Points + "0").Transform.GetChild(0).GameObject.GetComponent<CMissionSelectZone>()!;
        // A marker exists from the start but keeps its base hidden while it waits. The later limit
        // of 130 stands above 105, the longest wait accepted here.
        Assert.Equal(CMissionSelectZone.eSTEP.WAIT, first.Step);
        Assert.InRange(first.WaitLeft, 0f, 105f);
        Assert.False(Find(Points + "0").Transform.GetChild(0).Find("base")!.GameObject.ActiveSelf);

        Until(() => first.Step == CMissionSelectZone.eSTEP.MAIN, 130);
        Assert.True(Find(Points + "0").Transform.GetChild(0).Find("base")!.GameObject.ActiveSelf);
    }

    public override void Dispose()
    {
        // The source is restored before the base class tears down.
        CGameManager.TableSource = _tables;
        base.Dispose();
    }
}
