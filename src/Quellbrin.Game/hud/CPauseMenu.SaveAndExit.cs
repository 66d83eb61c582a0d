using Quellbrin.Engine;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Hud;

/// <summary>Save and exit: the mission's place goes to the continue file, and the mission is left as a retire would.</summary>
public sealed partial class CPauseMenu
{
    /// <summary>The button shows while the mission has a field to resume in.</summary>
    private void ShowSaveAndExit(bool bSaveExit) => BtnSaveAndExit?.GameObject.SetActive(bSaveExit);

    /// <summary>The save button: asks first.</summary>
    public void OnClickSaveAndExit()
    {
        if (m_Step != eSTEP.MAIN)
        {
            return;
        }

        if (UIPanelDialog.Instance is not { } dialog)
        {
            Log.Warn("CPauseMenu: no dialog to confirm save and exit");
            return;
        }

        CSoundManager.PlaySE(CSoundManager.eID.OK, Quellbrin.Engine.Maths.Vector3.Zero);
        dialog.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SAVE_AND_EXIT), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SAVE_AND_EXIT_DESC), ReqSave, false);
    }

    /// <summary>Writes the continue file and leaves; when the file cannot be written, says so and stays in the menu.</summary>
    public void ReqSave()
    {
        UIPanelDialog.Instance?.Close();
        if (m_Step != eSTEP.MAIN || CSceneManager.TryGetInstance() is not { } scene)
        {
            return;
        }

        CField.SaveData record = CGameManager.GameData.m_fieldData;
        record.PlayedField.Clear();
        record.MissionId = scene.m_MissionId;
        record.CurrentFieldName = scene.m_FieldName;
        record.PlayedField.AddRange(scene.m_PlayedEventList);
        if (!CMissionSelectMenu.TryWriteContinueFile(record, out _))
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SAVE_AND_EXIT), CStringParam.Text(CStringParam.eSTRING.SAVEERROR_XB1));
            return;
        }

        SetTouches(false);
        BeginLeaving();
    }
}
