using System.Collections;
using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The lobby's free-reward panel: the ad ladder, and the defence reset for five gems or one rewarded ad. Cool times
/// count seconds of game time from the previous claim, or from the start of the game; they are not saved.
/// </summary>
public sealed class UIPanelADReward : Component
{
    public const string PanelTag = "Panel";

    /// <summary>Seconds of game time before the not-enough-gems notice, so that the closing dialog is gone.</summary>
    public const float NoticeDelaySeconds = 1.5f;

    public Text? Title;
    public GameObject? BaseObject;
    public GameObject? Content;
    public Button? GetFreeReward;
    public Text? m_TextButtonAD;
    public Text? BackButton;

    /// <summary>The line that says how a step is claimed.</summary>
    public Text? Hint;

    public UISlotAD[] m_slotAD = [];

    /// <summary>Game time of the last claim; cool times count from it.</summary>
    private static double s_ClaimTime;

    private Routine? m_CoolTime;

    /// <summary>Whole seconds of game time since the last claim, or since the start of the game.</summary>
    public static int ElapsedSecond => (int)(GameTime.Time - s_ClaimTime);

    private static readonly List<GameObject> s_Panels = [];

    /// <summary>An ad-reward panel up among the objects tagged "Panel": its reward is claimed on return, not paused over.</summary>
    public static bool IsAnyShown()
    {
        s_Panels.Clear();
        World.Current.FindAllWithTag(PanelTag, s_Panels);
        foreach (GameObject panel in s_Panels)
        {
            if (panel.GetComponent<UIPanelADReward>() is { BaseObject.ActiveSelf: true })
            {
                return true;
            }
        }

        return false;
    }

    protected override void Start()
    {
        if (Content is not null)
        {
            var slots = new List<UISlotAD>();
            for (int i = 0; i < Content.Transform.ChildCount; i++)
            {
                if (Content.Transform.GetChild(i).GameObject.GetComponent<UISlotAD>() is UISlotAD slot)
                {
                    slots.Add(slot);
                }
            }

            m_slotAD = [.. slots];
        }

        for (int i = 0; i < m_slotAD.Length && i < ADRewardLadder.Steps.Length; i++)
        {
            m_slotAD[i].Set(ADRewardLadder.Steps[i]);
        }
    }

    private static CGameData Data => CGameManager.GameData;

    private UISlotAD? Slot(int index) => index < m_slotAD.Length ? m_slotAD[index] : null;

    protected override void Update()
    {
        if (GetFreeReward is not null)
        {
            GetFreeReward.Interactable = Slot(Data.ADIndex)?.CanReward == true && !ADRewardLadder.IsUsedUp(Data);
        }
    }

    public void Open()
    {
        SetText(Title, CStringParam.eSTRING.UILOCALIZE_SHOP_AD_TITLE);
        SetText(m_TextButtonAD, CStringParam.eSTRING.UILOCALIZE_AD);
        SetText(BackButton, CStringParam.eSTRING.SMCMN_BTN_BACK);
        SetText(Hint, CStringParam.eSTRING.AD_REWARD_HINT);
        BaseObject?.SetActive(true);
        bool newDay = ADRewardLadder.BeginDay(Data, VurelService.Today, VurelService.ServerTime);
        Log.Info("ElasedOneDay is " + newDay);
        if (newDay)
        {
            CSaveLoad.SaveVurel();
        }

        Log.Info("ADIndex is " + Data.ADIndex);
        if (ADRewardLadder.IsUsedUp(Data))
        {
            UnselectAll();
            UIPanelDialog.Instance?.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_INFOMATION_TITLE),
                CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_INFO_CANTADREWARD));
            return;
        }

        Slot(Data.ADIndex)?.SetSelect();
        StartCoolTime();
    }

    public void Close() => BaseObject?.SetActive(false);

    /// <summary>The claim button: one rewarded ad, whose completion grants the step current at that moment.</summary>
    public void OnClickReward() => World.Current.FindComponent<VideoAdService>()?.ShowRewarded(eTypeAD.ShopReward, this);

    /// <summary>A click on a step: the lit step, once ready, is claimed as the claim button would claim it.</summary>
    public void OnClickSlot(int index)
    {
        if (index == Data.ADIndex && GetFreeReward is { Interactable: true })
        {
            OnClickReward();
        }
    }

    /// <summary>Grants the current step, advances the ladder and saves.</summary>
    public void RewardCompleted()
    {
        Slot(Data.ADIndex)?.SetUnSelect();
        if (!ADRewardLadder.Claim(Data))
        {
            UnselectAll();
            CSaveLoad.SaveVurel();
            return;
        }

        s_ClaimTime = GameTime.Time;
        Slot(Data.ADIndex)?.SetSelect();
        StartCoolTime();
        CSaveLoad.SaveVurel();
    }

    private void UnselectAll()
    {
        foreach (UISlotAD slot in m_slotAD)
        {
            slot.SetUnSelect();
        }
    }

    private void StartCoolTime()
    {
        StopRoutine(m_CoolTime);
        m_CoolTime = StartRoutine(CoolTimeGo(Data.ADIndex));
    }

    /// <summary>The countdown of the current slot, once a second of game time, until it reaches zero.</summary>
    private IEnumerator CoolTimeGo(int index)
    {
        while (Slot(index) is UISlotAD slot)
        {
            TimeSpan left = ADRewardLadder.CoolTimeLeft(index, ElapsedSecond);
            slot.ShowCoolTime(left);
            if (left <= TimeSpan.Zero)
            {
                yield break;
            }

            yield return Wait.Seconds(1f);
        }
    }

    public void OnClickDefenceInit() => UIPanelDialog.Instance?.OpenInitDefence(
        CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_DEFENCE_INIT), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_DEFENCE_INIT_DESC),
        OkUseGem, OkShowAD);

    /// <summary>Pays five gems for the reset, or says that there are not enough.</summary>
    public void OkUseGem()
    {
        if (Data.Gem - UIPanelDialog.DefenceInitGem < 0)
        {
            UIPanelDialog.Instance?.Close();
            StartRoutine(OpenNotEnoughMoneyMessgaeBox());
            return;
        }

        Data.UseGem(UIPanelDialog.DefenceInitGem);
        CSaveLoad.SaveVurel();
        Lobby.FindAndGet()?.InitDefencePoint();
    }

    /// <summary>One rewarded ad for the reset; the dialog stays open until it completes, and is offered again if it does not.</summary>
    public void OkShowAD() => World.Current.FindComponent<VideoAdService>()?.ShowRewarded(eTypeAD.DefenceInit);

    public IEnumerator OpenNotEnoughMoneyMessgaeBox()
    {
        yield return Wait.Seconds(NoticeDelaySeconds);
        UIPanelDialog.Instance?.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NOT_ENOUGH_MONEY),
            CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NOT_ENOUGH_GEM));
    }

    private static void SetText(Text? text, CStringParam.eSTRING id)
    {
        if (text is not null)
        {
            text.Value = CStringParam.Text(id);
        }
    }
}
