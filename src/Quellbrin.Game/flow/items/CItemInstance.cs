using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>An item lying in the field, a material, a recovery item or a mission item, until the player takes it.</summary>
public sealed class CItemInstance : FieldPickup
{
    /// <summary>Light of the darkness overlay around the pickup.</summary>
    private const float LightMin = 30f, LightRange = 160f;

    public int m_ItemId;
    public int m_Element;

    /// <summary>The item counts for the mission's objective.</summary>
    public bool m_bMissionTarget;

    protected override void Created()
    {
        AddBody();
        CCameraHelper.AddTorchLightFilter(GameObject, LightMin, LightRange);
    }

    protected override void OnDestroyed() => CCameraHelper.RemoveTorchLightFilter(GameObject);

    public void SetMoveStatus() => BeginFlight(true);

    protected override void Update()
    {
        if (!IsRunning)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        if (m_Status == eSTATUS.eSTATUS_IDLE)
        {
            if (UpdateIdle(dt, 0f, DrawRadiusSq))
            {
                SetMoveStatus();
            }
        }
        else if (UpdateFlight(dt, out CChara? chara) && chara != null)
        {
            Collect(chara);
            return;
        }

        if (IsAlive && !IsPendingDestroy)
        {
            UpdateSettle(dt);
        }
    }

    private void Collect(CChara chara)
    {
        if (m_bMissionTarget)
        {
            CGIndExtra.AddItem(m_ItemId, m_Element);
        }

        CItemManager.AddItem(m_ItemId, m_Element, chara);
        chara.IncCountTbl(CCharaData.eCOUNTLIST.ITEMGETNUM);
        CCombatEvalManager.EnableRecoveredItem();
        QueueFirstTutorial(CGameManager.eFLAG.TUTORIAL_ITEM, CStringParam.eSTRING.TUTORIAL_TITLE_ITEM_1);
    }
}
