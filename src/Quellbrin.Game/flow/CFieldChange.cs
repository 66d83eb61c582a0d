using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Flow;

/// <summary>A field's exit: the player walking in goes to another field, arriving at a position there.</summary>
public sealed class CFieldChange : Component
{
    /// <summary>The field to go to, and where the player arrives there, in the air or standing.</summary>
    public string m_FieldName = "";
    public Vector3 m_ChangeCharaPos;
    public bool m_bFloat;

    protected override void OnTriggerStay(Collider other)
    {
        if (!CChara.ms_bControl || !CSceneManager.IsActive() || CGameManager.GameData.GetFlag(CGameManager.eFLAG.DONTFIELDCHANGE))
        {
            return;
        }

        if (CSceneManager.GetInstance() is not { } scene || scene.IsFieldLockCollision() || other.GetComponentInParent<CChara>() is not { m_Id: CChara.PlayerId })
        {
            return;
        }

        CSceneManager.FieldChange(m_FieldName, m_ChangeCharaPos, m_bFloat);
        CGameManager.GameData.m_fieldData.CurrentFieldName = m_FieldName;
    }
}
