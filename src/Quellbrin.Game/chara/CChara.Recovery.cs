namespace Quellbrin.Game.Chara;

/// <summary>Healing and SP, as picked items give them.</summary>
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
}
