namespace Quellbrin.Game.Enemies;

/// <summary>Death: the barrel bursts where it stands and nothing breaks off.</summary>
public partial class CChara_Enemy013
{
    protected override bool ActDead()
    {
        ExplodeAt(NODE_HIP);
        LeaveField();
        return true;
    }
}
