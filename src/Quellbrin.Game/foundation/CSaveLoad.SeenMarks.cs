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
        if (SetSeen(flag))
        {
            SaveSeen();
        }
    }

    /// <summary>Sets a seen mark without saving, for pages shown together; false when it was already set.</summary>
    public static bool SetSeen(CGameManager.eFLAG flag)
    {
        CGameData data = CGameManager.GameData;
        if (data.GetFlag(flag))
        {
            return false;
        }

        data.SetFlag(flag, true);
        return true;
    }

    /// <summary>Saves the marks set by <see cref="SetSeen"/>, when the record is a player's.</summary>
    public static void SaveSeen()
    {
        if (CGameManager.GameData.IsLoaded)
        {
            AutoSaveReq();
        }
    }
}
