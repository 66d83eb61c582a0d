/*
 * Carries a debris piece from launch to removal. Create places the object, and Created gives it a
 * physics body, a timer and an entry in the shared ms_List. Update then drives m_Step: the counter
 * runs out through time, landing or Strike, the piece fades, and its item appears at the end.
 * ChangeExceedEnergy searches ms_List and diverts matching pieces into a homing flight that ends
 * without an item. LateUpdate rebuilds the quad from the transform, so the drawing follows
 * whatever moved the piece.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>
/// A broken-off part of a figure: a textured quad that flies off, lies on the ground, can be struck, and then bursts
/// into the item it carries. The exceed burst can draw pieces in as energy instead.
/// </summary>
public sealed class CCharaBreak : Component
{
    /// <summary>
    /// MAIN counts down and leads to EXIT, the fade. MOVE is entered from outside Update and has no
    /// way back; it ignores m_Counter, so Strike has no effect there.
    /// </summary>
    public enum eSTEP
    {
        MAIN = 0,
        EXIT = 1,
        MOVE = 2,
    }

    /// <summary>Frame units until a flying piece bursts; in the first 60 it can neither land nor be struck.</summary>
    private const float LifeTime = 300f, ArmedAt = 240f, LandedLife = 10f;

    /// <summary>
    /// Alpha lost per frame unit: from 1, fifteen whole steps leave 0.001, so the sixteenth goes
    /// below zero and ends the piece.
    /// </summary>
    private const float FadeStep = 0.0666f;
    /// <summary>
    /// Homing speed grows from 0 by 0.05 per frame unit and reaches its 0.8 cap after 16.
    /// </summary>
    private const float DrawInGain = 0.05f, DrawInMax = 0.8f, DrawInReach = 0.8f;
    private const float LightMin = 30f, LightRange = 80f;

    /// <summary>The launch: sideways up to 1.5 either way, upwards 4 to 8.</summary>
    private const float LaunchSide = 1.5f, LaunchUpMin = 4f, LaunchUpMax = 8f;

    /// <summary>All live pieces; the melee sweep runs over them.</summary>
    public static readonly List<CCharaBreak> ms_List = [];

    [Runtime] public Vector2 m_Size;
    [Runtime] public Vector2 m_Pivot;
    [Runtime] public Vector2[] m_UV = new Vector2[4];
    [Runtime] public Matrix4x4 m_localMtx = Matrix4x4.Identity;
    [Runtime] public float m_Counter;
    [Runtime] public bool m_bHitGround;
    [Runtime] public float m_Alpha;
    [Runtime] public eSTEP m_Step;
    [Runtime] public int m_ItemId, m_Element;
    [Runtime] public CMesh m_Mesh = new();
    [Runtime] public uint m_ActionId;
    [Runtime] public bool m_bMissionTarget;
    [Runtime] public float m_Spd;
    [Runtime] public Rigidbody? m_Rigidbody;
    [Runtime] public BoxCollider? m_BoxCollider;

    /// <summary>A piece of the given image, placed and turned as the node was when it broke.</summary>
    public static CCharaBreak Create(int ItemId, int ItemElement, Texture? texture, Vector2 size, Vector2 pivot, Vector2[] uv, Matrix4x4 mtx, uint actionId, bool bMissionTarget)
    {
        var go = new GameObject("CCharaBreak");
        CSceneManager.SetParentFieldChara(go);

        go.Transform.Position = mtx.Translation;
        CCharaBreak piece = go.AddComponent<CCharaBreak>();
        piece.m_Size = size;
        piece.m_Pivot = pivot;
        // Copied, so the piece does not share the caller's array; a shorter input leaves the
        // remaining corners at (0, 0), a longer one is cut to four.
        Array.Copy(uv, piece.m_UV, Math.Min(uv.Length, piece.m_UV.Length));
        piece.m_ItemId = ItemId;
        piece.m_Element = ItemElement;
        piece.m_ActionId = actionId;
        piece.m_bMissionTarget = bMissionTarget;
        Matrix4x4 turn = mtx;
        // The translation already sits in the transform; left in here, LateUpdate would apply it
        // twice.
        turn.M03 = turn.M13 = turn.M23 = 0f;
        float b = CMotGfx2.m_BaseScale;
        // Cancels the base scale that LateUpdate multiplies into the size, and flips Y. With a
        // base scale of 0.1, a width of 40 gives a half width of 2 there, which this turns back
        // into 20.
        piece.m_localMtx = turn * Matrix4x4.Scale(new Vector3(1f / b, -1f / b, 1f / b));
        piece.m_Mesh.Alloc(2, CShaderManager.eSHADER.DEFAULT);
        piece.m_Mesh.SetLayer(go.Layer);
        piece.m_Mesh.SetTexture(texture);
        return piece;
    }

    protected override void Created()
    {
        GameObject.Layer = (int)CGameManager.eGOBJLAYER.CHARANOHITOBJECT;
        m_Rigidbody = GameObject.AddComponent<Rigidbody>();
        m_Rigidbody.UseGravity = true;
        // Keeps the piece in its XY plane, spinning about Z only.
        m_Rigidbody.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        RandomSource random = GameObject.World.Random;
        m_Rigidbody.AddImpulse(new Vector3(random.Range(-LaunchSide, LaunchSide), random.Range(LaunchUpMin, LaunchUpMax), 0f));
        m_BoxCollider = GameObject.AddComponent<BoxCollider>();
        m_BoxCollider.Size = Vector3.One;
        m_bHitGround = false;
        m_Spd = 0f;
        m_Counter = LifeTime;
        m_Alpha = 1f;
        m_Step = eSTEP.MAIN;
        ms_List.Add(this);
        CCameraHelper.AddTorchLightFilter(GameObject, LightMin, LightRange);
    }

    protected override void OnDestroyed()
    {
        ms_List.Remove(this);
        CCameraHelper.RemoveTorchLightFilter(GameObject);
    }

    /// <summary>Past its first flight it can be struck.</summary>
    public bool IsDamage() => m_Counter <= ArmedAt;

    /// <summary>A melee sweep touched it: it bursts in the next frame.</summary>
    public void Strike() => m_Counter = 0f;

    /// <summary>
    /// Tests lasting contact, so a piece already resting on the ground when the counter reaches 240
    /// still lands. Landing sets the counter to 10 whatever was left, and m_bHitGround lets that
    /// happen only once.
    /// </summary>
    protected override void OnCollisionStay(Collider other)
    {
        if (m_bHitGround || m_Counter > ArmedAt || other.Layer is not ((int)CGameManager.eGOBJLAYER.FIELD or (int)CGameManager.eGOBJLAYER.FIELDFLOAT))
        {
            return;
        }

        m_bHitGround = true;
        m_Counter = LandedLife;
        SetKinematic();
    }

    /// <summary>
    /// Takes the piece out of the simulation: it stops falling and colliding, and DrawIn can write
    /// its position without physics moving it too.
    /// </summary>
    private void SetKinematic()
    {
        if (m_BoxCollider != null)
        {
            m_BoxCollider.Enabled = false;
        }

        if (m_Rigidbody != null)
        {
            m_Rigidbody.IsKinematic = true;
        }
    }

    /// <summary>The debris of one finisher becomes exceed energy and flies to the player.</summary>
    public static void ChangeExceedEnergy(uint uniqueId, uint actionId)
    {
        // The loop only changes state; adding or removing pieces here would break the enumeration
        // of ms_List.
        foreach (CCharaBreak piece in ms_List)
        {
            if (piece.m_ActionId == actionId)
            {
                piece.SetKinematic();
                piece.m_Step = eSTEP.MOVE;
            }
        }
    }

    protected override void Update()
    {
        float dt = libdef.GetDeltaTimeCount();
        switch (m_Step)
        {
            case eSTEP.MAIN:
                m_Counter -= dt;
                if (m_Counter <= 0f)
                {
                    CEffectManager.Create(CEffectManager.eEFTID.PARTSDESTROY, Transform.Position, Quaternion.Identity);
                    m_Step = eSTEP.EXIT;
                }

                break;
            case eSTEP.EXIT:
                m_Alpha -= FadeStep * dt;
                if (m_Alpha < 0f)
                {
                    // An item id of 0 means the piece carries nothing. The item appears only now,
                    // after the fade, where the piece lies.
                    if (m_ItemId != 0)
                    {
                        CItemManager.Create(m_ItemId, m_Element, Transform.Position, m_bMissionTarget);
                    }

                    GameObject.Destroy();
                    return;
                }

                break;
            case eSTEP.MOVE:
                DrawIn(dt);
                break;
        }
    }

    private void DrawIn(float dt)
    {
        // Without a controlled character or a hip position the piece hangs where it is and tries
        // again next frame.
        if (CChara.GetControlChara() is not { } chara || !FieldPickup.TryGetHip(chara, out Vector3 hip))
        {
            return;
        }

        Vector3 d = hip - Transform.Position;
        if (d.Magnitude <= DrawInReach)
        {
            GameObject.Destroy();
            return;
        }

        m_Spd = MathF.Min(m_Spd + DrawInGain * dt, DrawInMax);
        // The step is capped at the remaining distance, so a long frame cannot carry the piece
        // past the hip.
        Transform.Position += Vector3.Normalize(d) * MathF.Min(m_Spd * dt, d.Magnitude);
    }

    protected override void LateUpdate()
    {
        float k = CMotGfx2.m_BaseScale, w = m_Size.X / 2f * k, h = m_Size.Y / 2f * k;
        // m_localMtx acts first, so the spin and position of the body are added on top of the
        // node's orientation at the break.
        Matrix4x4 m = Transform.LocalToWorld * m_localMtx;
        m_Mesh.m_Vertices[0] = m.MultiplyPoint(new Vector3(-w, h, 0f));
        m_Mesh.m_Vertices[1] = m.MultiplyPoint(new Vector3(w, h, 0f));
        m_Mesh.m_Vertices[2] = m.MultiplyPoint(new Vector3(-w, -h, 0f));
        m_Mesh.m_Vertices[3] = m.MultiplyPoint(new Vector3(w, -h, 0f));
        var colour = new Color(1f, 1f, 1f, Math.Clamp(m_Alpha, 0f, 1f));
        for (int i = 0; i < 4; i++)
        {
            // V is turned over for the mesh: 0.25 becomes 0.75.
            m_Mesh.m_UV[i] = new Vector2(m_UV[i].X, 1f - m_UV[i].Y);
            m_Mesh.m_Colors[i] = colour;
        }

        m_Mesh.Render();
    }
}
