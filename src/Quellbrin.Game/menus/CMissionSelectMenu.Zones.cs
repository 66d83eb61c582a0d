using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The zone markers of the world map: each row of the zone table that is due, and not yet cleared, puts a marker of
/// its size on its zone point.
/// </summary>
public sealed partial class CMissionSelectMenu
{
    /// <summary>Indexes of the zone marker templates by size.</summary>
    public enum eZONE
    {
        S = 0,
        M = 1,
        L = 2,
        XS = 3,
        XL = 4,
    }

    private const string ZonePointPath = MapPath + "zone_point_base/zone_point";

    /// <summary>Set in the scene: the marker templates, indexed by <see cref="eZONE"/>.</summary>
    public GameObject?[] m_ZoneMotGfxArray = [];

    private CZonePointParam m_ZonePointParam = new();

    /// <summary>The markers made for this visit of the map.</summary>
    public int ZoneCount { get; private set; }

    private void InitZone()
    {
        if (CGameManager.TableSource is { } source)
        {
            m_ZonePointParam = CZonePointParam.Load(source);
        }

        foreach (sZonePointParamData row in m_ZonePointParam.m_Param)
        {
            if (IsZoneShown(row) && !IsZoneCleared(row))
            {
                CreateZone(row);
            }
        }
    }

    /// <summary>Whether the row is due: its mission cleared, or, when it names a flag, that flag set instead.</summary>
    private static bool IsZoneShown(sZonePointParamData row)
    {
        bool shown = true;
        if (row.m_AppendCondId != -1)
        {
            shown = CGameManager.MissionScoreBoard.IsMissionClear(row.m_AppendCondId);
        }

        if (row.m_AppendCondFlag != -1)
        {
            shown = CGameManager.GameData.GetFlag(row.m_AppendCondFlag);
        }

        return shown;
    }

    private static bool IsZoneCleared(sZonePointParamData row) =>
        row.m_ClearCondId != -1 && CGameManager.MissionScoreBoard.IsMissionClear(row.m_ClearCondId)
        || row.m_ClearCondFlag != -1 && CGameManager.GameData.GetFlag(row.m_ClearCondFlag);

    private void CreateZone(sZonePointParamData row)
    {
        Transform? point = m_TopBaseObject?.Transform.Find(ZonePointPath + row.m_No.ToString(CultureInfo.InvariantCulture));
        if (point is null)
        {
            return;
        }

        if (row.m_Size < 0 || row.m_Size >= m_ZoneMotGfxArray.Length || m_ZoneMotGfxArray[row.m_Size] is not { } template)
        {
            Log.Error("CMissionSelectMenu : zone " + row.m_No + " has no marker of size " + row.m_Size);
            return;
        }

        GameObject marker = GameObject.World.Instantiate(template, point);
        RectTransform.Of(marker).AnchoredPosition = Vector2.Zero;
        marker.SetActive(true);
        marker.AddComponent<CMissionSelectZone>();
        ZoneCount++;
    }
}
