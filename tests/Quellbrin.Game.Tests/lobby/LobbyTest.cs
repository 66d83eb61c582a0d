using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Tests.Flow;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>Tests that arrive at the lobby on the authored content with a soldier saved on the device.</summary>
public abstract class LobbyTest : FlowTest
{
    protected LobbyTest() => InstallQuietServices();

    /// <summary>Saves a man's record, shaped by the caller, as the device's main save; memory holds no record yet.</summary>
    protected static byte[] SaveSoldierOnDevice(GameSession session, Action<CGameData>? shape = null)
    {
        var record = new CGameData();
        record.Init(false);
        record.m_CharaData.m_Sex = (int)CCharaData.eSEXTYPE.MAN;
        shape?.Invoke(record);
        byte[] bytes = record.SaveGameData();
        DeviceSave.WriteMain(bytes);
        session.Frame();
        return bytes;
    }

    /// <summary>Goes to the lobby and runs until its field plays; with closeNotices, the base menu's first notices are read.</summary>
    protected static void ArriveAtLobby(GameSession session, bool closeNotices)
    {
        CGameManager manager = CGameManager.Instance!;
        CSceneManager scene = CSceneManager.Instance!;
        manager.SetGameStatus(CGameManager.eGAMESTATUS.LOBBY);
        // The web stand-in answers on the thread pool, so the frames leave it real time to do so.
        RunUntil(session, () =>
        {
            Thread.Sleep(1);
            return manager.m_GameStatus == CGameManager.eGAMESTATUS.GAME && scene.IsLobbyField && scene.m_Step == CSceneManager.eSTEP.MAIN;
        }, 2000);
        if (!closeNotices)
        {
            return;
        }

        session.Frames(60);
        for (int i = 0; i < 10 && CGIndCommonDialog.IsRuning(); i++)
        {
            InputState.Current.PressBack();
            session.Frames(60);
        }
    }
}
