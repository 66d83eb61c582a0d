using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Hud;

/// <summary>The gauge's button: watch an advertisement to heal a fifth of the total life, three times a mission.</summary>
public sealed partial class CGIndPlayerGauge
{
    /// <summary>The offer of a heal for an advertisement: the views so far and the most.</summary>
    private static readonly StringFormat2 HealOfferText = new(CStringParam.eSTRING.UILOCALIZE_AD_HP_20);

    public const int ADSeeCountMax = 3;

    /// <summary>A fifth of the total life.</summary>
    private const float HealRate = 0.2f;

    private static readonly Vector3 HealNumberRise = new(0f, 1f, 0f);

    /// <summary>Set when a heal advertisement was watched through; the gauge heals on its next frame.</summary>
    public static bool IsHealHP20;

    [Runtime]
    public int m_iADSeeCount = ADSeeCountMax;

    /// <summary>Every mission starts with the full count of heals.</summary>
    public static void ResetADSeeCount()
    {
        if (TryGetInstance() is { } gauge)
        {
            gauge.m_iADSeeCount = ADSeeCountMax;
        }
    }

    /// <summary>The heal button: asks first, pausing the game while the question stands.</summary>
    public void OnClickBtnGauge()
    {
        if (CChara.GetControlChara() is { m_Life: <= 0 } || m_iADSeeCount <= 0 || UIPanelDialog.Instance is not { } dialog)
        {
            return;
        }

        string message = HealOfferText.Format(m_iADSeeCount, ADSeeCountMax);
        dialog.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_AD), message, YesSeeAD, CancelAD);
        CGameManager.SetPause(true);
    }

    /// <summary>Shows the advertisement; whatever its outcome, the dialog closes and play resumes.</summary>
    public void YesSeeAD()
    {
        Quellbrin.Engine.Log.Info("YesSeeAD");
        if (GameObject.World.FindComponent<VideoAdService>() is not { } ads)
        {
            EndAD();
            return;
        }

        ads.ShowRewarded(eTypeAD.HealHP20, _ => EndAD());
    }

    public void CancelAD() => CGameManager.SetPause(false);

    /// <summary>Heals the controlled character, if there is one, and spends one heal.</summary>
    public void HealHP20()
    {
        if (CChara.GetControlChara() is { } chara)
        {
            int heal = (int)(chara.GetTotalHp() * HealRate);
            chara.AddLife(heal, true, true, chara.GetFootPos() + HealNumberRise, CGIndScreenManager.eATKINFOSTRING.NONE);
            m_iADSeeCount--;
        }

        UIPanelDialog.Instance?.Close();
    }

    private static void EndAD()
    {
        UIPanelDialog.Instance?.Close();
        CGameManager.SetPause(false);
    }
}
