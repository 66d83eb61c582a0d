namespace Quellbrin.Game.Hud;

public sealed partial class CPauseMenu
{
    /// <summary>Save and exit writes the mission-continue file; until it does, its button stays hidden.</summary>
    [Unbuilt]
    private void ShowSaveAndExit(bool bSaveExit) => BtnSaveAndExit?.GameObject.SetActive(false);
}
