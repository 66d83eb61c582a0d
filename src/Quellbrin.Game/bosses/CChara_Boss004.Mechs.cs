using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>The mech salvo: five homing mechs leave the launchers on its back, each along its launcher's angle.</summary>
public partial class CChara_Boss004
{
    private const float SalvoFrame = 24f, MechTopSpeed = 0.125f;

    protected override bool ActShot1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_SHOT1);
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(SalvoFrame):
                FireMechVolley(Launchers, MechTopSpeed);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
