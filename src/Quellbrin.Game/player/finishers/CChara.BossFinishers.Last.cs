using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The finishers staged at field locators, of the last boss, and of the giant that is kicked apart from the air.</summary>
public partial class CChara
{
    /// <summary>The locator where the Warden lands after the locator finisher.</summary>
    private const int LandingLocator = 100;

    private const string MouthNode = "mouth";

    private static readonly Vector3 MouthLook = new(0f, 0f, -80f), LocatorLeapLook = new(0f, 0f, -50f);

    private const float LocatorUnfollowAt = 60f, LocatorCamera = 160f, LocatorLeap = 0.325f, LocatorHideAt = 15f, LocatorReturnAt = 320f;

    private static Vector3 FieldLocator(int id) => CSceneManager.GetField()?.GetLocator(id) ?? Vector3.Zero;

    /// <summary>Staged at locators: the Warden faces the foe from its locator, leaps into its mouth, and comes down at locator 100.</summary>
    protected virtual bool ActDestroyAttack21()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStagedDestroyAttack("destroyattack21");
                m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK;
                if (GetObjectFromId(m_DestroyAttackTargetId) is { } victim)
                {
                    LookAtNode(victim, MouthNode, MouthLook, FollowCounter, CCamera.FLAG.WARP, true);
                    Transform.Position = FieldLocator(victim.m_Id);
                    SetTargetRoll(victim);
                }

                ForceTakeOn(true);
                AddActStep();
                break;
            case 1 when IsActionTime(LocatorUnfollowAt):
                UnfollowToDestroyCamera(LocatorCamera);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                CCamera.GetCamera()?.ClearPGCamera();
                LookAtNode(this, HipNode, LocatorLeapLook, FollowCounter, CCamera.FLAG.NONE, true);
                EFT_GroundBreak(Transform.Position, false);
                PlaySE(CSoundManager.eID.DOWN, false);
                Airborne(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                SetTakeOnOffset(FOOT_OFFSET, false);
                PlayAnim("destroyattack21_1");
                SetXSpd(LocatorLeap, 0f);
                SetYSpd(LocatorLeap, 0f);

                // In the air the forward speed counts only with the facing's share on.
                m_FloatDirXSpd = 1f;
                PlayAttackVoice(ATK_FLAG.POW_S, true);
                MarkDestroyPhase();
                AddActStep();
                break;
            case 3 when IsActionTime(DestroyMark + LocatorHideAt):
                StopEverySpeed();
                SetForceUpdate();
                GetMotGfx(eMOTGFXTYPE.BODY)?.SetDraw(false);
                AddActStep();
                break;
            case 4 when IsActionTime(DestroyMark + LocatorReturnAt):
                UnfollowToDestroyCamera(LocatorCamera);
                m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK;
                PlayAnim("destroyattack21_2");
                GetMotGfx(eMOTGFXTYPE.BODY)?.SetDraw(true);
                Transform.Position = FieldLocator(LandingLocator);
                Transform.Rotation = Quaternion.Euler(0f, Transform.EulerAngles.Y + HalfTurn, Transform.EulerAngles.Z);
                StopEverySpeed();
                ForceTakeOn(true);
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                CCamera.GetCamera()?.ClearPGCamera();
                return EndDestroyAttack();
        }

        return true;
    }

    private static readonly Vector3 LastBossLook = new(0f, 0f, -50f), LastBossBreakRise = new(0f, 1f, 0f);

    private const float LastBossLandCamera = 999f, LastBossBreakAt = 273f, LastBossDriftFrames = 3600f;

    /// <summary>The camera drifts this far from the scene while the last boss's end plays on.</summary>
    private static readonly Vector3 LastBossDrift = new(0f, 5f, -200f);

    /// <summary>No character: the camera follows nobody as it drifts away.</summary>
    private const int FollowNobody = 9999;

    /// <summary>The scratch signal on which the last boss drops its items and breaks apart.</summary>
    private const int LastBossSignalScratch = 0;

    /// <summary>The last boss's finisher: a plunge, a long hold that breaks it, and the scene drifting away; it never ends by itself.</summary>
    protected virtual bool ActDestroyAttack22()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStagedDestroyAttack("destroyattack22");
                orNOTFLG(NOT_FLAG.ZOOMBOX);
                Airborne(AirThrow);
                SetYSpd(0f, -Gravity);
                m_ActTakeOnRev = eACT.DESTROYATTACK22;
                LookAtNode(this, HipNode, LastBossLook, FollowCounter, CCamera.FLAG.NONE, false);
                if (CCamera.GetCamera() is { } cam)
                {
                    cam.m_Flag |= CCamera.FLAG.FIX;
                    cam.ClearFieldCameraZoom2();
                }

                m_ScripteTmp[LastBossSignalScratch] = 0;
                AddActStep();
                break;
            case 1 when !IsFloatState():
                LastBossLanding();
                AddActStep();
                break;
            case 2 when IsActionTime(DestroyMark + LastBossBreakAt):
                CEffectManager.Create(CEffectManager.eEFTID.HIT_BREAK, GetNodePos(LeftWeaponNode), Transform.Rotation);
                PlaySE(CSoundManager.eID.GBREAK, false);
                m_ScripteTmp[LastBossSignalScratch] = 1;
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                PlayAnim("destroyattack22_2");
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                PlayAnim("destroyattack22_2");
                CCameraHelper.SetFollowId(FollowNobody);
                CCamera.GetCamera()?.SetTargetMove(CCamera.eTGTMOVETYPE.NORMAL, Transform.Position + LastBossDrift, LastBossDriftFrames, false);
                CCamera.GetCamera()?.ClearPGCamera();
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                PlayAnim("destroyattack22_2");
                break;
        }

        return true;
    }

    private void LastBossLanding()
    {
        m_ActFlag = GroundThrow;
        PlayAnim("destroyattack22_1");
        if (EFT_GroundBreak(Transform.Position + LastBossBreakRise, false) is { } crack)
        {
            crack.m_LinkFlag |= CEffectInstance.eLINKFLAG.GROUND;
        }

        PlaySE(CSoundManager.eID.DOWN, false);
        SetYSpd(0f, 0f);
        DestroyCamera(LastBossLandCamera);
        if (CCamera.GetCamera() is { } cam)
        {
            cam.m_Flag &= ~CCamera.FLAG.FIX;
        }

        MarkDestroyPhase();
    }
}
