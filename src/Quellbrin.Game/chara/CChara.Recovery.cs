namespace Quellbrin.Game.Chara;

/// <summary>Healing, SP and plain damage, as picked items and field volumes give them.</summary>
public partial class CChara
{
    /// <summary>Heals a percentage of the total life, shown at the feet.</summary>
    [Unbuilt]
    public void RecoverLifeRate(int percent)
    {
    }

    [Unbuilt]
    public void AddSP(int sp)
    {
    }

    /// <summary>Takes a percentage of the total life, shown as a number at a point.</summary>
    [Unbuilt]
    public void DamageLifeRate(int percent, Engine.Maths.Vector3 at)
    {
    }
}
