using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The three extra animation lanes: the left arm, the right arm and the head each play a clip of their own while
/// lane 0 keeps the rest of the body standing.
/// </summary>
public partial class CChara_Boss008
{
    private const int LaneCount = 4;

    public const int BodyLane = 0, LeftArmLane = 1, RightArmLane = 2, HeadLane = 3;

    /// <summary>The nodes of each extra lane; the lane's filter bit is 1 shifted by its number.</summary>
    private static readonly string[][] LaneNodes =
    [
        [],
        [NODE_L_SHOULD, NODE_L_ELBOW, NODE_L_ARM, NODE_L_HAND, NODE_L_HAND_TOP, NODE_FINGGER_0, NODE_FINGGER_1, NODE_FINGGER_2, NODE_FINGGER_3],
        [NODE_R_SHOULD, NODE_R_ELBOW, NODE_R_ARM, NODE_R_ARM2, NODE_R_HAND, NODE_R_HAND_TOP, NODE_DEMO_BODY, NODE_DEMO_HEAD],
        [NODE_NECK2, NODE_NECK1, NODE_HEAD, NODE_BODY1, NODE_HEAD_TOP, NODE_L_EYE, NODE_R_EYE],
    ];

    [FigureNode] private const string NODE_L_SHOULD = "l_should";
    [FigureNode] private const string NODE_L_ELBOW = "l_elbow";
    [FigureNode] private const string NODE_L_ARM = "l_arm";
    [FigureNode] private const string NODE_L_HAND = "l_hand";
    [FigureNode] private const string NODE_FINGGER_0 = "fingger_0";
    [FigureNode] private const string NODE_FINGGER_1 = "fingger_1";
    [FigureNode] private const string NODE_FINGGER_2 = "fingger_2";
    [FigureNode] private const string NODE_FINGGER_3 = "fingger_3";
    [FigureNode] private const string NODE_R_SHOULD = "r_should";
    [FigureNode] private const string NODE_R_ELBOW = "r_elbow";
    [FigureNode] private const string NODE_R_ARM = "r_arm";
    [FigureNode] private const string NODE_R_ARM2 = "r_arm2";
    [FigureNode] private const string NODE_R_HAND = "r_hand";
    [FigureNode] private const string NODE_DEMO_BODY = "demo_body";
    [FigureNode] private const string NODE_DEMO_HEAD = "demo_head";
    [FigureNode] private const string NODE_NECK1 = "neck1";
    [FigureNode] private const string NODE_NECK2 = "neck2";

    protected override void SetAnimIdFilter(eMOTGFXFLAGTYPE type)
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        if (type != eMOTGFXFLAGTYPE.TYPE1)
        {
            base.SetAnimIdFilter(type);
            return;
        }

        for (int lane = 1; lane < LaneCount; lane++)
        {
            foreach (string name in LaneNodes[lane])
            {
                int idx = body.GetNodeIndexFromName(name, libdef.MakeHash(name));
                if (idx >= 0)
                {
                    body.m_NodeList[idx].m_AnimIdFilter = 1 << lane;
                }
            }

            body.EnableAnimEntry(lane, true);
        }
    }

    protected override void UpdateActionCallback()
    {
        SetAnimIdFilter(eMOTGFXFLAGTYPE.TYPE1);
        Array.Clear(m_bAnimEntryActiveArray);
    }

    /// <summary>Plays a clip on every lane that is free and has ended; forced, on all four from their start.</summary>
    public void PlayAnim(string animName, bool bForce)
    {
        for (int lane = 0; lane < LaneCount; lane++)
        {
            if ((!m_bAnimEntryActiveArray[lane] || bForce) && (bForce || IsAnimEnd(lane)))
            {
                PlayAnim(lane, animName, 1f, 0f, false);
            }
        }
    }

    /// <summary>Every free lane whose clip has ended stands again.</summary>
    public void PlayStand() => PlayAnim(CLIP_STAND, false);

    /// <summary>Marks a lane busy until the next change of action, so that standing does not cut into it.</summary>
    public void EnableAnimEntryActive(int idx) => m_bAnimEntryActiveArray[idx] = true;

    /// <summary>An attack's clip on its lanes, with root-motion folding, each marked busy.</summary>
    private void PlayOnLanes(string clip, int lane)
    {
        PlayAnim(lane, clip, 1f, 0f, true);
        EnableAnimEntryActive(lane);
    }
}
