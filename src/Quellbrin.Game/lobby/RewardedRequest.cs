using Quellbrin.Engine;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// One pending rewarded request: its reward, the panel that asked, and the caller's ear, which hears once whether the
/// reward came. A revival is granted by its caller through that answer.
/// </summary>
public sealed class RewardedRequest(eTypeAD type, UIPanelADReward? panel, Action<bool>? done)
{
    public eTypeAD Type => type;

    public UIPanelADReward? Panel => panel;

    private bool _answered;

    public bool IsAnswered => _answered;

    /// <summary>Grants the reward by its type and tells the caller; a second answer changes nothing.</summary>
    public void Complete()
    {
        if (_answered)
        {
            return;
        }

        switch (type)
        {
            case eTypeAD.ShopReward:
                panel?.RewardCompleted();
                break;
            case eTypeAD.HealHP20:
                CGIndPlayerGauge.IsHealHP20 = true;
                break;
            case eTypeAD.DefenceInit:
                Lobby.FindAndGet()?.InitDefencePoint();
                break;
        }

        Answer(true);
    }

    /// <summary>Nothing was granted: the ad was skipped, failed on both services or never became ready.</summary>
    public void Fail(string why)
    {
        if (!_answered)
        {
            Log.Info("The rewarded ad gave nothing: " + why + ".");
            Answer(false);
        }
    }

    private void Answer(bool granted)
    {
        _answered = true;
        done?.Invoke(granted);
    }
}
