using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The glass giant: a thing so large that only parts of it reach into the field. Its feet stomp down from above, a
/// tentacle slams, an eye comes down to look. It decides nothing: the field's scripts play it by requesting its
/// actions, each a step machine of its own. Before a stomp, marks show where the foot will land and a shadow under the
/// foot sinks toward the floor.
/// </summary>
public partial class CChara_Boss007 : CChara
{
    /// <summary>The nodes of its own figure: the feet, the left foot's striking point, the tentacle's tip and the eye.</summary>
    [FigureNode] public const string NODE_L_FOOT = "l_foot";
    [FigureNode] public const string NODE_R_FOOT = "r_foot";
    [FigureNode] public const string NODE_L_FOOT_COL = "l_foot_col";
    [FigureNode] public const string NODE_L_TENTACLE_TOP = "l_tentacle_top";
    [FigureNode] public const string NODE_LEFT_EYE = "left_eye";

    /// <summary>The clips that it plays on its own figure.</summary>
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_EVENT1 = "event1";
    [FigureClip] private const string CLIP_STANP_WAIT = "stanp_wait";
    [FigureClip] private const string CLIP_EVENT3 = "event3";
    [FigureClip] private const string CLIP_EVENT4 = "event4";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_ATTACK4 = "attack4";
    [FigureClip] private const string CLIP_ATTACK5 = "attack5";
    [FigureClip] private const string CLIP_ATTACK5_1 = "attack5_1";
    [FigureClip] private const string CLIP_ATTACK6 = "attack6";
    [FigureClip] private const string CLIP_ATTACK6_1 = "attack6_1";
    [FigureClip] private const string CLIP_ATTACK7 = "attack7";

    /// <summary>The child whose downward shadow shows where a foot is coming down.</summary>
    public const string EventShadowProjectorName = "EventShadowProjector";

    /// <summary>The shadow starts 15 up and never sinks below 12; it moves 0.015 a frame for each unit of rate.</summary>
    private const float ShadowStartY = 15f, ShadowFloorY = 12f, ShadowRate = 0.015f;

    /// <summary>
    /// Shows the shadow projector, when the giant has one, and puts it at a sideways offset, 15 up, at its own depth.
    /// </summary>
    public void InitEventShadowProjector(float offsetX)
    {
        if (FindShadowProjector() is not { } shadow)
        {
            return;
        }

        shadow.GameObject.SetActive(true);
        shadow.LocalPosition = new Vector3(offsetX, ShadowStartY, shadow.LocalPosition.Z);
    }

    /// <summary>Raises the shadow (positive rate) or lowers it toward its floor of 12 (negative rate).</summary>
    public void UpdateEventShadowProjector(float add)
    {
        if (FindShadowProjector() is not { } shadow)
        {
            return;
        }

        Vector3 p = shadow.LocalPosition;
        shadow.LocalPosition = new Vector3(p.X, MathF.Max(p.Y + (libdef.GetDeltaTimeCount() * ShadowRate * add), ShadowFloorY), p.Z);
    }

    private Transform? FindShadowProjector() => Transform.Find(EventShadowProjectorName);
}
