namespace Quellbrin.Game.Chara;

/// <summary>The attack, damage and body spheres of a character and their tests.</summary>
public partial class CChara
{
    [Unbuilt]
    public void ClearAttackCollision()
    {
    }

    /// <summary>Attack power and technique rates, direction and angle to 0; the windows closed.</summary>
    [Unbuilt]
    private void ClearAttackRates()
    {
    }

    [Unbuilt]
    private void UpdateAttackTime()
    {
    }

    [Unbuilt]
    private void ClearDamageCollisionHitIds()
    {
    }

    [Unbuilt]
    public void BodyExec()
    {
    }

    [Unbuilt]
    public void CalcDamageNodePos()
    {
    }

    [Unbuilt]
    public static void ShotVsShotExec()
    {
    }

    [Unbuilt]
    private void AttackExec()
    {
    }

    [Unbuilt]
    private void ShotExec()
    {
    }

    [Unbuilt]
    private void BreakPartsAttackExec()
    {
    }
}
