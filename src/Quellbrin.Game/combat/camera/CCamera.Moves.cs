/*
 * Drives the camera when something other than the field follow decides its place. SetTargetMove
 * and SetMove record a start, a goal and a duration and switch the state; the per-frame step then
 * advances one shared timer through StepMove. PlayAnim borrows a clip from the field and leaves
 * the motion to the clip player. These calls set the state directly, so leaving it again is up to
 * SetState, Reset or another move.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>Scripted glides, camera clips from the field, the lobby camera and the menu backdrop's drift.</summary>
public sealed partial class CCamera
{
    private const string FieldObjectName = "field";
    private const string FieldCameraClipsName = "resCamera";
    private const float BackdropGlideTime = 1800f;
    private const float BackdropPause = 120f;
    private static readonly Vector3 BackdropRight = new(10f, 4f, -50f);
    private static readonly Vector3 BackdropLeft = new(5f, 4f, -50f);

    public void SetTargetMove(eTGTMOVETYPE type, Vector3 offset, float time, bool bDirOffset)
    {
        // One field step first brings the camera up to date, and spends a pending WARP, so the
        // glide starts from where the follow would have put it.
        if (m_State == eSTATE.FIELD)
        {
            UpdateField();
        }

        m_TgtMoveType = type;
        m_TgtMoveOffset = offset + GetScreenModeOffset();
        m_TgtMoveTime = 0f;
        m_TgtMoveTimeMax = time;
        m_TgtMoveStartPos = Transform.Position;
        m_bTgtMoveDirOffect = bDirOffset;
        m_State = eSTATE.TARGETMOVE;
    }

    public void SetMove(eTGTMOVETYPE type, Vector3 position, float time)
    {
        m_TgtMoveType = type;
        // The screen mode's offset is fixed into the goal here, so a later mode change does not
        // alter a glide already under way.
        m_TgtMoveOffset = position + GetScreenModeOffset();
        m_TgtMoveTime = 0f;
        m_TgtMoveTimeMax = time;
        m_TgtMoveStartPos = Transform.Position;
        m_State = eSTATE.MOVE;
    }

    /// <summary>
    /// Turns false once the time is used up, though the state stays MOVE and the camera keeps
    /// resting on the goal. A TARGETMOVE glide does not count.
    /// </summary>
    public bool IsMove() => m_State == eSTATE.MOVE && m_TgtMoveTime < m_TgtMoveTimeMax;

    private void UpdateTargetMove()
    {
        // The goal is worked out afresh each frame, so the glide ends on a moving character and
        // then stays with it. The rate of 1 keeps eased offsets from lagging behind.
        Vector3 goal = CalcNormalCamera(GetFollowChara(), 1f, m_bTgtMoveDirOffect) + m_TgtMoveOffset;
        Transform.Position = StepMove(goal) + m_Shake.GetShake() + m_EnvShake.GetShake();
    }

    private void UpdateMove() => Transform.Position = StepMove(m_TgtMoveOffset) + m_Shake.GetShake() + m_EnvShake.GetShake();

    private Vector3 StepMove(Vector3 goal)
    {
        m_TgtMoveTime = MathF.Min(m_TgtMoveTime + libdef.GetDeltaTimeCount(), m_TgtMoveTimeMax);
        // A duration of zero would divide by zero below, so the camera goes straight to the goal.
        if (m_TgtMoveTimeMax <= 0f)
        {
            return goal;
        }

        return m_TgtMoveType switch
        {
            eTGTMOVETYPE.BRK => libdef.InterBrk(m_TgtMoveStartPos, goal, m_TgtMoveTime, m_TgtMoveTimeMax),
            eTGTMOVETYPE.ACC => libdef.InterAcc(m_TgtMoveStartPos, goal, m_TgtMoveTime, m_TgtMoveTimeMax),
            _ => Vector3.LerpUnclamped(m_TgtMoveStartPos, goal, m_TgtMoveTime / m_TgtMoveTimeMax),
        };
    }

    /// <summary>The lobby's follow: the field step with the lobby offset, and no shakes or roll.</summary>
    private void UpdateLobby()
    {
        if (m_Vignetting != null)
        {
            m_Vignetting.Enabled = false;
        }

        // The camera stands still during a sniper shot, and the shot's counter does not run down
        // because CalcFieldTarget is not reached.
        if (m_PGCameraType == ePGCAMTYPE.SNIPE)
        {
            return;
        }

        Chara.CChara? chara = GetFollowChara();
        if (chara == null)
        {
            return;
        }

        float r = CalcFollowRate(chara);
        Vector3 target = CalcFieldTarget(chara, ref r);
        Vector3 zoom = CalcZommPos(chara);
        Vector3 pos = Transform.Position;
        Transform.Position = pos + (target - pos + LobbyPos + zoom) * r;
    }

    /// <summary>Plays a camera clip that the field keeps under its "resCamera" child.</summary>
    public void PlayAnim(string name)
    {
        // The old clip goes first, even if the lookup below fails; a failed lookup leaves the
        // state as it was.
        StopAnim();
        Transform? holder = GameObject.World.FindObject(FieldObjectName) is { } field ? libdef.FindChildAll(FieldCameraClipsName, field.Transform) : null;
        if (holder == null)
        {
            Log.Error("CCamera.PlayAnim : resCamera Not Found");
            return;
        }

        AnimationClip? clip = holder.GameObject.GetComponent<ClipPlayer>()?.GetClip(name);
        if (clip == null)
        {
            Log.Error("CCamera.PlayAnim : " + name + " Not Found");
            return;
        }

        ClipPlayer player = GetComponent<ClipPlayer>() ?? GameObject.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.AddClip(clip);
        player.Play(name);
        m_PlayAnimName = name;
        m_State = eSTATE.ANIM;
    }

    /// <summary>
    /// Removes only the clip that PlayAnim added. The state stays ANIM, so the caller has to choose
    /// the next one.
    /// </summary>
    public void StopAnim()
    {
        if (m_PlayAnimName == null)
        {
            return;
        }

        if (GetComponent<ClipPlayer>() is { } player)
        {
            player.Stop();
            player.RemoveClip(m_PlayAnimName);
        }

        m_PlayAnimName = null;
    }

    /// <summary>
    /// Also true when there is no clip player at all.
    /// </summary>
    public bool IsAnimEnd() => GetComponent<ClipPlayer>() is not { IsPlaying: true };

    /// <summary>The menu backdrop glides between two points, resting at each end.</summary>
    public void UpdateCameraMove()
    {
        if (IsMove() && m_CamMoveType != eCAMMOVETYPE.NONE)
        {
            return;
        }

        // The pause is set when a glide starts but only runs down after it ends: 1800 counts of
        // motion, 120 of rest, then the other way. The first call, with NONE, heads right.
        if (m_CamMoveChangeDelay > 0f)
        {
            m_CamMoveChangeDelay -= libdef.GetDeltaTimeCount();
            return;
        }

        if (m_CamMoveType is eCAMMOVETYPE.NONE or eCAMMOVETYPE.LEFT)
        {
            SetMove(eTGTMOVETYPE.NORMAL, BackdropRight, BackdropGlideTime);
            m_CamMoveType = eCAMMOVETYPE.RIGHT;
        }
        else
        {
            SetMove(eTGTMOVETYPE.NORMAL, BackdropLeft, BackdropGlideTime);
            m_CamMoveType = eCAMMOVETYPE.LEFT;
        }

        m_CamMoveChangeDelay = BackdropPause;
    }
}
