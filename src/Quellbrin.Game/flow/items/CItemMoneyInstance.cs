using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Flow;

/// <summary>A heap of money that hops out of a fallen enemy and flies to the player who comes near.</summary>
public sealed class CItemMoneyInstance : FieldPickup
{
    /// <summary>A heap lies this many frames before it can be drawn at all.</summary>
    private const float MinAge = 60f;

    /// <summary>In the lobby the player's figure draws money from across the room, 50 units.</summary>
    private const float LobbyDrawRadiusSq = 2500f;

    /// <summary>The hop a new heap makes, per axis.</summary>
    private const float HopSide = 1.5f, HopUpMin = 4f, HopUpMax = 8f;

    /// <summary>Where the amount floats up beside the lobby figure's feet.</summary>
    private const float NumberSide = 1.5f, NumberUpMin = 2f, NumberUpMax = 2.5f;

    /// <summary>Frames a flying heap waits where it is before it moves.</summary>
    [Runtime]
    public float m_Delay;

    /// <summary>The amount before the player's money-finding accessories.</summary>
    [Runtime]
    public int m_Money;

    /// <summary>Taking it also saves the main slot.</summary>
    [Runtime]
    public bool IsSave;

    protected override void Created()
    {
        AddBody();
        RandomSource random = GameObject.World.Random;
        m_Rigidbody!.AddImpulse(new Vector3(random.Range(-HopSide, HopSide), random.Range(HopUpMin, HopUpMax), 0f));
    }

    public void SetMoveStatus() => BeginFlight(m_Delay <= 0f);

    protected override void Update()
    {
        if (!IsRunning)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        if (m_Status == eSTATUS.eSTATUS_IDLE)
        {
            float radius = CChara.GetControlChara() is CChara_Human001_Lobby ? LobbyDrawRadiusSq : DrawRadiusSq;
            if (UpdateIdle(dt, MinAge, radius))
            {
                SetMoveStatus();
            }
        }
        else if (WaitDelay(dt) && UpdateFlight(dt, out CChara? chara) && chara != null)
        {
            Collect(chara);
            return;
        }

        if (IsAlive && !IsPendingDestroy)
        {
            UpdateSettle(dt);
        }
    }

    /// <summary>True once the wait is over; the heap then turns kinematic and flies.</summary>
    private bool WaitDelay(float dt)
    {
        if (m_Delay <= 0f)
        {
            return true;
        }

        m_Delay -= dt;
        if (m_Delay > 0f)
        {
            return false;
        }

        SetKinematic(true);
        return true;
    }

    private void Collect(CChara chara)
    {
        CSoundManager.PlaySE(CSoundManager.eID.ITEMGET, Transform.Position, 1f, false, false, true);
        CCharaData? data = chara.m_Param;
        int amount = (int)((data?.CalcAcssItemParam(chara.m_SkillData, CEquipParamData.eWEAPONTYPE.ACSS_ENGETTER) ?? 1f) * m_Money);
        if (chara is CChara_Human001_Lobby)
        {
            RandomSource random = GameObject.World.Random;
            Vector3 at = chara.GetFootPos() + new Vector3(random.Range(-NumberSide, NumberSide), random.Range(NumberUpMin, NumberUpMax), 0f);
            CGIndScreenManager.CreateNum(at, amount, PickupLines.MONEYNUMBER);
        }

        CGameManager.GameData.m_Money += amount;
        if (IsSave)
        {
            CSaveLoad.SaveVurel();
        }

        CGIndCommandLine.SetCommandLine(PickupLines.MONEY, amount);
        QueueFirstTutorial(CGameManager.eFLAG.TUTORIAL_MONEY, CStringParam.eSTRING.TUTORIAL_TITLE_MONEY_1);
    }
}
