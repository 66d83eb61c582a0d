using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Hud;

/// <summary>The hidden pipwicks of the current world: how many its areas hold and have given up, and their marks on the full map.</summary>
public sealed partial class CGIndMinMap
{
    /// <summary>Where a pipwick's mark sits beside its area's corner, in map pixels.</summary>
    private static readonly Vector3 PipwickIconShift = new(48f, 24f, 0f);

    /// <summary>Pipwicks found and to find in the current world: one per area; none in the added missions.</summary>
    public void GetCoinParam(out int getNum, out int maxNum)
    {
        getNum = 0;
        maxNum = 0;
        if (m_CurrentWorldIdx < 0 || !HasPipwicks())
        {
            return;
        }

        foreach (sParam2FieldIdx entry in m_Param2FieldIdxListArray[m_CurrentWorldIdx])
        {
            if (entry.m_Type == sParam2FieldIdx.eTYPE.AREA)
            {
                maxNum++;
                getNum += IsPipwickFound(entry.m_Idx0) ? 1 : 0;
            }
        }
    }

    /// <summary>After the story is cleared, marks each visited area of the current world whose pipwick is still hidden.</summary>
    public void CreatePipwickIcon(List<GameObject> list)
    {
        list.Clear();
        if (!CGameManager.GameData.GetFlag(CGameManager.eFLAG.CLEARSAVE) || m_CurrentWorldIdx < 0 || m_IconTemplate is null
            || !HasPipwicks() || m_MinmapObjectArray[m_CurrentWorldIdx] is not { } world)
        {
            return;
        }

        foreach (sParam2FieldIdx entry in m_Param2FieldIdxListArray[m_CurrentWorldIdx])
        {
            if (entry.m_Type == sParam2FieldIdx.eTYPE.AREA && IsVisited(entry.m_Idx0) && !IsPipwickFound(entry.m_Idx0))
            {
                list.Add(MakeIcon(eICONTYPE.PIPWICK, world, entry, PipwickIconShift));
            }
        }
    }

    private static bool HasPipwicks() => (CSceneManager.TryGetInstance()?.m_MissionId ?? 0) < CGameManager.ADDNEWMISSIONID1;

    private static bool IsPipwickFound(int fieldIdx) =>
        fieldIdx >= 0 && CGameManager.GameData.GetFlag((int)CGameManager.eFLAG.PIPWICK_0 + fieldIdx);
}
