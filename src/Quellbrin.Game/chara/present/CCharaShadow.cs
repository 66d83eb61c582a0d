using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Chara;

/// <summary>The blob shadow under a character: it keeps its height under the feet and follows the hips sideways.</summary>
public sealed class CCharaShadow : Component
{
    [Runtime]
    public CChara? m_Chara;

    /// <summary>The shadow's local height, as the template placed it.</summary>
    [Runtime]
    public float m_PosY;

    protected override void Start()
    {
        m_Chara = Transform.Parent?.GameObject.GetComponent<CChara>();
        m_PosY = Transform.LocalPosition.Y;
    }

    protected override void LateUpdate()
    {
        if (m_Chara == null)
        {
            return;
        }

        Vector3 pos = Transform.Position;
        Transform.Position = new Vector3(m_Chara.GetShadowHipPosX(), pos.Y, pos.Z);
        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, m_PosY, local.Z);
    }
}
