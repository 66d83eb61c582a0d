using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The rime walker: a figure of the enemy side that cannot fight and cannot be struck. It has no operator rows, no
/// spheres and no attacks; left to itself it paces its home area from edge to edge, and a field's scripts pose it,
/// walk it and take it away through its event actions.
/// </summary>
public partial class CChara_Enemy015 : EnemyChara
{
    public const string CODE_ENEMY015A = "enemy015a";
    public const string CODE_ENEMY015B = "enemy015b";
    public const string CODE_ENEMY015C = "enemy015c";
    public const string CODE_ENEMY015D = "enemy015d";

    private static readonly string[] Codes = [CODE_ENEMY015A, CODE_ENEMY015B, CODE_ENEMY015C, CODE_ENEMY015D];

    /// <summary>The clips that it plays on its own figure.</summary>
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_WALK = "walk";
    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_RUN_END = "run_end";
    [FigureClip] private const string CLIP_EVENT1_1 = "event1_1";
    [FigureClip] private const string CLIP_EVENT1_2 = "event1_2";
    [FigureClip] private const string CLIP_EVENT2 = "event2";
    [FigureClip] private const string CLIP_EVENT3 = "event3";
    [FigureClip] private const string CLIP_EVENT3_1 = "event3_1";
    [FigureClip] private const string CLIP_EVENT5 = "event5";
    [FigureClip] private const string CLIP_EVENT6 = "event6";

    /// <summary>The goal of the pacing walk: the far edge of the home area.</summary>
    public Vector3 m_AIEnemy015_AITargetPos;

    /// <summary>Only the kind: it has no rows and no spheres, so nothing it does can hit and nothing can hit it.</summary>
    protected override void SetupAtkOperator() => SetupCodeTypeIndex(Codes);

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void UpdateMtxAfterCallback()
    {
    }

    /// <summary>Whatever its AI type, it only paces.</summary>
    protected override bool UpdateAIAction() => UpdateAIAction_TYPE5();

    /// <summary>The pacing walk to the far edge of the home area, without turning on the way.</summary>
    private bool UpdateAIAction_TYPE5() => UpdateAIPace(ref m_AIEnemy015_AITargetPos);
}
