using Quellbrin.Engine.Input;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>The pause key and the back key on a field: either opens the pause menu while the field plays.</summary>
public sealed partial class CSceneManager
{
    /// <summary>The object of a running cut-scene, during which neither key pauses.</summary>
    private const string DemoObjectName = "demo";

    private void UpdatePauseInput()
    {
        if (!m_bField || (!m_bEnablePause && CFade.IsFade()) || m_Step is not (eSTEP.MAIN or eSTEP.EVENT))
        {
            return;
        }

        if (CGameManager.TstPause() || CGIndCommonDialog.IsRuning() || GameTime.Scale == 0f || IsMissionClear() || IsLobbyField)
        {
            return;
        }

        if (GameObject.World.FindObject(DemoObjectName) is not null)
        {
            return;
        }

        if (InputState.Current.TryConsumeBack() || CInputManager.IsPadTrigger(ePAD.START))
        {
            CGIndPauseMenu.Open(true);
        }
    }
}
