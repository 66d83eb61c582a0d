using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The veiled summoner: a floating masked figure with a scythe that fights in the dark. It calls its three shades onto
/// the field and goes unseen: it casts no light, takes no hits and stalks the player with its scythe. It shows itself
/// whenever it flinches, and every shade that dies makes it flinch. At 65 per cent of its life its mask breaks and it
/// fights in the open with scythe, charm, a line of lightning, a spiral breath and a rain of geysers, calling the shades
/// back whenever it is left alone.
/// </summary>
public partial class CChara_Boss005 : EnemyChara
{
    [FigureNode] public const string NODE_MASK = "mask";
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_L_HAND = "l_hand";
    [FigureNode] public const string NODE_R_HAND = "r_hand";
    [FigureNode] public const string NODE_MOVE = "move";
    [FigureNode] public const string NODE_LOCUS_0 = "locus_0";
    [FigureNode] public const string NODE_WEAPON_0 = "weapon_0";
    [FigureNode] public const string NODE_WEAPON_1 = "weapon_1";

    /// <summary>Phase of the hovering bob, in degrees.</summary>
    public float m_FloatFlyDeg;

    /// <summary>Unseen: no light, no hits.</summary>
    public bool m_bBoss005_InvisibleMode;

    /// <summary>The place in the attack cycle, the choices since the last geyser rain and since the last breath.</summary>
    public int m_Boss005_AttackCount;
    public int m_Boss005_GeyserCount;
    public int m_Boss005_AIBreathAttack;

    /// <summary>The waits of the first phase, lower and upper, for every difficulty alike; only the first row is read.</summary>
    public readonly int[,] ai_tbl = { { 90, 120 }, { 50, 60 }, { 10, 30 } };

    /// <summary>Damage spheres: node, radius, offset. No push spheres; no part has a life of its own.</summary>
    private static readonly (string Node, float Radius, Vector3 Offset)[] DamageSpheres =
    [
        (NODE_BODY, 1f, new Vector3(0f, 0.25f, 0f)),
        (NODE_BODY, 1.5f, new Vector3(0f, 1f, 0f)),
        (NODE_HIP, 2f, new Vector3(0f, 0.25f, 0f)),
        (NODE_HEAD, 0.75f, Vector3.Zero),
        (NODE_MASK, 0.75f, Vector3.Zero),
        (NODE_L_HAND, 0.75f, new Vector3(-0.35f, 0.45f, 0f)),
        (NODE_R_HAND, 0.75f, new Vector3(0.15f, -0.4f, 0f)),
    ];

    /// <summary>The life share at which the mask breaks, and what the break adds to the item rate.</summary>
    private const float MaskBreakShare = 0.65f;
    private const int MaskBreakItemRate = 5;
    private const float MaskBreakFilterTime = 60f;

    /// <summary>The hovering bob: degrees a frame unit, and its height in units.</summary>
    private const float BobStep = 2.5f, BobHeight = 0.008f;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK4);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.STAND, eACT.FSHOT1);
        AddHeldOperator(ePAD.Y, ePAD.FORWARD, ACT_FLAG.STAND, eACT.FSHOT2);
        foreach ((string node, float radius, Vector3 offset) in DamageSpheres)
        {
            SetDamageCollision(node, radius, offset);
        }
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    public void PAD_SCYTHE() => PressPad(ePAD.X);

    public void PAD_ENEMYCALL() => PressPad(ePAD.X | ePAD.UP);

    public void PAD_INVISIBLE() => PressPad(ePAD.X | ePAD.DOWN);

    public void PAD_THUNDER() => PressPad(ePAD.Y);

    public void PAD_SMILE() => PressPad(ePAD.Y | ePAD.DOWN);

    public void PAD_BREATH() => PressPad(ePAD.Y | ePAD.UP);

    public void PAD_GEYSER() => PressPad(ePAD.Y | ePAD.FORWARD);

    /// <summary>The head light sits on the mask.</summary>
    public override Vector3 GetTorchLightFliterHeadPos() => GetNodePos(NODE_MASK);

    /// <summary>Unseen, nothing can hit it.</summary>
    public override bool IsDamageCheck() => !m_bBoss005_InvisibleMode;

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, CommonDropDelay);

    /// <summary>In the first phase every difficulty waits alike.</summary>
    protected override int GetAIWaitTime(int level, int idx) => m_AIType == eAITYPE.TYPE1 ? ai_tbl[0, idx] : base.GetAIWaitTime(level, idx);

    /// <summary>Hovering: a slow bob while it stands, glides or reels, never while it attacks.</summary>
    protected override void UpdateAnySpd()
    {
        if (tstPRGFLG(PRG_FLAG.ACTIVE) != 0 && m_ActNo != eACT.DAMAGE)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_FloatFlyDeg += BobStep * dt;
        Transform.Position += new Vector3(0f, MathF.Sin(m_FloatFlyDeg * MathF.PI / 180f) * BobHeight * dt, 0f);
    }

    /// <summary>At 65 per cent in the first phase the mask breaks: the face's glow goes out, it reels, and the second phase begins.</summary>
    protected override void UpdateLifeCallback()
    {
        if (m_AIType != eAITYPE.TYPE1 || GetLifePercent(1f) > MaskBreakShare)
        {
            return;
        }

        BreakParts(NODE_MASK, 0, true);
        CEffectManager.ClearCharaUniqueIdInstance(CEffectManager.eEFTID.BOSS5_FACE, m_UniqueId, true);
        SetBossBreakDamageCommon(GetNodePos(NODE_BODY));
        SetBossBreakDamageExplosion(GetNodePos(NODE_MASK));
        CCameraHelper.NoiseDefaultAnim(MaskBreakFilterTime);
        CCameraHelper.ChromaticAberrationDefaultAnim(MaskBreakFilterTime);
        CGIndExtra.AddEndContentGetItemRate(MaskBreakItemRate);
        ActNoReq(eACT.DAMAGE);
        m_Boss005_AttackCount = 0;
        m_AIType = eAITYPE.TYPE2;
    }

    /// <summary>The clip of a move, in its unseen form while the summoner is unseen.</summary>
    private string Seen(string clip, string unseen) => m_bBoss005_InvisibleMode ? unseen : clip;
}
