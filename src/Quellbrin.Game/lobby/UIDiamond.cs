using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>The player's gems, kept up to date; the text is rebuilt only when the count changes.</summary>
public sealed class UIDiamond : Component
{
    public Text? Diamond;

    private CGameData? m_gameData;
    private int m_shown = -1;

    protected override void Created() => m_gameData = CGameManager.GameData;

    protected override void Update()
    {
        if (Diamond is not null && m_gameData is not null && m_gameData.Gem != m_shown)
        {
            m_shown = m_gameData.Gem;
            Diamond.Value = m_gameData.strDiamond();
        }
    }
}
