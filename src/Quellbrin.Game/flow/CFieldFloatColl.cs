using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Flow;

/// <summary>A floor that a character carries, such as a boss the player can stand on, with how it treats who stands there.</summary>
public class CFieldFloatColl : Component
{
    /// <summary>The character on the parent object, or none.</summary>
    [Runtime]
    public CChara? m_Chara;

    /// <summary>A value of the scene's with no behaviour.</summary>
    public int m_Data0;

    /// <summary>How far the camera rises while the player stands on it.</summary>
    public float m_CameraOffsetY;

    /// <summary>The floor drains the player's life.</summary>
    public bool m_AbsorbDamage;

    /// <summary>Read by the character's floor test.</summary>
    public bool m_bCharaColl;

    protected override void Created()
    {
        m_Chara = Transform.Parent?.GameObject.GetComponent<CChara>();
        CSceneManager.AddFloatCollList(this);
    }

    protected override void OnDestroyed()
    {
        CCharaManager.ClearFloorTransformFormTransfrom(Transform);
        CSceneManager.RemoveFloatCollList(this);
    }
}
