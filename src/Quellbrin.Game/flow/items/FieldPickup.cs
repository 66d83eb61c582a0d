using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// What an item pickup and a heap of money share: they fall and settle on the ground, fly to the player's hip when the
/// player comes near, and vanish when they lie unclaimed too long.
/// </summary>
public abstract class FieldPickup : Component
{
    /// <summary>Frames a pickup may lie before it vanishes.</summary>
    public const float DESTROY_TIME = 600f;

    /// <summary>The physics layer of pickups: they rest on the ground layers and hit nothing else.</summary>
    public const int PickupLayer = (int)CGameManager.eGOBJLAYER.FIELDHITONLY;

    /// <summary>The squared radius in which the player draws a pickup, and in which it is collected.</summary>
    protected const float DrawRadiusSq = 25f;
    private const float CollectRadiusSq = 0.16f;

    /// <summary>Flight: the speed gained per frame and its cap, in units per frame.</summary>
    private const float SpeedGain = 0.01f;
    private const float SpeedMax = 0.3f;

    /// <summary>Frames without rising after which a pickup on the ground settles, and anywhere else.</summary>
    private const float SettleOnGround = 60f;
    private const float SettleAnywhere = 120f;

    public enum eSTATUS
    {
        eSTATUS_IDLE = 0,
        eSTATUS_MOVE = 1,
    }

    [Runtime]
    public eSTATUS m_Status;

    [Runtime]
    public float m_Time;

    [Runtime]
    public float m_CollCheckCounter;

    [Runtime]
    public float m_Spd;

    [Runtime]
    public bool m_bHitGround;

    [Runtime]
    public Rigidbody? m_Rigidbody;

    [Runtime]
    public BoxCollider? m_BoxCollider;

    [Runtime]
    public Vector3 m_OldPos;

    /// <summary>A body under gravity in the plane of the field, and a unit box, on the pickup layer.</summary>
    protected void AddBody()
    {
        GameObject.Layer = PickupLayer;
        m_Rigidbody = GameObject.AddComponent<Rigidbody>();
        m_Rigidbody.UseGravity = true;
        m_Rigidbody.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        m_BoxCollider = GameObject.AddComponent<BoxCollider>();
        m_BoxCollider.Size = Vector3.One;
    }

    protected override void Start() => m_OldPos = Transform.Position;

    /// <summary>Kinematic while flying, with no collider; dynamic and colliding otherwise.</summary>
    public void SetKinematic(bool enable)
    {
        if (m_Rigidbody != null)
        {
            m_Rigidbody.IsKinematic = enable;
        }

        if (m_BoxCollider != null)
        {
            m_BoxCollider.Enabled = !enable;
        }
    }

    /// <summary>Starts the flight; flying pickups go under the item manager, so that they follow the player into the next field.</summary>
    protected void BeginFlight(bool kinematic)
    {
        m_Status = eSTATUS.eSTATUS_MOVE;
        if (kinematic)
        {
            SetKinematic(true);
        }

        if (CItemManager.TryGetInstance() is { } manager)
        {
            Transform.SetParent(manager.Transform);
        }
    }

    /// <summary>Lies: vanishes after its time, and true once it is old enough and the player near enough to draw it.</summary>
    protected bool UpdateIdle(float dt, float minAge, float radiusSq)
    {
        if (m_Time >= DESTROY_TIME)
        {
            GameObject.Destroy();
            return false;
        }

        float age = m_Time;
        m_Time += dt;
        if (age < minAge || CChara.GetControlChara() is not { } chara)
        {
            return false;
        }

        return (chara.Transform.Position - Transform.Position).SqrMagnitude < radiusSq || CChara.ms_bAdsorbItem;
    }

    /// <summary>Flies to the player's hip; true when it arrives, and it is then destroyed. Falls back to lying with no player.</summary>
    protected bool UpdateFlight(float dt, out CChara? collector)
    {
        collector = CChara.GetControlChara();
        if (collector == null)
        {
            SetKinematic(false);
            m_Status = eSTATUS.eSTATUS_IDLE;
            return false;
        }

        if (!TryGetHip(collector, out Vector3 hip))
        {
            return false;
        }

        m_Spd = MathF.Min(m_Spd + dt * SpeedGain, SpeedMax);
        Transform.Position += (hip - Transform.Position).Normalized * m_Spd * dt;
        if ((hip - Transform.Position).SqrMagnitude >= CollectRadiusSq)
        {
            return false;
        }

        GameObject.Destroy();
        return true;
    }

    /// <summary>The world position of a character's hip; false while its body figure is missing.</summary>
    public static bool TryGetHip(CChara chara, out Vector3 hip)
    {
        if (chara.m_MotGfx.Length == 0 || chara.m_MotGfx[0] == null)
        {
            hip = default;
            return false;
        }

        hip = chara.GetNodePosFromIdx(chara.m_NodeHipIdx);
        return true;
    }

    /// <summary>A pickup that has not risen for long enough, and stands exactly still, settles where it is.</summary>
    protected void UpdateSettle(float dt)
    {
        Vector3 pos = Transform.Position;
        if (m_OldPos.Y >= pos.Y)
        {
            m_CollCheckCounter += dt;
            if (m_CollCheckCounter >= SettleAnywhere && !m_bHitGround && pos.Y == m_OldPos.Y)
            {
                Settle();
            }
        }

        m_OldPos = pos;
    }

    /// <summary>Resting on a ground layer settles it sooner.</summary>
    protected override void OnCollisionStay(Collider other)
    {
        if (!m_bHitGround && other.Layer is (int)CGameManager.eGOBJLAYER.FIELD or (int)CGameManager.eGOBJLAYER.FIELDFLOAT && m_CollCheckCounter >= SettleOnGround)
        {
            Settle();
        }
    }

    private void Settle()
    {
        m_bHitGround = true;
        if (m_BoxCollider != null)
        {
            m_BoxCollider.Enabled = false;
        }

        if (m_Rigidbody != null)
        {
            m_Rigidbody.IsKinematic = true;
        }
    }

    /// <summary>Pickups move only in play and in events.</summary>
    protected static bool IsRunning => CSceneManager.IsActive() || CSceneManager.IsEvent();

    /// <summary>
    /// Starts the tutorial page of a first find, once a save. A find in the lobby's defence battle teaches nothing
    /// yet: the page waits for the first find in a mission.
    /// </summary>
    public static void QueueFirstTutorial(CGameManager.eFLAG seen, CStringParam.eSTRING page)
    {
        if (CGameManager.GameData.GetFlag(seen) || CSceneManager.TryGetInstance() is { IsLobbyField: true })
        {
            return;
        }

        CSceneManager.PlayTutorial();
        CSceneManager.AddTutorial((int)page);
        CSaveLoad.MarkSeen(seen);
    }
}
