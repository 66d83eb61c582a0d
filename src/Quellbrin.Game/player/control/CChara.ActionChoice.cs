namespace Quellbrin.Game.Chara;

/// <summary>The main pass's choice among attacks, recovery, jumps, locomotion and respawn.</summary>
public partial class CChara
{
    /// <summary>Air jumps made since the last landing.</summary>
    public int m_FloatJumpNum;

    [Unbuilt]
    protected virtual void SetupAtkOperator()
    {
    }

    [Unbuilt]
    public eACT CheckAttack() => eACT.NONE;

    [Unbuilt]
    public eACT CheckUkemi() => eACT.NONE;

    [Unbuilt]
    public eACT CheckJump() => eACT.NONE;

    [Unbuilt]
    public eACT CheckKamae() => eACT.NONE;

    [Unbuilt]
    public eACT CheckRespawn() => eACT.NONE;
}
