/*
 * Makes the player's body fail to load by putting a scene name that does not exist in its
 * equipment row, then follows the failure through: the scene manager reaches EXIT, the dialog
 * shows, the errors are logged, and pressing OK leads back to the lobby or base menu. The row must
 * be changed after the boot and before SetupMission, and put back at the end.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>A field whose player comes up without a body does not start: the player is told, and the mission is left.</summary>
public sealed class BodylessFieldTests : FlowTest
{
    [Fact]
    public void A_player_body_scene_that_gives_no_body_stops_the_field_with_a_message_and_leaves_the_mission()
    {
        using GameSession session = BootToTitle();
        WithoutSoldiers();
        FirstFindsSeen();
        int bodyId = CGameManager.CharaData.m_AvatarBodyId;
        CEquipParamData row = Array.Find(CGameManager.EquipParam.m_Param, r => r.m_Id == bodyId)!;
        string code = row.m_Code;
        row.m_Code = "no_such_body";
        try
        {
            CSceneManager scene = CSceneManager.Instance!;
            Assert.True(CSceneManager.SetupMission(0, true, false));
            RunUntil(session, () => scene.m_Step == CSceneManager.eSTEP.EXIT, 300);

            Assert.True(CGIndCommonDialog.IsRuning());
            Assert.Equal(CStringParam.Text(CStringParam.eSTRING.FIELDLOAD_FAILED_TITLE), CGIndCommonDialog.Instance!.TitleText?.Value);
            List<string> errors = TakeErrors();
            Assert.Contains(errors, e => e.Contains("no_such_body gives no body", StringComparison.Ordinal));
            // Both parts must stand in the same error line, so the field's failure also tells
            // which character caused it.
            Assert.Contains(errors, e => e.Contains("field " + scene.m_FieldName + " cannot start", StringComparison.Ordinal)
                && e.Contains("character human", StringComparison.Ordinal));

            // The field stays held while the message is up.
            for (int i = 0; i < 30; i++)
            {
                session.Frame();
            }

            Assert.Equal(CSceneManager.eSTEP.EXIT, scene.m_Step);
            // The dialog is already running here but may still be opening, so the button is
            // pressed only once its step is MAIN.
            RunUntil(session, () => CGIndCommonDialog.Instance!.Step == CGIndCommonDialog.eSTEP.MAIN, 120);
            CGIndCommonDialog.Instance!.OnClickButton_Ok();
            CGameManager game = CGameManager.Instance!;
            RunUntil(session, () => game.m_GameStatus is CGameManager.eGAMESTATUS.LOBBY or CGameManager.eGAMESTATUS.BASEMENU, 600);
        }
        finally
        {
            // The row sits in a table reached through a static member, so it is restored even when
            // an assertion fails; otherwise the broken name could reach later tests.
            row.m_Code = code;
            Warnings.Clear();
        }
    }
}
