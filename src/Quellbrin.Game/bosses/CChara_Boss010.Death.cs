using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The finisher's victim: it howls, the camera closes on its mouth, it shudders to a rhythm of beats while the light
/// gathers in it, and it bursts; its young go with it.
/// </summary>
public partial class CChara_Boss010
{
    /// <summary>Its cry at 60, the camera on the mouth at 154, then beats; the light gathers at 261 for 100 frames.</summary>
    private const float DeathCry = 60f, CameraOnMouth = 154f, GatherBeat = 261f, DeathGlow = 100f, LookTime = 99999f;
    private static readonly float[] BeatsBefore = [194f, 227f, 246f];
    private static readonly float[] BeatsAfter = [273f, 287f, 300f, 312f, 323f];

    /// <summary>The camera's place beside the mouth, on the side it faces, and after the burst straight back from it.</summary>
    private static readonly Vector3 MouthViewRight = new(-3f, 1f, -60f), MouthViewLeft = new(3f, 1f, -60f), BurstView = new(0f, 0f, -30f);

    private static readonly Vector3 BurstRise = new(0f, 2.5f, 0f);

    private const ACT_FLAG VictimPosture = ACT_FLAG.TDOWN | ACT_FLAG.DAMAGE | ACT_FLAG.FLOAT;

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage(VictimPosture);
                SetFloat();
                AddActStep();
                break;
            case 1 when IsActionTime(DeathCry):
                Howl();
                AddActStep();
                break;
            case 2 when IsActionTime(CameraOnMouth):
                CCameraHelper.SetFollowId(m_Id);
                LookAtMouth(IsRev() ? MouthViewLeft : MouthViewRight);
                CCameraHelper.clrFLG(CCamera.FLAG.WARP);
                Beat();
                AddActStep();
                break;
            case 3 or 4 or 5 when IsActionTime(BeatsBefore[m_ActStep - 3]):
                Beat();
                AddActStep();
                break;
            case 6 when IsActionTime(GatherBeat):
                Beat();
                SE_CONVERGE();
                CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(NODE_MOUTH), Transform.Rotation)?.SetTime(DeathGlow, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
                AddActStep();
                break;
            case >= 7 and <= 11 when IsActionTime(BeatsAfter[m_ActStep - 7]):
                Beat();
                AddActStep();
                break;
            case 12 when IsAnimEnd():
                Burst();
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The jolt of one beat: a heavy shake and a thud at the mouth.</summary>
    private void Beat()
    {
        SHAKE_L();
        CSoundManager.PlaySE(CSoundManager.eID.DOWN, GetNodePos(NODE_MOUTH), 1f, false);
    }

    private void LookAtMouth(Vector3 view)
    {
        CCameraHelper.SetPGCameraParam(GetMotGfx(eMOTGFXTYPE.BODY) is { } body ? MouthIndex(body) : -1, 0);
        CCameraHelper.SetPGCameraParamVec(view);
        CCameraHelper.SetPGCameraType(CCamera.ePGCAMTYPE.LOOCKNODE, LookTime);
    }

    /// <summary>The burst at the mouth; its young are switched off, and it leaves.</summary>
    private void Burst()
    {
        STOP_CONVERGE(0f);
        Vector3 mouth = GetMotGfx(eMOTGFXTYPE.BODY) is { } body && MouthIndex(body) is >= 0 and int i ? body.GetWorldMatrix(i).Translation : GetNodePos(NODE_MOUTH);
        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_B, mouth + BurstRise, Quaternion.Identity);
        Hud.CGIndPlayerGauge.SetShake();
        CCameraHelper.SetShake(BurstShakeAmp, Vector3.Zero, BurstShakeAngle, BurstShakeFade, BurstShakeFrames);
        CSoundManager.SetSeInstanceVolume(ExplosionDuck);
        PlaySE(CSoundManager.eID.EXPLOSION2, mouth, 1f, false);
        LookAtMouth(BurstView);
        for (int id = m_Id + SpitFirst; id <= m_Id + SpitLast; id++)
        {
            CCharaHelper.SetActive(id, false);
        }

        DirectDropItem(mouth);
        orFLG(FLAG.DESTROY);
    }

    private static int MouthIndex(MotGfx.CMotGfx2 body) => body.GetNodeIndexFromName(NODE_MOUTH, 0);

    private static readonly Vector3 BurstShakeAmp = new(0f, 0.525f, 0f), BurstShakeAngle = new(0f, 45f, 0f), BurstShakeFade = new(0f, 0.95f, 0f);
    private const float BurstShakeFrames = 90f;
}
