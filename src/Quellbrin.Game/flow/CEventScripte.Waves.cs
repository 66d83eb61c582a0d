/*
 * Activates mission characters at their end-content level, counts them by code and stores a boss
 * value in the game data; neither handler waits.
 */
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Flow;

/// <summary>The commands of the wave-survival mission: the spawner, the checkpoint and the enemy levels.</summary>
public sealed partial class CEventScripte
{
    private static int UpdateEndcontentCharaActive(CEventScripte s, int p)
    {
        int id = s.GetCmd(p + 1);
        string code = s.GetString(p + 2);
        // Leaves before any change, since a failed command is retried each frame and would add to
        // the level array every time.
        if (s._fault)
        {
            return -1;
        }

        if (id != -1)
        {
            CChara.GetObjectFromId(id)?.SetEndContentLv();
            CCharaHelper.SetActive(id, true);
        }

        CSceneManager.AddEndContentEnemyLevelArray(code, 1);
        return p + 3;
    }

    private static int UpdateSetBoss013EnemyAppNo(CEventScripte s, int p)
    {
        CGameManager.GameData.SetVal(CGameManager.eVAL.BOSS013_ENEMYAPPNO, s.GetCmd(p + 1));
        return p + 2;
    }
}
