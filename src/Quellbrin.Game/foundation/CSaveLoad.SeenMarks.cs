using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

public sealed partial class CSaveLoad
{
    /// <summary>
    /// Sets a page's seen mark and saves at once, so that a page once read never shows again, however the game is
    /// closed before the next save. A record not yet made or loaded is not written.
    /// </summary>
    public static void MarkSeen(CGameManager.eFLAG flag)
    {
        CGameData data = CGameManager.GameData;
        if (data.GetFlag(flag))
        {
            return;
        }

        data.SetFlag(flag, true);
        if (data.IsLoaded)
        {
            AutoSaveReq();
        }
    }
}
