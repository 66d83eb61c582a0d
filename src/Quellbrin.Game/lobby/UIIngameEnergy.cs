/*
 * Feeds the inherited counter with the game data's money, as a number and as text, plus its text
 * field and crystal path.
 */
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>The player's money with its crystal, which hides while the pause menu is open.</summary>
public sealed class UIIngameEnergy : IngameCounter
{
    public const string MoneyCrystalPath = "Image_en_bg/Crystal_money_UI";

    public Text? Energy;

    private CGameData? m_gameData;

    protected override string CrystalPath => MoneyCrystalPath;

    protected override Text? CountText => Energy;

    protected override int? Count => m_gameData?.GetMoeny();

    /// <summary>
    /// Needs m_gameData set, whereas Count gives null without it.
    /// </summary>
    protected override string CountLabel() => m_gameData!.strMoney();

    protected override void Created()
    {
        // Taken before the base set-up, so Count and CountLabel already work if that reads them.
        m_gameData = CGameManager.GameData;
        base.Created();
    }
}
