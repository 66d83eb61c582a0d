using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Hud;

public static partial class CGIndHelper
{
    /// <summary>Whether the game shows its HUD: panels refuse to open while it is off.</summary>
    public static bool IsUiOn() => CGameManager.TryGetInstance() is { m_bUI: true };

    /// <summary>Writes a text, when the screen has that text at all: a scene may leave any of a panel's texts out.</summary>
    public static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
