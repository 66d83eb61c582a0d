using Quellbrin.Engine.Maths;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>Life, pending life, experience and levels.</summary>
public partial class CChara
{
    public int m_Life;

    /// <summary>Life gained or lost this frame, committed once in the post step.</summary>
    public int m_AddLife;

    public int m_JointAddLife;

    [Unbuilt]
    public void InitLife(bool bAlive)
    {
    }

    [Unbuilt]
    public virtual void UpdateLife()
    {
    }

    [Unbuilt]
    public virtual void AddLife(int life, bool bCmdEcoh, bool bScrEcoh, Vector3 ScrEcohPos, CGIndScreenManager.eATKINFOSTRING cri)
    {
    }

    [Unbuilt]
    public void AddExp(int exp)
    {
    }

    [Unbuilt]
    public virtual int GetTotalHp() => m_BaseParam.m_Hp;

    /// <summary>Adds one to a counter of the character record and asks for a skill check.</summary>
    [Unbuilt]
    public virtual void IncCountTbl(CCharaData.eCOUNTLIST type) => m_bCheckLearn = true;

    [Unbuilt]
    private void UpdateRespawnTime()
    {
    }

    [Unbuilt]
    public void UpdateLvUp()
    {
    }

    /// <summary>Shows the skill-get effect when the skill tree has a newly learned skill.</summary>
    [Unbuilt]
    private void CheckLearn() => m_bCheckLearn = false;

    /// <summary>Called by the manager between the hit pass and the post step.</summary>
    public virtual void UpdateJointLifeCallback()
    {
    }
}
