using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>The defence battle's numbers: which row comes next, its pass, level, life, money and wave.</summary>
public partial class Lobby
{
    /// <summary>The last pass before the count starts again at 1.</summary>
    public const int DefenceRoundMax = 98;

    /// <summary>Money dropped per level of a defence enemy.</summary>
    public const int MoneyPerLevel = 5;

    /// <summary>Life grows by this many times the table life for each level above 1.</summary>
    public const int LifePerLevel = 5;

    /// <summary>One enemy of the defence table, as its row is stored.</summary>
    public readonly record struct DefenceEnemy(int Row, int Level, int DropMoney, int Life);

    /// <summary>
    /// The enemy for a row index: past the end a pass is complete (the pass count runs 1 to 98 and starts again at 1);
    /// a negative index, left by a reset, is row 0.
    /// </summary>
    public static DefenceEnemy NextDefenceEnemy(CGameData data, int iIndex, int rowLevel, int rowLife, int rowCount)
    {
        if (iIndex < 0)
        {
            iIndex = 0;
            data.LobbyEnemyIndex = 0;
        }

        if (iIndex >= rowCount)
        {
            data.LobbyEnemyIndex = 0;
            if (data.DefenceStrongPointRound >= DefenceRoundMax)
            {
                data.DefenceStrongPointRound = 0;
            }

            data.DefenceStrongPointRound++;
            iIndex = 0;
        }

        int level = rowLevel + data.DefenceStrongPointRound;
        int life = level < 2 ? rowLife : rowLife * (level - 1) * LifePerLevel;
        return new DefenceEnemy(iIndex, level, level * MoneyPerLevel, life);
    }

    /// <summary>The wave shown on the lobby: the row plus all rows of the passes before it, from 1.</summary>
    public static int WaveNumber(CGameData data, int rowCount) =>
        Math.Max(0, data.LobbyEnemyIndex) + data.DefenceStrongPointRound * rowCount + 1;

    /// <summary>Starts the battle again from its first wave (pass 0), and closes the dialog and the reward panel.</summary>
    public void InitDefencePoint()
    {
        UIPanelDialog.Instance?.Close();
        CGameData data = CGameManager.GameData;
        data.LobbyEnemyIndex = -1;
        data.DefenceStrongPointRound = 0;
        ReplaceDefenceEnemy();
        PanelAD?.Close();
    }

    /// <summary>Removes the live enemy and loads row 0 once the field is clear.</summary>
    [Unbuilt]
    private void ReplaceDefenceEnemy()
    {
    }
}
