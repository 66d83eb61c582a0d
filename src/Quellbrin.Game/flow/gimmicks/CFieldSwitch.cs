using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// A switch that opens its linked door: the player throws it, the camera goes to the door while it opens, then the
/// screen flashes back to the player. Once thrown it stays thrown, and the door open.
/// </summary>
public sealed class CFieldSwitch : FieldTouchBox
{
    public enum eSTEP
    {
        NONE = 0,
        OPENWAIT = 1,
        SWITCHON = 2,
        DOOROPEN = 3,
        EXIT = 4,
    }

    /// <summary>Doors are named this and their number.</summary>
    public static readonly string map_object_door_Name = "map_object_door_";

    /// <summary>Frames from the throw to the camera's move, and from there to the flash back.</summary>
    private const float SwitchOnTime = 110f;
    private const float DoorOpenTime = 280f;
    private const float CameraMoveTime = 60f;
    private const float FadeTime = 16f;

    /// <summary>Where the camera looks at the door from: beside it on its opening side, and a little below.</summary>
    private const float DoorLookSide = 2f;
    private const float DoorLookDown = 1.5f;

    /// <summary>A follow id that matches no character: the camera stays where it is put.</summary>
    private const int FollowNone = 99999;
    private const int FollowPlayer = -1;

    public int m_LinkDoorId;

    [Runtime]
    public float m_Time;

    [Runtime]
    public eSTEP m_Step;

    protected override CGameManager.eFLAG DoneFlag => CGameManager.eFLAG.SWITCH_00 + m_Id;

    protected override CGIndButtonInfo.eTYPE Hint => CGIndButtonInfo.eTYPE.OPEN;

    protected override int StepNo { get => (int)m_Step; set => m_Step = (eSTEP)value; }

    protected override ref int TouchId(CChara chara) => ref chara.m_TouchSwitchId;

    private string DoorName => map_object_door_Name + m_LinkDoorId.ToString(CultureInfo.InvariantCulture);

    /// <summary>A switch thrown before shows thrown, and its door open.</summary>
    protected override void Start()
    {
        if (!IsDone)
        {
            return;
        }

        PlayAnim(GameObject, true);
        if (FindDoor() is { } door)
        {
            PlayAnim(door, true);
            DisableDoorCollider(door);
        }
    }

    protected override void Act(CChara chara)
    {
        PlayAnim(GameObject, false);
        m_Time = 0f;
        CGameManager.GameData.SetFlag(DoneFlag, true);
        CChara.OffControl();
        OutSide();
        m_Step = eSTEP.SWITCHON;
    }

    protected override void Update()
    {
        base.Update();
        float dt = libdef.GetDeltaTimeCount();
        switch (m_Step)
        {
            case eSTEP.SWITCHON when m_Time > SwitchOnTime:
                OpenDoor();
                break;
            case eSTEP.DOOROPEN when m_Time > DoorOpenTime:
                CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, new Color(0f, 0f, 0f, 0f), FadeTime, false);
                CCameraHelper.SetFollowId(FollowPlayer);
                CCameraHelper.SetState(CCamera.eSTATE.FIELD);
                CCameraHelper.orFLG(CCamera.FLAG.WARP);
                m_Step = eSTEP.EXIT;
                break;
            case eSTEP.SWITCHON or eSTEP.DOOROPEN:
                m_Time += dt;
                break;
            case eSTEP.EXIT when !CFade.IsFade():
                CChara.OnControl();
                m_Step = eSTEP.NONE;
                break;
        }
    }

    /// <summary>The camera goes to the door and the door opens; a switch with no door gives control straight back.</summary>
    private void OpenDoor()
    {
        m_Time = 0f;
        if (FindDoor() is not { } door)
        {
            Log.Warn("CFieldSwitch : no door " + DoorName + " for switch " + m_Id);
            CChara.OnControl();
            m_Step = eSTEP.NONE;
            return;
        }

        Vector3 pos = door.Transform.Position;
        float side = libdef.IsDelta(door.Transform.EulerAngles.Y, 0f) ? DoorLookSide : -DoorLookSide;
        CCameraHelper.SetFollowId(FollowNone);
        CCamera.GetCamera()?.SetTargetMove(CCamera.eTGTMOVETYPE.BRK, new Vector3(pos.X + side, pos.Y - DoorLookDown, 0f), CameraMoveTime, false);
        PlayAnim(door, false);
        DisableDoorCollider(door);
        m_Step = eSTEP.DOOROPEN;
    }

    private GameObject? FindDoor() => GameObject.World.FindObject(DoorName);

    private static void DisableDoorCollider(GameObject door)
    {
        if (door.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
    }

    /// <summary>
    /// Plays the clips below an object from their start, or at their end; a clip that plays by itself marks a part that
    /// goes away, so its object is switched off.
    /// </summary>
    public static void PlayAnim(GameObject? obj, bool bEndFrame)
    {
        if (obj == null)
        {
            return;
        }

        Transform root = obj.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            GameObject child = root.GetChild(i).GameObject;
            if (child.GetComponent<ClipPlayer>() is { } clip)
            {
                if (clip.PlayAutomatically)
                {
                    child.SetActive(false);
                }
                else
                {
                    clip.Play();
                    if (bEndFrame)
                    {
                        clip.JumpToEnd();
                    }
                }
            }

            PlayAnim(child, bEndFrame);
        }
    }
}
