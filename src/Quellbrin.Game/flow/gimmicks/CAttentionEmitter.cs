using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// Shows a gimmick's attention marker once when it comes on screen near the player, and re-arms after it has been off
/// screen for a while. Its gimmick steps it from its own frame call.
/// </summary>
public sealed class CAttentionEmitter
{
    /// <summary>How near the player must be, in units, and how long the marker stays spent off screen, in frames.</summary>
    private const float ShowDistance = 8f;
    private const float RearmTime = 120f;
    private static readonly Vector3 PointBoxSize = new(0.1f, 0.1f, 0.1f);

    public Transform m_Parent;
    public Vector3 m_Offset;
    public string m_Name;
    public bool m_bAttention;
    public float m_WaitAttention;

    /// <summary>The marker last shown, while it is up.</summary>
    private GameObject? m_Marker;

    public CAttentionEmitter(Transform parent, Vector3 offset, string name)
    {
        m_Parent = parent;
        m_Offset = offset;
        m_Name = name;
    }

    public void Update()
    {
        Vector3 point = m_Parent.Position + m_Offset;
        if (IsOnScreen(point))
        {
            if (!m_bAttention && CChara.GetControlChara() is { } chara && Vector3.Distance(chara.Transform.Position, m_Parent.Position) < ShowDistance)
            {
                m_Marker = CGIndScreenManager.CreateAttention(point, m_Name);
                m_bAttention = true;
            }
        }
        else if (m_WaitAttention > 0f)
        {
            m_WaitAttention -= libdef.GetDeltaTimeCount();
            if (m_WaitAttention <= 0f)
            {
                m_bAttention = false;
            }
        }
        else if (m_bAttention)
        {
            m_WaitAttention = RearmTime;
        }
    }

    /// <summary>Takes the marker down at once, as when its gimmick has been searched.</summary>
    public void Clear()
    {
        if (EngineObject.Exists(m_Marker))
        {
            m_Marker.Destroy();
        }

        m_Marker = null;
    }

    private static bool IsOnScreen(Vector3 point) => CCamera.GetCamera() is { } camera && Plane.TestBounds(camera.m_CamPlane, new Bounds(point, PointBoxSize));
}
