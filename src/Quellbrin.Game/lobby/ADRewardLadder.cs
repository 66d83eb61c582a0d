using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The free-reward ladder: ten steps of gems or money, one rewarded ad each, each claimable once its cool time since
/// the previous claim has run out, climbed twice a Korea day. Its place is kept in the saved record.
/// </summary>
public static class ADRewardLadder
{
    public enum ERewardType
    {
        None = 0,
        Gem = 1,
        Gas = 2,
    }

    /// <summary>One step of the ladder; <c>iIndex</c> is the number shown, 1 to 10.</summary>
    public readonly record struct PurchaseItemAdMob(int iIndex, ERewardType Type, int Value, TimeSpan CoolTime);

    public const int LastStep = 9;

    private static readonly TimeSpan KoreaOffset = TimeSpan.FromHours(9);

    /// <summary>The ladder, step by step.</summary>
    public static readonly PurchaseItemAdMob[] Steps =
    [
        new(1, ERewardType.Gem, 2, TimeSpan.FromSeconds(30)),
        new(2, ERewardType.Gem, 2, TimeSpan.FromSeconds(60)),
        new(3, ERewardType.Gem, 2, TimeSpan.FromSeconds(90)),
        new(4, ERewardType.Gas, 1000, TimeSpan.FromSeconds(90)),
        new(5, ERewardType.Gem, 3, TimeSpan.FromSeconds(120)),
        new(6, ERewardType.Gem, 3, TimeSpan.FromSeconds(150)),
        new(7, ERewardType.Gem, 3, TimeSpan.FromSeconds(180)),
        new(8, ERewardType.Gas, 1500, TimeSpan.FromSeconds(180)),
        new(9, ERewardType.Gem, 5, TimeSpan.FromSeconds(300)),
        new(10, ERewardType.Gem, 5, TimeSpan.FromSeconds(600)),
    ];

    private static bool IsSecondPass(CGameData data) => (data.CheckBit & (byte)Common.Bit.eCHECKBIT.AlreadyOneReset) != 0;

    /// <summary>Both passes of the day are used up.</summary>
    public static bool IsUsedUp(CGameData data) => data.ADIndex == LastStep && IsSecondPass(data);

    /// <summary>True when the Korea date of the last reset differs from <paramref name="today"/>.</summary>
    public static bool IsNewDay(CGameData data, DateTime today)
    {
        DateTime last = DateTime.UnixEpoch.AddMilliseconds(data.LastADRewardTime).Add(KoreaOffset);
        return last.Date != today.Date;
    }

    /// <summary>
    /// Brings the day up to date when the panel opens: on a new day the ladder goes back to pass 1, step 1. Returns
    /// whether it did, so that the caller saves. Until the service's clock has answered (zero) no day can turn, so
    /// that a game without a connection cannot start a fresh day's passes.
    /// </summary>
    public static bool BeginDay(CGameData data, DateTime today, TimeSpan serverTime)
    {
        if (serverTime <= TimeSpan.Zero || !IsNewDay(data, today))
        {
            return false;
        }

        data.LastADRewardTime = (long)serverTime.TotalMilliseconds;
        data.ADIndex = 0;
        data.CheckBit = (byte)(data.CheckBit & ~(byte)Common.Bit.eCHECKBIT.AlreadyOneReset);
        return true;
    }

    /// <summary>Grants the current step and advances; false when this claim finished the day's second pass.</summary>
    public static bool Claim(CGameData data)
    {
        PurchaseItemAdMob step = Steps[data.ADIndex];
        if (step.Type == ERewardType.Gas)
        {
            data.AddMoney(step.Value);
        }
        else
        {
            data.AddGem(step.Value);
        }

        if (data.ADIndex < LastStep)
        {
            data.ADIndex++;
            return true;
        }

        if (!IsSecondPass(data))
        {
            data.ADIndex = 0;
            data.CheckBit |= (byte)Common.Bit.eCHECKBIT.AlreadyOneReset;
            return true;
        }

        return false;
    }

    /// <summary>What is left of a step's cool time after <paramref name="elapsedSeconds"/>; never below zero.</summary>
    public static TimeSpan CoolTimeLeft(int stepIndex, int elapsedSeconds)
    {
        TimeSpan left = Steps[stepIndex].CoolTime - TimeSpan.FromSeconds(elapsedSeconds);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }
}
