using Quellbrin.Engine;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>Sets and clears progress flags when the player walks in, once per field load and once per mission.</summary>
public sealed class CFieldFlagOnOffBox : Component
{
    public bool m_bFlag;

    /// <summary>0 for every mission.</summary>
    public int m_MissionId;

    /// <summary>Flags that must all be set; none enables.</summary>
    public CGameManager.eFLAG[]? m_FlagTbl;

    /// <summary>Flags set, then flags cleared, when it fires.</summary>
    public CGameManager.eFLAG[]? m_OnFlagTbl;
    public CGameManager.eFLAG[]? m_OffFlagTbl;

    protected override void Created()
    {
        if (!FieldGimmick.IsMission(m_MissionId))
        {
            GameObject.Destroy();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        string name = GameObject.Name;
        if (m_bFlag || !FieldGimmick.CanFire(name) || FieldGimmick.PlayerOf(other) == null || !FieldGimmick.IsEnable(m_FlagTbl))
        {
            return;
        }

        foreach (CGameManager.eFLAG flag in m_OnFlagTbl ?? [])
        {
            CGameManager.GameData.SetFlag(flag, true);
        }

        foreach (CGameManager.eFLAG flag in m_OffFlagTbl ?? [])
        {
            CGameManager.GameData.SetFlag(flag, false);
        }

        m_bFlag = true;
        CSceneManager.AddPlayedEvent(name);
        Log.Info(name + "Start");
    }
}
