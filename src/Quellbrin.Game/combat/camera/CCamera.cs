/*
 * Holds the camera's state and runs its frame. Update or LateUpdate, chosen by the LATEUPDATE
 * flag, calls UpdateCamera, which advances the shakes, moves the camera by the rule of the current
 * state, steps the image effects and finally publishes the view values. SetState and Reset switch
 * between rules and clear what the old one left behind. The field, move and special-shot steps
 * share the fields declared here, above all the state, the flags and the follow id.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>
/// The main camera's rules: a fixed camera, the field camera that follows the fight with lag, lead and framing,
/// scripted moves and clips, the versus and wide framings and the lobby camera. It owns the scene's three shakes and
/// publishes the frustum planes and the billboard matrix that later passes of the frame read.
/// </summary>
public sealed partial class CCamera : Component
{
    public const float FieldOfView = 11.4f;
    private const float NormalDistance = -36f;
    private const float WideDistance = -46f;
    private static readonly Color Background = new(0.2f, 0.2f, 0.2f, 1f);
    private static readonly Vector3 WideOffset = new(0f, 0f, -10f);
    private static readonly Vector3 DefaultClipMin = new(-100f, -100f, 0f);
    private static readonly Vector3 DefaultClipMax = new(100f, 100f, 0f);

    private static CCamera? m_MainCamera;

    public Camera? m_Camera;
    public CRadialBlur? m_RadialBulur;
    public eSTATE m_State = eSTATE.FIELD;
    /// <summary>
    /// Starting with WARP makes the first field step jump to its target instead of gliding in from
    /// the spawn point.
    /// </summary>
    public FLAG m_Flag = FLAG.WARP;
    public int m_FollowId = -1;

    /// <summary>The field camera's offset from the followed feet; x and y come from the scene.</summary>
    public Vector3 m_FieldCameraOffset = new(0f, 2f, NormalDistance);

    /// <summary>
    /// The critical close-up's offset from the attacker's feet: straight ahead, chest high and near enough that the
    /// fighters fill the screen, yet a victim three units to either side still stands whole in it.
    /// </summary>
    public Vector3 m_FieldCrtCameraOffset = new(0f, 1.6f, -21.6f);
    public Vector3 m_FieldCameraZoom;
    public Vector3 m_FieldCameraZoom2;
    public float m_FieldCameraZoom2Time;
    public Vector3 m_ClipMin = DefaultClipMin;
    public Vector3 m_ClipMax = DefaultClipMax;
    /// <summary>
    /// The base pair is the lock box as given; the pair after it is the working copy that
    /// ClipTarget widens or narrows by the zoom.
    /// </summary>
    public Vector3 m_BaseLockClipMin;
    public Vector3 m_BaseLockClipMax;
    public Vector3 m_LockClipMin;
    public Vector3 m_LockClipMax;
    public readonly CShake m_Shake = new();
    public readonly CShake m_EnvShake = new();
    public readonly CShake m_ShakeRotZ = new();
    public string? m_PlayAnimName;
    public float m_FloatCollOffset;
    public float m_PlayerDirOffset;
    public float m_PlayerTgtYOffset;
    public float m_StateFieldTmpRateReturnTime;
    public float m_StateFieldTmpRate = FollowRateMin;
    /// <summary>
    /// Allocated once and refilled in place each frame, so readers that hold the array see the
    /// newest planes.
    /// </summary>
    public readonly Plane[] m_CamPlane = new Plane[6];
    [Runtime] public Matrix4x4 m_BuildboardMtx = Matrix4x4.Identity;
    public Vector3 LobbyPos = new(3f, 0f, 0f);
    public float LobbyFiledOfView = 15f;

    /// <summary>A scene camera that is switched off when this one is made.</summary>
    public Camera? m_CharaPreRenderCam;

    public VignetteFilter? m_Vignetting;
    public bool m_bVignetting;
    public eTGTMOVETYPE m_TgtMoveType;
    public float m_TgtMoveTime;
    public float m_TgtMoveTimeMax;
    public Vector3 m_TgtMoveOffset;
    public bool m_bTgtMoveDirOffect;
    public Vector3 m_TgtMoveStartPos;
    public eSCREEN m_ScreenMode;
    public Vector3 m_AnimEndPos;
    public eCAMMOVETYPE m_CamMoveType;
    public float m_CamMoveChangeDelay;

    public override int FrameOrder => FrameOrders.Camera;

    /// <summary>The camera of the engine's main camera; null when there is none.</summary>
    public static CCamera? GetCamera()
    {
        // The cached camera is looked up again when it has died or belongs to another world than
        // the current one, so a scene change does not hand out a stale camera.
        if (m_MainCamera is not { IsAlive: true } || !World.HasCurrent || m_MainCamera.GameObject.World != World.Current)
        {
            m_MainCamera = Camera.Main?.GetComponent<CCamera>();
        }

        return m_MainCamera;
    }

    protected override void Created()
    {
        m_Camera = GetComponent<Camera>();
        if (m_Camera != null)
        {
            m_Camera.ClearColor = Background;
        }

        m_RadialBulur = GetComponent<CRadialBlur>();
        m_Vignetting = GetComponent<VignetteFilter>();
        m_CShimmerFilter = GetComponent<CShimmerFilter>();
        m_VignettingAnim = new CVignettingAnim(this, CVignettingAnim.eFLAG.VIGNETTING | CVignettingAnim.eFLAG.BLURREDCORNERS | CVignettingAnim.eFLAG.BLUREDISTANCE);
        m_ChromaticAberrationAnim = new CVignettingAnim(this, CVignettingAnim.eFLAG.CHROMATICABERRATION);
        m_TiltShiftHdrAnim = new CTiltShiftHdrAnim(this);
        // Needs the shimmer filter found above; without it, no picture is made.
        SetupShimmerPicture();
        CCameraHelper.EnablePostEffect(false);
        // Read after the effects were switched, so it records whether the vignette is on once that
        // call is done.
        m_bVignetting = m_Vignetting is { Enabled: true };
        if (m_CharaPreRenderCam != null)
        {
            m_CharaPreRenderCam.GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (tstFLG(m_Flag, FLAG.LATEUPDATE) == 0)
        {
            UpdateCamera();
        }
    }

    protected override void LateUpdate()
    {
        if (tstFLG(m_Flag, FLAG.LATEUPDATE) == 0)
        {
            return;
        }

        // In the wide mode a playing clip is drawn back by half the offset, 5 units in z. The last
        // shifted position is kept, and once the clip ends the camera is held there, so it does
        // not jump forward.
        if (m_ScreenMode == eSCREEN.WIDE && m_State == eSTATE.ANIM)
        {
            if (!IsAnimEnd())
            {
                Transform.Position += GetScreenModeOffset() * 0.5f;
                m_AnimEndPos = Transform.Position;
            }
            else
            {
                Transform.Position = m_AnimEndPos;
            }
        }

        UpdateCamera();
    }

    private void UpdateCamera()
    {
        // A pause freezes the shakes, the effects and the published values together with the
        // position.
        if (CGameManager.TstPauseReal())
        {
            return;
        }

        m_Shake.Update();
        m_EnvShake.Update();
        m_ShakeRotZ.Update();
        // FIX and ANIM have no case: the first leaves the camera where it stands, the second
        // leaves it to the clip. The shakes still run down but are not applied.
        switch (m_State)
        {
            case eSTATE.TARGETMOVE:
                UpdateTargetMove();
                break;
            case eSTATE.MOVE:
                UpdateMove();
                break;
            case eSTATE.LOBBY:
                UpdateLobby();
                break;
            case eSTATE.FIELD or eSTATE.VERSUS or eSTATE.FIELD2:
                UpdateField();
                break;
        }

        UpdateScreenEffectAnims();
        // Comes after the move, so culling and billboards use this frame's position and not the
        // last one's.
        PublishViewValues();
    }

    /// <summary>The frustum planes and the billboard rotation that culling and figures read later this frame.</summary>
    private void PublishViewValues()
    {
        if (m_Camera != null)
        {
            m_Camera.GetFrustumPlanes(m_CamPlane);
        }

        Vector3 eye = Transform.Position;
        libdef.LookAtLH(eye, eye + Transform.Forward, Vector3.Up, out Matrix4x4 view);
        // The inverse of the view turns camera axes into world axes. Clearing the fourth row and
        // column drops the translation, leaving a pure rotation that makes a figure face the
        // camera where it stands.
        Matrix4x4 billboard = view.Inverse;
        billboard.M03 = 0f;
        billboard.M13 = 0f;
        billboard.M23 = 0f;
        billboard.M30 = 0f;
        billboard.M31 = 0f;
        billboard.M32 = 0f;
        billboard.M33 = 1f;
        m_BuildboardMtx = billboard;
    }

    public void SetState(eSTATE state)
    {
        // Runs before the state changes, because ending a sniper shot treats the vignette
        // differently when the state being left is LOBBY.
        ClearPGCamera();
        m_State = state;
        SetFov(FieldOfView);
        // The follow states expect no clip, no leftover shake and an upright camera. No WARP is
        // set, so the camera eases over from where it is unless the caller raises the flag.
        if (state is eSTATE.FIELD or eSTATE.VERSUS or eSTATE.FIELD2)
        {
            ResetShakes();
            StopAnim();
            Transform.Rotation = Quaternion.Identity;
            ResetFollowRate();
        }
        else if (state == eSTATE.LOBBY)
        {
            SetFov(LobbyFiledOfView);
        }
    }

    /// <summary>
    /// Returns to the plain field follow. Assigning WARP also drops the other flags, LATEUPDATE
    /// among them. The screen mode, the field offset and the lock box are kept. ClearPGCamera may
    /// start a tilt-shift fade or a vignette animation, so the effect animations are cleared after
    /// it.
    /// </summary>
    public void Reset()
    {
        StopAnim();
        ClearPGCamera();
        m_State = eSTATE.FIELD;
        m_Flag = FLAG.WARP;
        ResetShakes();
        m_FloatCollOffset = 0f;
        m_PlayerDirOffset = 0f;
        m_PlayerTgtYOffset = 0f;
        m_FollowId = -1;
        m_FieldCameraZoom = Vector3.Zero;
        ClearFieldCameraZoom2();
        ResetFollowRate();
        SetFov(FieldOfView);
        m_VignettingAnim?.Clear();
        m_ChromaticAberrationAnim?.Clear();
        m_TiltShiftHdrAnim?.Clear();
        m_ClipMin = DefaultClipMin;
        m_ClipMax = DefaultClipMax;
    }

    /// <summary>
    /// Changes only the resting distance, so the follow eases to it. The two distances differ by
    /// 10, the same as WideOffset in z; keep them in step, since special shots and moves use that
    /// offset.
    /// </summary>
    public void SetScreenMode(eSCREEN mode)
    {
        m_ScreenMode = mode;
        m_FieldCameraOffset.Z = mode == eSCREEN.WIDE ? WideDistance : NormalDistance;
    }

    public Vector3 GetScreenModeOffset() => m_ScreenMode == eSCREEN.WIDE ? WideOffset : Vector3.Zero;

    /// <summary>
    /// The time is in counts and only runs down in steps that follow the controlled character; 0 or
    /// less gives no second zoom.
    /// </summary>
    public void SetFieldCameraZoom2(Vector3 zoom, float time)
    {
        m_FieldCameraZoom2 = zoom;
        m_FieldCameraZoom2Time = time;
    }

    public void ClearFieldCameraZoom2()
    {
        m_FieldCameraZoom2 = Vector3.Zero;
        m_FieldCameraZoom2Time = 0f;
    }

    /// <summary>The controlled character with follow id -1, else the character of that id; may be null.</summary>
    public CChara? GetFollowChara() => m_FollowId == -1 ? CChara.GetControlChara() : CChara.GetObjectFromId(m_FollowId);

    public void SetFov(float fov)
    {
        // Without a camera component the value is dropped, not kept for later.
        if (m_Camera != null)
        {
            m_Camera.FieldOfView = fov;
        }
    }

    private void ResetShakes()
    {
        m_Shake.Reset();
        m_EnvShake.Reset();
        m_ShakeRotZ.Reset();
    }

    protected override void OnDestroyed()
    {
        // Only the cached camera clears the cache, so destroying another one does not disturb it.
        if (m_MainCamera == this)
        {
            m_MainCamera = null;
        }
    }
}
