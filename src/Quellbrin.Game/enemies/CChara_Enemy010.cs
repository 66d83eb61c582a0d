using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The cable drake: a long flying beast of crust with a whip of a tail that carries two husks on its back. While it
/// carries them it only flies, high over the player, and its riders fight. At half life, or once both riders are gone,
/// it throws them off, roars and fights itself: missiles from the scales of its flank, a sweeping breath, a shower of
/// grenades from the tail, homing shots and a tail swipe. It bobs while it hovers. Under the Warden's finisher the
/// Warden rides its back.
/// </summary>
public partial class CChara_Enemy010 : EnemyChara
{
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_MOUTH = "mouth";
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_BODY1 = "body1";
    [FigureNode] public const string NODE_BODY2 = "body2";
    [FigureNode] public const string NODE_BODY3 = "body3";
    [FigureNode] public const string NODE_TAIL = "tail";
    [FigureNode] public const string NODE_TAILCOLL_1 = "tailcoll_1";
    [FigureNode] public const string NODE_TAILCOLL_2 = "tailcoll_2";
    [FigureNode] public const string NODE_TAILCOLL_3 = "tailcoll_3";
    [FigureNode] public const string NODE_TAIL_TOP = "tail_top";
    [FigureNode] public const string NODE_SCALE1 = "scale1";
    [FigureNode] public const string NODE_SCALE2 = "scale2";
    [FigureNode] public const string NODE_SCALE3 = "scale3";
    [FigureNode] public const string NODE_BWING1 = "bwing1";
    [FigureNode] public const string NODE_RIDEPOINT0 = "ridepoint0";
    [FigureNode] public const string NODE_RIDEPOINT1 = "ridepoint1";

    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_RUN_END = "run_end";
    [FigureClip] private const string CLIP_BACK = "back";
    [FigureClip] private const string CLIP_TURN = "turn";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK1_1 = "attack1_1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_SHOT2 = "shot2";
    [FigureClip] private const string CLIP_SHOT3 = "shot3";
    [FigureClip] private const string CLIP_SHOT4 = "shot4";

    /// <summary>Phase of the hover bob in degrees; it grows by the frame time.</summary>
    public float m_FloatFlyDeg;

    /// <summary>Strength of the hover bob, 0 to 1.</summary>
    public float m_FloatRate;

    /// <summary>Attacks since the last missile volley.</summary>
    public int m_Enemy010_MechCount;

    /// <summary>The riders' ids follow its own: the first rides the front point, the second the rear one.</summary>
    private const int FrontRiderOffset = 1, RearRiderOffset = 2;

    /// <summary>Under the finisher the Warden, character 0, rides the front point.</summary>
    private const int FinisherRiderId = 0;

    /// <summary>At this share of its life it throws its riders off and fights itself.</summary>
    private const float BreakShare = 0.5f;

    private const int BreakItemRate = 5;

    /// <summary>The bob: it fades in at 0.05 a frame, and lifts by sin(phase) times this a frame.</summary>
    private const float BobFadeIn = 0.05f, BobHeight = 0.025f, ClimbDeadZone = 0.01f;

    /// <summary>Damage spheres: node, radius, offset. No push sphere; no part has a life of its own.</summary>
    private static readonly (string Node, float Radius, Vector3 Offset)[] BodySpheres =
    [
        (NODE_HEAD, 1.5f, Vector3.Zero),
        (NODE_BODY1, 1.25f, new Vector3(-1f, -0.5f, 0f)),
        (NODE_BODY2, 1f, Vector3.Zero),
        (NODE_BODY2, 1f, new Vector3(-1f, 0f, 0f)),
        (NODE_BODY2, 0.8f, new Vector3(-2f, 0.1f, 0f)),
        (NODE_BODY3, 0.65f, Vector3.Zero),
    ];

    private static readonly string[] TailNodes = [NODE_TAIL, NODE_TAILCOLL_1, NODE_TAILCOLL_2, NODE_TAILCOLL_3, NODE_TAIL_TOP];

    private const float TailRadius = 0.65f;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.FLOAT, eACT.ATTACK2);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.FLOAT, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.FLOAT, eACT.SHOT2);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.FLOAT, eACT.SHOT3);
        AddHeldOperator(ePAD.Y, ePAD.FORWARD, ACT_FLAG.FLOAT, eACT.SHOT4);
        foreach ((string node, float radius, Vector3 offset) in BodySpheres)
        {
            SetDamageCollision(node, radius, offset);
        }

        foreach (string node in TailNodes)
        {
            SetDamageCollision(node, TailRadius, Vector3.Zero);
        }
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_HIP, CommonDropDelay);

    /// <summary>The wave spawner places it in the air, fading in.</summary>
    public override eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        act = eACT.EVENT1;
        return eENDCONTENTRET.FLOAT;
    }

    /// <summary>At half life, while it still carries them, the riders are thrown off to fight on their own, and it roars.</summary>
    protected override void UpdateLifeCallback()
    {
        if (m_AIType != eAITYPE.TYPE1 || GetLifePercent(1f) > BreakShare)
        {
            return;
        }

        foreach (int id in (ReadOnlySpan<int>)[m_Id + FrontRiderOffset, m_Id + RearRiderOffset])
        {
            if (GetObjectFromId(id) is { } rider)
            {
                rider.m_bRide = false;
                rider.m_SuperArmMaxDmg = rider.m_BaseParam.m_Spa;
            }

            CCharaHelper.ActNoReq(id, eACT.FALL);
        }

        SetBossBreakDamageCommon(GetNodePos(NODE_HEAD));
        CGIndExtra.AddEndContentGetItemRate(BreakItemRate);
        FightAlone();
    }

    /// <summary>From now on it fights itself, and roars first.</summary>
    private void FightAlone()
    {
        m_AIType = eAITYPE.TYPE2;
        ActNoReq(eACT.STARTUP1);
    }

    /// <summary>The hover bob: off while it attacks, turns, reels or climbs and sinks, fading back in over 20 frames.</summary>
    protected override void UpdateAnySpd()
    {
        if (tstPRGFLG(PRG_FLAG.ACTIVE) != 0 || (m_ActNo == eACT.RUN && MathF.Abs(m_Pad.analogy) > ClimbDeadZone))
        {
            m_FloatRate = 0f;
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_FloatRate = Math.Clamp(m_FloatRate + dt * BobFadeIn, 0f, 1f);
        m_FloatFlyDeg += dt;
        if (m_CharacterController is { Enabled: true })
        {
            MovePos(new Vector3(0f, MathF.Sin(m_FloatFlyDeg * MathF.PI / 180f) * BobHeight * dt * m_FloatRate, 0f));
        }
    }

    /// <summary>The riders stand on its back after every pose of its figure; under the finisher the Warden does.</summary>
    protected override void UpdateMtxAfterCallback()
    {
        switch (m_AIType)
        {
            case eAITYPE.TYPE1:
                HoldRider(m_Id + FrontRiderOffset, NODE_RIDEPOINT0);
                HoldRider(m_Id + RearRiderOffset, NODE_RIDEPOINT1);
                break;
            case eAITYPE.TYPE3:
                HoldRider(FinisherRiderId, NODE_RIDEPOINT0);
                break;
        }
    }

    private void HoldRider(int id, string node)
    {
        if (GetObjectFromId(id) != null)
        {
            CCharaHelper.SetPos(id, GetNodePos(node));
        }
    }
}
