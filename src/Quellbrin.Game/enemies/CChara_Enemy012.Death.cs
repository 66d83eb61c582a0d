using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Death and the finisher: the arm weapon breaks off, and every summoner flinches.</summary>
public partial class CChara_Enemy012
{
    /// <summary>The finisher's beats: dust under the hip at 38, when the head is cut away, and again at 76.</summary>
    private const float HeadCutFrame = 38f, SlumpFrame = 76f;

    protected override bool ActDead()
    {
        DeadPlain(NODE_BODY, WeaponPart);
        BOSS005_Damage();
        return true;
    }

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                AddActStep();
                break;
            case 1 when IsActionTime(HeadCutFrame):
                DustUnderHip();
                GetMotGfx(eMOTGFXTYPE.BODY)?.SetNodeVisibilityFromName(NODE_HEAD, false, false);
                AddActStep();
                break;
            case 2 when IsActionTime(SlumpFrame):
                DustUnderHip();
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                ExplodeAt(NODE_BODY);
                BreakPartsByFinisher(WeaponPart);
                BOSS005_Damage();
                LeaveField();
                AddActStep();
                break;
        }

        return true;
    }

    private void DustUnderHip() => CEffectManager.Create(CEffectManager.eEFTID.SMOKE_TAKEON, GetNodeGroundPos(NODE_HIP), Transform.Rotation);
}
