using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The root lash: a knot of crust rooted in the floor that bursts up with a crack of stone, never walks, turns to face
/// the Warden and slams its tentacles down once or twice when he comes within reach. It is hurt only on the tentacles.
/// </summary>
public partial class CChara_Enemy014 : EnemyChara
{
    /// <summary>The nodes of its own figure: the tentacle joints that it is hurt on and slams with, and the drop point.</summary>
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_R_TENTACLE1 = "r_tentacle1";
    [FigureNode] public const string NODE_R_TENTACLE2 = "r_tentacle2";
    [FigureNode] public const string NODE_R_TENTACLE2_1 = "r_tentacle2_1";
    [FigureNode] public const string NODE_R_TENTACLE2_2 = "r_tentacle2_2";
    [FigureNode] public const string NODE_R_TENTACLE3 = "r_tentacle3";

    /// <summary>The clips that it plays on its own figure.</summary>
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_DEAD = "dead";

    private const float TentacleRadius = 0.4f;

    /// <summary>The six tentacle spheres: hurt on them all the time, and struck with during a slam.</summary>
    private static readonly (string Node, Vector3 Offset)[] TentacleSpheres =
    [
        (NODE_R_TENTACLE1, new Vector3(0.8f, 0f, 0f)),
        (NODE_R_TENTACLE1, Vector3.Zero),
        (NODE_R_TENTACLE2, Vector3.Zero),
        (NODE_R_TENTACLE2_1, Vector3.Zero),
        (NODE_R_TENTACLE2_2, Vector3.Zero),
        (NODE_R_TENTACLE3, Vector3.Zero),
    ];

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK2);
        foreach ((string node, Vector3 offset) in TentacleSpheres)
        {
            SetDamageCollision(node, TentacleRadius, offset);
        }
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_HIP, CommonDropDelay);

    /// <summary>The crack of the floor where it comes up or goes down, with the thud.</summary>
    private void BreakFloorHere()
    {
        EFT_GroundBreak(Transform.Position, true);
        PlaySE(CSoundManager.eID.DOWN, false);
    }
}
