using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Lobby;

/// <summary>One slot of the ad reward ladder: its number, its amount and its cool time or countdown.</summary>
public sealed class UISlotAD : Component
{
    public Sprite? SelectBG;
    public Sprite? UnSelectBG;
    public Text? Number;
    public Text? Value;
    public Text? CoolTime;
    public Image? Reward;
    public Sprite? SprReward;

    private Image? m_bg;

    public ADRewardLadder.PurchaseItemAdMob m_adData;

    /// <summary>This step's cool time has run out.</summary>
    public bool CanReward;

    public void Set(ADRewardLadder.PurchaseItemAdMob ad)
    {
        m_adData = ad;
        m_bg = GetComponent<Image>();
        SetUnSelect();
        if (ad.Type == ADRewardLadder.ERewardType.Gas && Reward is not null)
        {
            Reward.Sprite = SprReward;
        }
    }

    public void SetSelect() => Draw("black", SelectBG);

    public void SetUnSelect()
    {
        Draw("white", UnSelectBG);
        CanReward = false;
    }

    /// <summary>Shows what is left of the cool time: black while it runs, green at zero.</summary>
    public void ShowCoolTime(TimeSpan left)
    {
        CanReward = left <= TimeSpan.Zero;
        SetText(CoolTime, Clock(CanReward ? "green" : "black", left));
    }

    private void Draw(string color, Sprite? background)
    {
        SetText(Number, "<color=" + color + ">" + m_adData.iIndex + ".</color>");
        SetText(Value, "<color=" + color + ">" + m_adData.Value + "</color>");
        SetText(CoolTime, Clock(color, m_adData.CoolTime));
        if (m_bg is not null)
        {
            m_bg.Sprite = background;
        }
    }

    private static string Clock(string color, TimeSpan time) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "<color={0}>{1,2:D2}:{2,2:D2}</color>", color, time.Minutes, time.Seconds);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
