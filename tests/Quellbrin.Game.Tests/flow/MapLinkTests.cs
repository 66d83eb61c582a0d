/*
 * Compares two sets of field pairs: the links that the HUD map draws and the exits found in the
 * fields themselves. The first set comes from the map's CONNECT entries, while its AREA entries
 * list the fields to load and search. Way orders the two names, so a link and its return path
 * count as one.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The HUD's world maps on the authored content, against the ways that the fields' exits really lead.</summary>
public sealed class MapLinkTests : FlowTest
{
    [Fact]
    public void Every_link_drawn_on_a_world_map_is_a_way_between_its_two_fields_and_every_way_is_drawn()
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        SceneLoad hud = session.World.Scenes.LoadAdditive("ind_common");
        RunUntil(session, () => hud.IsDone && CGIndMinMap.TryGetInstance() is not null, 30);
        CGIndMinMap map = CGIndMinMap.Instance!;

        var drawn = new SortedSet<string>(StringComparer.Ordinal);
        var areas = new List<string>();
        for (int world = 0; world < CGIndMinMap.WorldNum; world++)
        {
            foreach (CGIndMinMap.sParam2FieldIdx entry in map.Entries(world))
            {
                string a = CGameManager.FieldParam.GetCode(entry.m_Idx0);
                if (entry.m_Type == CGIndMinMap.sParam2FieldIdx.eTYPE.CONNECT)
                {
                    drawn.Add(Way(a, CGameManager.FieldParam.GetCode(entry.m_Idx1)));
                }
                else if (entry.m_Type == CGIndMinMap.sParam2FieldIdx.eTYPE.AREA)
                {
                    areas.Add(a);
                }
            }
        }

        // Built from the exits alone, so it does not depend on what the map draws.
        var ways = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string field in areas)
        {
            SceneLoad load = session.World.Scenes.LoadAdditive(field);
            RunUntil(session, () => load.IsDone, 30);
            var exits = new List<CFieldChange>();
            // Exits that start switched off are counted too.
            session.World.FindComponents(exits, includeInactive: true);
            foreach (CFieldChange exit in exits)
            {
                ways.Add(Way(field, exit.m_FieldName));
            }

            // Each field is unloaded before the next is loaded, or its exits would be found again
            // and credited to the wrong field.
            session.World.Scenes.Unload(field);
            session.Frame();
        }

        // With no areas and no links, two empty sets would be equal and prove nothing.
        Assert.NotEmpty(areas);
        Assert.Equal(ways, drawn);
        Warnings.Clear();
    }

    /// <summary>A way between two fields, the same whichever end it is named from.</summary>
    private static string Way(string a, string b) => string.CompareOrdinal(a, b) < 0 ? a + "@" + b : b + "@" + a;
}
