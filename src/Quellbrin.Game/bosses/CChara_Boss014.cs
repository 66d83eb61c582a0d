using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The charge cannon on a row-1 socket of the floe hauler's back: it gathers light at its muzzle and fires a ray along
/// its barrel, or on the middle stages of the back a string of homing missiles.
/// </summary>
public sealed class CChara_Boss014 : BackTurret
{
    protected override int FirstId => CChara_Boss013.CANNON_ID;

    protected override float HurtRadius => 1f;

    protected override int TurretRenderQueueRev => 115;

    protected override float AttackTurnSpeed => 0f;

    protected override int WaitMin => 420;

    protected override int WaitMax => 480;

    protected override string BrokenBaseAtlas => CChara_Boss013.ATLAS_BROKEN_BASE_1;

    protected override int OwnRowFirst(CChara body) => body.GetCannonBase1Idex();

    protected override int OtherRowFirst(CChara body) => body.GetCannonBase2Idex();

    private const float ChargeTime = 60f, MissilesUntil = 110f, MissileEvery = 20f, MissileSpeed = 0.175f;

    private const float RayRadiusScale = 0.75f, RayLengthScale = 2f;

    /// <summary>On these stages of the back the cannons fire missiles instead of the ray.</summary>
    private static bool FiresMissiles => CChara_Boss013.AppearanceNo is 6 or 8 or 10;

    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(0);
                ShowSight();
                if (!FiresMissiles)
                {
                    ConvergeAt(NODE_CANNON_0, ChargeTime);
                }

                AddActStep();
                break;
            case 1 when IsActionTime(ChargeTime):
                if (FiresMissiles)
                {
                    Missiles();
                }
                else
                {
                    Ray();
                }

                break;
            default:
                return HoldThenStand();
        }

        return true;
    }

    /// <summary>A missile whenever the shot timer has run 20 frames, until the string ends.</summary>
    private void Missiles()
    {
        if (m_ScripteFTmp[ShotTimerScratch] >= MissileEvery)
        {
            if (CShotManager.CreateInductorMech(this, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, GetNodePos(NODE_CANNON_0), AimZ, MissileSpeed) is { } missile)
            {
                missile.m_bReflect = true;
            }

            PlaySE(CSoundManager.eID.MISSILE, false);
            m_ScripteFTmp[ShotTimerScratch] -= MissileEvery;
        }

        m_ScripteFTmp[ShotTimerScratch] += libdef.GetDeltaTimeCount();
        if (IsActionTime(MissilesUntil))
        {
            AddActStep();
        }
    }

    /// <summary>The charge let go: a ray from the ground under the muzzle, riding the barrel as it turns.</summary>
    private void Ray()
    {
        STOP_CONVERGE(0f);
        if (CShotManager.CreateChargeRay(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, GetNodeGroundPos(NODE_CANNON_0), 0f, false, RayRadiusScale, RayLengthScale, false) is { } ray)
        {
            ray.m_LinkFlag = CShotInstance.eLINKFLAG.POS | CShotInstance.eLINKFLAG.ROT;
            ray.m_LinkMotGfxType = eMOTGFXTYPE.BODY;
            ray.m_LinkNodeName = NODE_CANNON_0;
            ray.UpdateLink();
        }

        AddActStep();
    }

    protected override void DestoryCallback(CChara chara)
    {
        STOP_CONVERGE(0f);
        base.DestoryCallback(chara);
    }
}
