/*
 * Looks up an area's name by its field code and shows it under a heading, with a star in front
 * when IsPipwickFound says so.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The name of the area just entered, held two and a half seconds; a star marks an area whose pipwick was found.</summary>
public sealed class CGIndFieldName : HeldBanner<CGIndFieldName>
{
    public enum eTEXT
    {
        AREA_TITLE = 0,
        AREA_TEXT = 1,
    }

    private static readonly string[] Names = ["area_title", "area_text"];

    protected override string[] TextNames => Names;

    /// <summary>
    /// Counted in sixtieths of a second: 150 / 60 = 2.5 seconds.
    /// </summary>
    protected override float HoldTime => 150f;

    public static void Open(string fieldCode)
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } banner)
        {
            return;
        }

        string name = CGameManager.FieldParam.Get(fieldCode).GetName();
        banner.SetText((int)eTEXT.AREA_TEXT, IsPipwickFound() ? CStringParam.Text(CStringParam.eSTRING.PIPWICK_STAR) + name : name);
        banner.SetText((int)eTEXT.AREA_TITLE, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_AREA));
        banner.BeginHeld();
    }

    public static void Clear() => TryGetInstance()?.SetEnable(false);

    private static bool IsPipwickFound()
    {
        CGameData data = CGameManager.GameData;
        // The flag is found by the scene's m_FieldIdx, not by Open's fieldCode, so the scene must
        // already be on that field. Without a scene, or from ADDNEWMISSIONID1 upwards, there is no
        // star.
        return CSceneManager.TryGetInstance() is { } scene
            && data.GetFlag(CGameManager.eFLAG.CLEARSAVE)
            && data.GetFlag(CItemPipwickInstance.FoundFlag(scene.m_FieldIdx))
            && scene.m_MissionId < CGameManager.ADDNEWMISSIONID1;
    }
}
