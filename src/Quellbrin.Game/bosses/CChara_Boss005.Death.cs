/*
 * Plays the summoner's death as a five-step action: ActDestroyDamage is called repeatedly, and
 * m_ActStep together with the clip's time decides which beat runs. The first step moves it to the
 * spot FinishSpot picks for the current field; the later ones flash, cut parts away, gather light
 * and explode as their frames come. The last beat also removes the entrance's smoke, drops the
 * item and raises FLAG.DESTROY. The action reports itself as still running throughout, so that
 * flag, not the return value, marks the end.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The finisher's victim: set down at its field's place, its scythe hand and blades cut away, the light gathering, and the blast.</summary>
public partial class CChara_Boss005
{

    /// <summary>Where it is finished: in the mine's dark arena, in the ice tower, or anywhere else.</summary>
    private const string MineArena = "field_002_001", TowerArena = "field_007_002";
    private static readonly Vector3 MineArenaSpot = new(-93.66348f, 30.43339f, 0f), TowerArenaSpot = new(-6.36649f, -1.361814f, 0f), OtherSpot = new(38.22691f, 19.44292f, 0f);

    /// <summary>The finisher's beats: the flash at 52, the cut at 57, the light gathering from 220, the blast at the end.</summary>
    private const float FlashFrame = 52f, CutFrame = 57f, GatherFrame = 220f, GatherTime = 50f, FlashScale = 1.5f;
    private static readonly Vector3 GatherRise = new(0f, 2.2f, 0f), BlastRise = new(0f, 2.5f, 0f);

    private static readonly string[] CutParts = [NODE_R_HAND, NODE_WEAPON_0, NODE_WEAPON_1];

    private static readonly Vector3 EndShake = new(0f, 0.525f, 0f), EndShakeStep = new(0f, 45f, 0f), EndShakeDecay = new(0f, 0.95f, 0f);
    private const float EndShakeTime = 90f;

    /// <summary>
    /// A null name, as when there is no scene manager, gives OtherSpot just as an unlisted field
    /// does.
    /// </summary>
    public static Vector3 FinishSpot(string? field) => field switch
    {
        MineArena => MineArenaSpot,
        TowerArena => TowerArenaSpot,
        _ => OtherSpot,
    };

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                SetRoll(0f);
                BeginDestroyDamage();
                SetRoll(0f);
                // The move comes before ForceTakeOn, so the take-on acts at the finishing spot and
                // not where the last blow fell.
                Transform.Position = FinishSpot(CSceneManager.TryGetInstance()?.m_FieldName);
                ForceTakeOn(true);
                AddActStep();
                break;
            case 1 when IsActionTime(FlashFrame):
                // If no effect comes back only the scaling is skipped; the step still advances.
                if (CEffectManager.Create(CEffectManager.eEFTID.BOSS5_ATTACK, GetNodePos(NODE_HIP), Quaternion.Identity) is { } flash)
                {
                    flash.Transform.LocalScale = new Vector3(FlashScale, FlashScale, FlashScale);
                }

                AddActStep();
                break;
            case 2 when IsActionTime(CutFrame):
                PlayDuckedSE(CSoundManager.eID.SLASH2);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                foreach (string part in CutParts)
                {
                    BreakParts(part, 0, true);
                }

                AddActStep();
                break;
            case 3 when IsActionTime(GatherFrame):
                SE_CONVERGE();
                CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(NODE_HIP) + GatherRise, Transform.Rotation)
                    ?.SetTime(GatherTime, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                STOP_CONVERGE(0f);
                CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_B, GetNodePos(NODE_HIP) + BlastRise, Quaternion.Identity);
                CGIndPlayerGauge.SetShake();
                CCamera.GetCamera()?.m_Shake.SetShake(EndShake, Vector3.Zero, EndShakeStep, EndShakeDecay, EndShakeTime);
                PlayDuckedSE(CSoundManager.eID.EXPLOSION2);
                // LinkedAura made the smoke with NOTCLEAR, so it is removed here explicitly, by
                // effect id and owner.
                CEffectManager.ClearCharaUniqueIdInstance(CEffectManager.eEFTID.BOSS5_SMOKE, m_UniqueId, true);
                DirectDropItem(Vector3.Zero);
                orFLG(FLAG.DESTROY);
                // Leads to step 5, which has no case, so the blast, the drop and the flag happen
                // once.
                AddActStep();
                break;
        }

        return true;
    }
}
