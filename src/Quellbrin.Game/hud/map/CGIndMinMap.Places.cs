/*
 * Turns a field's number or name into an entry of the world map that holds it, and places the map,
 * the player's mark and the icons by that entry. SetCurrentParam has to come first: through
 * MakeCurrent it sets the world and area indexes, and while the world index is -1 the methods here
 * return early or rely on their caller's check. An entry index counts within the current world's
 * list, so it loses its meaning when another world becomes current. The full map borrows the world
 * object through GetCurrentMinmapObject, and BackMinmapObject returns it to the position
 * MakeCurrent stored.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The current world and area, the player's point, the icons, the completion and the mission's tip.</summary>
public sealed partial class CGIndMinMap
{
    /// <summary>The starting bounds of <see cref="GetMinMapMinMax"/>, beyond any map.</summary>
    private const float FarBound = 99999f;

    /// <summary>Missions with a tip, and its text.</summary>
    private static readonly (int Mission, CStringParam.eSTRING Tip)[] Tips =
    [
        (1, CStringParam.eSTRING.TIP_1), (2, CStringParam.eSTRING.TIP_2), (3, CStringParam.eSTRING.TIP_3),
        (5, CStringParam.eSTRING.TIP_5), (6, CStringParam.eSTRING.TIP_6), (7, CStringParam.eSTRING.TIP_8),
        (8, CStringParam.eSTRING.TIP_9), (9, CStringParam.eSTRING.TIP_10), (10, CStringParam.eSTRING.TIP_7),
        (103, CStringParam.eSTRING.TIP_4),
    ];

    /// <summary>Makes current the world map that holds the field, centred on its area.</summary>
    public void SetCurrentParam(int fieldIdx)
    {
        // Both indexes are cleared before the search, so a field that is on no map leaves -1,
        // which the other methods read as having no current world.
        m_CurrentWorldIdx = -1;
        m_CurrentFieldParamIdx = -1;
        for (int w = 0; w < WorldNum; w++)
        {
            List<sParam2FieldIdx> entries = m_Param2FieldIdxListArray[w];
            for (int i = 0; i < entries.Count; i++)
            {
                // The first match in world order wins, and a world whose object was not found in
                // the scene is passed over.
                if (entries[i].m_Type == sParam2FieldIdx.eTYPE.AREA && entries[i].m_Idx0 == fieldIdx && m_MinmapObjectArray[w] is { } world)
                {
                    MakeCurrent(w, world, i, entries[i]);
                    return;
                }
            }
        }
    }

    /// <summary>The player stands at a point of the current field; an unknown point is logged and skipped.</summary>
    public static void SetPointId(int id)
    {
        // An id equal to the stored one is already in place. MakeCurrent resets the stored id to
        // -1, so the same number in a new field is placed afresh.
        if (TryGetInstance() is not { } map || map.m_CurrentWorldIdx < 0 || id == map.m_PointId)
        {
            return;
        }

        int idx = map.GetPointIdx(CSceneManager.TryGetInstance()?.m_FieldIdx ?? -1, id);
        if (idx < 0 || map.m_PlayerIcon is null || map.m_MinmapObjectArray[map.m_CurrentWorldIdx] is not { } world)
        {
            Log.Info("CGIndMinMap.SetPointId Not Found " + id);
            return;
        }

        // The player's mark is not a child of the world map, so the map's own offset is added to
        // the point. With the map at (-124, 52) and the point at (130, -60), the mark goes to (6,
        // -8).
        Vector3 point = map.m_Param2FieldIdxListArray[map.m_CurrentWorldIdx][idx].m_Object.Transform.LocalPosition;
        Vector3 origin = world.Transform.LocalPosition;
        map.m_PlayerIcon.Transform.LocalPosition = new Vector3(origin.X + point.X, origin.Y + point.Y, origin.Z - point.Z);
        // Stored only after the mark has moved, so an id that was not found is looked up again on
        // the next call.
        map.m_PointId = id;
    }

    /// <summary>Puts an icon on an area or point of a field of the current world.</summary>
    public static void AddIcon(int type, string fieldName, int pointId)
    {
        if (TryGetInstance() is not { } map)
        {
            return;
        }

        int field = CGameManager.FieldParam.GetIdx(fieldName);
        if (field < 0)
        {
            Log.Info("CGIndMinMap.AddIcon Not Found " + fieldName);
            return;
        }

        if (map.m_CurrentWorldIdx < 0 || map.m_MinmapObjectArray[map.m_CurrentWorldIdx] is not { } world)
        {
            Log.Info("CGIndMinMap.AddIcon m_CurrentWorldIdx=" + map.m_CurrentWorldIdx);
            return;
        }

        // The icon's place comes from the field alone, the first area or point that FindEntry
        // meets; pointId is only recorded with the icon below.
        int entry = map.FindEntry(field);
        if (entry < 0 || map.m_IconTemplate is null)
        {
            Log.Info("AddIcon Set Error");
            return;
        }

        GameObject icon = map.MakeIcon((eICONTYPE)type, world, map.m_Param2FieldIdxListArray[map.m_CurrentWorldIdx][entry], Vector3.Zero);
        // Both stored numbers are indexes into the current world's entries, not field or point
        // ids. m_PointIdx is -1 when the field has no such point, and the icon is still added.
        map.m_IconList.Add(new CMinMapIcon { m_Param2FieldIdx = entry, m_PointIdx = map.GetPointIdx(field, pointId), m_IconType = (eICONTYPE)type, m_IconObject = icon });
        Log.Info("AddIcon Set OK");
    }

    /// <summary>Takes an icon of a type off a field ("none": the current one); a person's icon counts a rescue.</summary>
    public static void DelIcon(int type, string fieldName)
    {
        if (TryGetInstance() is not { } map)
        {
            return;
        }

        string name = fieldName == CurrentField ? CSceneManager.TryGetInstance()?.m_FieldName ?? "" : fieldName;
        int field = CGameManager.FieldParam.GetIdx(name);
        if (field < 0 || map.m_CurrentWorldIdx < 0)
        {
            Log.Info("CGIndMinMap.DelIcon Not Found " + name);
            return;
        }

        List<sParam2FieldIdx> entries = map.m_Param2FieldIdxListArray[map.m_CurrentWorldIdx];
        for (int i = 0; i < map.m_IconList.Count; i++)
        {
            CMinMapIcon icon = map.m_IconList[i];
            // Icons are matched by field, not by entry, so an icon standing on a point is found by
            // its field's name too.
            if ((int)icon.m_IconType == type && entries[icon.m_Param2FieldIdx].m_Idx0 == field)
            {
                icon.m_IconObject?.Destroy();
                // Removing inside the loop works because the method returns straight after. One
                // call takes off one icon, so two of the same type on a field need two calls.
                map.m_IconList.RemoveAt(i);
                if (icon.m_IconType == eICONTYPE.HUMAN)
                {
                    CGIndExtra.AddRescue();
                }

                Log.Info("Del Icon");
                return;
            }
        }

        Log.Info("Del Icon Error");
    }

    /// <summary>The share (percent) of the current world's areas and points whose field was visited.</summary>
    public int CalcCompleteRate()
    {
        if (m_CurrentWorldIdx < 0)
        {
            return 0;
        }

        int count = 0, visited = 0;
        foreach (sParam2FieldIdx entry in m_Param2FieldIdxListArray[m_CurrentWorldIdx])
        {
            // Each entry counts separately: a field drawn as one area and two points weighs three
            // times as much as a field with one area.
            if (entry.m_Type != sParam2FieldIdx.eTYPE.CONNECT)
            {
                count++;
                visited += IsVisited(entry.m_Idx0) ? 1 : 0;
            }
        }

        // The cast drops the fraction, so 2 visited of 3 gives 66. The zero test avoids a division
        // by zero in a world without areas or points.
        return count == 0 ? 0 : (int)(visited / (float)count * 100f);
    }

    /// <summary>
    /// Returns an index into the current world's entries, or -1 when there is no current world or
    /// no such point.
    /// </summary>
    public int GetPointIdx(int fieldIdx, int pointId)
    {
        if (m_CurrentWorldIdx < 0)
        {
            return -1;
        }

        List<sParam2FieldIdx> entries = m_Param2FieldIdxListArray[m_CurrentWorldIdx];
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].m_Type == sParam2FieldIdx.eTYPE.POINT && entries[i].m_Idx0 == fieldIdx && entries[i].m_Idx1 == pointId)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The tip button: the mission's tip on the hint panel.</summary>
    public void OnClickTip()
    {
        if (TipOf(CSceneManager.TryGetInstance()?.m_MissionId ?? 0) is { } tip)
        {
            CGIndTutorial.TryGetInstance()?.SetTip(CStringParam.Text(tip));
        }
    }

    /// <summary>The least and the greatest content position of the full map that centres an area of the current world.</summary>
    public void GetMinMapMinMax(out Vector2 min, out Vector2 max)
    {
        // The bounds start inverted so that the first area replaces both. Without a current world,
        // a full map or any area they are returned that way, with min above max.
        min = new Vector2(FarBound, FarBound);
        max = new Vector2(-FarBound, -FarBound);
        if (m_CurrentWorldIdx < 0 || CGIndMinMapAll.TryGetInstance() is not { } full)
        {
            return;
        }

        foreach (sParam2FieldIdx entry in m_Param2FieldIdxListArray[m_CurrentWorldIdx])
        {
            if (entry.m_Type == sParam2FieldIdx.eTYPE.AREA && entry.m_Object.GetComponent<RectTransform>() is { } rect)
            {
                Vector2 p = full.CalcFieldPos(rect);
                min = new Vector2(MathF.Min(min.X, p.X), MathF.Min(min.Y, p.Y));
                max = new Vector2(MathF.Max(max.X, p.X), MathF.Max(max.Y, p.Y));
            }
        }
    }

    /// <summary>The current world map, which the full map borrows; none without a current world.</summary>
    public GameObject? GetCurrentMinmapObject() => m_CurrentWorldIdx >= 0 ? m_MinmapObjectArray[m_CurrentWorldIdx] : null;

    /// <summary>The current area's node, or the node of the point the player stands at.</summary>
    public GameObject? GetPlayerNode()
    {
        if (m_CurrentWorldIdx < 0 || m_CurrentFieldParamIdx < 0)
        {
            return null;
        }

        List<sParam2FieldIdx> entries = m_Param2FieldIdxListArray[m_CurrentWorldIdx];
        // A point id that has no entry in the current area's field gives -1, and the area's node
        // is then returned instead.
        int point = m_PointId < 0 ? -1 : GetPointIdx(entries[m_CurrentFieldParamIdx].m_Idx0, m_PointId);
        return entries[point >= 0 ? point : m_CurrentFieldParamIdx].m_Object;
    }

    /// <summary>
    /// Ignores the player's point, unlike GetPlayerNode.
    /// </summary>
    public GameObject? GetCurrentAreaNode() =>
        m_CurrentWorldIdx >= 0 && m_CurrentFieldParamIdx >= 0 ? m_Param2FieldIdxListArray[m_CurrentWorldIdx][m_CurrentFieldParamIdx].m_Object : null;

    /// <summary>Takes a borrowed world map back to its place.</summary>
    public void BackMinmapObject(GameObject world)
    {
        // The parent is set first because the position, scale and rotation that follow are
        // relative to it. The position is the one stored for the world made current last, so that
        // is the world to hand back.
        world.Transform.SetParent(m_MinmapParent, false);
        world.Transform.LocalPosition = m_CurrentMinmapPos;
        world.Transform.LocalScale = Vector3.One;
        world.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Gives null for a mission without a tip, such as 4, which makes Open hide the tip button.
    /// Callers pass 0 when there is no scene manager, and 0 has no tip either.
    /// </summary>
    private static CStringParam.eSTRING? TipOf(int missionId)
    {
        foreach ((int mission, CStringParam.eSTRING tip) in Tips)
        {
            if (mission == missionId)
            {
                return tip;
            }
        }

        return null;
    }

    /// <summary>
    /// Field indexes can be negative, as for a malformed node name; the test counts them as
    /// unvisited and keeps them out of the flag lookup.
    /// </summary>
    private static bool IsVisited(int fieldIdx) => fieldIdx >= 0 && CGameManager.GameData.GetFieldFlag(fieldIdx);

    private void MakeCurrent(int w, GameObject world, int index, sParam2FieldIdx area)
    {
        area.m_Object.SetActive(true);
        Vector3 p = area.m_Object.Transform.LocalPosition;
        // Moves the map so that the area's centre falls on the parent's origin. The centre lies
        // half a width right of the node's position and half a height below it: a node at (100,
        // -40) with half sizes 24 and 12 has its centre at (124, -52), so the offset is (-124,
        // 52).
        var offset = new Vector3(-(p.X + area.m_PivotX), area.m_PivotY - p.Y, p.Z);
        world.Transform.SetParent(m_MinmapParent, false);
        world.Transform.LocalPosition = offset;
        world.Transform.LocalScale = Vector3.One;
        world.Transform.LocalRotation = Quaternion.Identity;
        m_CurrentMinmapPos = offset;
        m_CurrentWorldIdx = w;
        m_CurrentFieldParamIdx = index;
        m_PointId = -1;
        world.SetActive(true);
        if (m_PlayerIcon is not null)
        {
            // Zero is the area's centre by the sum SetPointId uses. The mark stays hidden until
            // SetPlayerIconActive shows it; SetPointId only moves it.
            m_PlayerIcon.Transform.LocalPosition = Vector3.Zero;
            m_PlayerIcon.SetActive(false);
        }

        Log.Info("SetCurrentParam:" + index);
    }

    /// <summary>Areas and points of visited fields show, links once both ends are visited.</summary>
    private void ShowVisited()
    {
        // Needs a current world, which Open checks before calling.
        foreach (sParam2FieldIdx entry in m_Param2FieldIdxListArray[m_CurrentWorldIdx])
        {
            bool shown = entry.m_Type == sParam2FieldIdx.eTYPE.CONNECT ? IsVisited(entry.m_Idx0) && IsVisited(entry.m_Idx1) : IsVisited(entry.m_Idx0);
            // This also decides the current area's node, which MakeCurrent had switched on
            // whatever its flag.
            entry.m_Object.SetActive(shown);
        }
    }

    /// <summary>The first area or point of the field in the current world.</summary>
    private int FindEntry(int field)
    {
        List<sParam2FieldIdx> entries = m_Param2FieldIdxListArray[m_CurrentWorldIdx];
        for (int i = 0; i < entries.Count; i++)
        {
            // Links are left out because their m_Idx0 is a field as well, and an icon would
            // otherwise land on the line between two areas.
            if (entries[i].m_Type != sParam2FieldIdx.eTYPE.CONNECT && entries[i].m_Idx0 == field)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The caller must have checked that m_IconTemplate is set. The icon becomes a child of the
    /// world map, so it travels along when the full map borrows that map.
    /// </summary>
    private GameObject MakeIcon(eICONTYPE type, GameObject world, sParam2FieldIdx at, Vector3 shift)
    {
        GameObject icon = GameObject.World.Instantiate(m_IconTemplate!, world.Transform);
        Vector3 p = at.m_Object.Transform.LocalPosition;
        // Aims at the centre of an area, as MakeCurrent does. Points have zero pivots, so their
        // icon sits on the node's own position plus the shift.
        icon.Transform.LocalPosition = new Vector3(p.X + at.m_PivotX + shift.X, p.Y - at.m_PivotY + shift.Y, p.Z);
        icon.Transform.LocalScale = Vector3.One;
        icon.Transform.LocalRotation = Quaternion.Identity;
        icon.SetActive(true);
        // A type past the end of the picture array leaves the new icon with the picture it got
        // from the template.
        if (icon.GetComponent<Image>() is { } image && (int)type < m_MinmapIconSpriteArray.Length)
        {
            image.Sprite = m_MinmapIconSpriteArray[(int)type];
        }

        return icon;
    }
}
