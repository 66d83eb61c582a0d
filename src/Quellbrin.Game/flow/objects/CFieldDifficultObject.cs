using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>An object that is there only on some difficulties; with no table it always is.</summary>
public sealed class CFieldDifficultObject : Component
{
    public CGameData.eDIFFICULT[]? m_DifficultTbl;

    protected override void Created()
    {
        if (m_DifficultTbl != null && Array.IndexOf(m_DifficultTbl, CGameManager.GameData.m_Difficult) < 0)
        {
            GameObject.SetActive(false);
        }
    }
}
