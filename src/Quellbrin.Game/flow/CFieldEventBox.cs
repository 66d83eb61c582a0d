using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// Starts the field event script named like its object when the player walks in: once per field load, and once per
/// mission unless told not to record it. Its first child, a marker, goes when it fires.
/// </summary>
public sealed class CFieldEventBox : Component
{
    /// <summary>Already fired in this field.</summary>
    public bool m_bFlag;

    /// <summary>0 for every mission.</summary>
    public int m_MissionId;

    /// <summary>Flags that must all be set; none enables.</summary>
    public CGameManager.eFLAG[]? m_FlagTbl;

    /// <summary>Show a flag marker at the box, put on the ground below.</summary>
    public bool m_bFlagInd;
    public bool m_bFlagGroundFit = true;

    /// <summary>Fires again whenever its field is loaded anew.</summary>
    public bool m_NotPlayedEvent;
    public Vector3 m_FlagIndOffset;
    public int m_FlagId = -1;

    /// <summary>The marker floats a unit above its point.</summary>
    private static readonly Vector3 MarkerLift = new(0f, 1f, 0f);

    protected override void Created()
    {
        if (!FieldGimmick.IsMission(m_MissionId))
        {
            GameObject.Destroy();
        }
    }

    /// <summary>Marks the box for the player: a flag on the ground below it, or where it is told.</summary>
    protected override void Start()
    {
        if (!m_bFlagInd)
        {
            return;
        }

        Vector3 point = Transform.Position + m_FlagIndOffset;
        if (m_bFlagGroundFit)
        {
            point = CChara._GetGroundPosAndNormal(point, out _, new Vector3(0f, -1f, 0f), 0f, []);
        }

        CGIndScreenManager.CreateFlag(point + MarkerLift, m_FlagId);
    }

    protected override void OnTriggerStay(Collider other)
    {
        string name = GameObject.Name;
        if (m_bFlag || !FieldGimmick.CanFire(name) || FieldGimmick.PlayerOf(other) == null || !FieldGimmick.IsEnable(m_FlagTbl))
        {
            return;
        }

        m_bFlag = true;
        CSceneManager.StartEvent(name, !m_NotPlayedEvent);
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.Destroy();
        }

        Log.Info(name + "Start");
    }
}
