/*
 * Reads the current mission from the scene and shows its name and kind; without a scene there is
 * no mission id, so nothing opens.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The mission's name and kind at its start, held seven seconds.</summary>
public sealed class CGIndMissionTitle : HeldBanner<CGIndMissionTitle>
{
    public enum eTEXT
    {
        TEXT_00 = 0,
        TEXT_01 = 1,
    }

    private static readonly string[] Names = ["text_00", "text_01"];

    protected override string[] TextNames => Names;

    /// <summary>
    /// 420 / 60 = 7 seconds.
    /// </summary>
    protected override float HoldTime => 420f;

    public static void Open()
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } banner || CSceneManager.TryGetInstance() is not { } scene)
        {
            return;
        }

        CMissionParamData row = CGameManager.MissionParam.Get(scene.m_MissionId);
        banner.SetText((int)eTEXT.TEXT_00, CStringParam.DelEnter(CGameManager.MissionParam.GetName(scene.m_MissionId, false)));
        // The kind's text is found by adding m_Type to MISSION_TITLE_MAIN, so eSTRING must list
        // these texts in the order of the types: type 0 gives MISSION_TITLE_MAIN itself, type 2
        // the second after it.
        banner.SetText((int)eTEXT.TEXT_01, row.m_Id == CGameManager.SPMISSIONID
            ? CStringParam.Text(CStringParam.eSTRING.MISSION_TITLE_SPECIAL)
            : CStringParam.Text(CStringParam.eSTRING.MISSION_TITLE_MAIN + row.m_Type));
        banner.BeginHeld();
    }

    public static void Clear() => TryGetInstance()?.SetEnable(false);
}
