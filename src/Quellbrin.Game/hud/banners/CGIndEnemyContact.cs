using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The banner of an enemy encounter (mode 0) or of a new wave (any other mode), which starts a new area of evaluation.</summary>
public sealed class CGIndEnemyContact : HudBanner<CGIndEnemyContact>
{
    public enum eTEXT
    {
        DIALOG_TITLE_TEXT_00 = 0,
    }

    /// <summary>A wave's banner waits this long (frames) after it is asked for.</summary>
    private const float WaveDelay = 15f;

    private static readonly string[] Names = ["dialog_title_text_00"];

    private float m_Delay;

    protected override string[] TextNames => Names;

    public static void Open(int mode)
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } banner)
        {
            return;
        }

        if (mode == 0)
        {
            banner.m_Delay = 0f;
            banner.SetText((int)eTEXT.DIALOG_TITLE_TEXT_00, CStringParam.Text(CStringParam.eSTRING.ENEMY_ENCOUNTER));
        }
        else
        {
            banner.m_Delay = WaveDelay;
            int wave = (CSceneManager.TryGetInstance()?.m_WaveNo ?? 0) + 1;
            banner.SetText((int)eTEXT.DIALOG_TITLE_TEXT_00, CStringParam.Text(CStringParam.eSTRING.ENEMY_WAVE) + HudText.D3(wave));
        }

        banner.Begin();
        CCombatEvalManager.ResetAreaEval();
    }

    public static void Clear() => TryGetInstance()?.SetEnable(false);

    protected override bool IsReady()
    {
        m_Delay -= libdef.GetDeltaTimeCount();
        return m_Delay <= 0f;
    }
}
