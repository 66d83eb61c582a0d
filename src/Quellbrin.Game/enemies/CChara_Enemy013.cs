using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The bladder husk: a small, slow barrel of crust that drops in from above, keeps a middle distance and blows drifting
/// bubbles from the bladder on its head. It has one attack, one kind and nothing that breaks off.
/// </summary>
public partial class CChara_Enemy013 : EnemyChara
{
    /// <summary>The nodes of its own figure: the barrel that its spheres ride, the bladder that blows, the drop point.</summary>
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_BODY = "body";

    /// <summary>The clips that it plays on its own figure.</summary>
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_FDAMAGE = "fdamage";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";

    /// <summary>Its push sphere and its larger damage sphere, both half a unit under the barrel's centre.</summary>
    private const float BodyRadius = 0.75f, DamageRadius = 1f;
    private static readonly Vector3 SphereOffset = new(0f, -0.5f, 0f);

    /// <summary>Its own waits between AI actions, in frames: lower and upper bound for easy, normal and hard.</summary>
    public readonly int[,] ai_tbl = { { 150, 210 }, { 90, 150 }, { 30, 60 } };

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        SetBodyCollision(NODE_HIP, BodyRadius, SphereOffset);
        SetDamageCollision(NODE_HIP, DamageRadius, SphereOffset);
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void UpdateLifeCallback()
    {
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, CommonDropDelay);

    protected override int GetAIWaitTime(int level, int idx) => ai_tbl[level, idx];
}
