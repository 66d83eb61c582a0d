using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The bubble: the bladder swells for 29 frames and lets one slow bubble go up and forward.</summary>
public partial class CChara_Enemy013
{
    private const float BlowFrame = 29f;

    /// <summary>The bubble leaves between these angles above the facing, in degrees.</summary>
    private const float BlowAngleMin = 60f, BlowAngleMax = 120f;

    /// <summary>Rates the factory takes but does not read, and the rates the bubble then hits with.</summary>
    private const float FactoryPowRate = 0.5f, FactoryAtkAngle = 80f, BubblePowRate = 0.25f;

    /// <summary>The bubble drifts: a fifth of a unit a second sideways, three up.</summary>
    private static readonly Vector3 BubbleDrift = new(0.015f, 0.05f, 0f);

    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_ATTACK1);
                SetXSpd(0f, 0f);
                SetForceUpdate();
                AddActStep();
                break;
            case 1 when IsActionTime(BlowFrame):
                Blow();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void Blow()
    {
        var element = (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement;
        var addEff = (CEquipData.eADDEFF)m_BaseParam.m_DefAtkAddEff;
        float angle = DrawBetween(BlowAngleMin, BlowAngleMax);
        if (CShotManager.CreateBUBBLE(this, eWEAPONHANDTYPE.NONE, element, addEff, GetNodePos(NODE_HEAD), angle, FactoryPowRate, FactoryAtkAngle) is { } bubble)
        {
            bubble.m_AtkPowRate = BubblePowRate;
            bubble.m_TecPowRate = BubblePowRate;
            bubble.m_MaxSpd = BubbleDrift;
        }
    }
}
