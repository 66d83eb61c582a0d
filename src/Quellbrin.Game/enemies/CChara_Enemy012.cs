using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The summoner's shade: a smaller masked figure with a weapon grown on its left arm. Shades wait until the veiled
/// summoner calls them, rise out of the ground and gang up on the player: the nearest lunges and grabs, the second fires
/// its arm weapon, the others taunt. When one dies, every summoner flinches, and a flinch shows an unseen summoner again.
/// Set to pace, a shade only walks its home area from edge to edge.
/// </summary>
public partial class CChara_Enemy012 : EnemyChara
{
    public const string CODE_ENEMY012A = "enemy012a";
    public const string CODE_ENEMY012B = "enemy012b";
    public const string CODE_ENEMY012C = "enemy012c";
    public const string CODE_ENEMY012D = "enemy012d";

    private static readonly string[] Codes = [CODE_ENEMY012A, CODE_ENEMY012B, CODE_ENEMY012C, CODE_ENEMY012D];

    /// <summary>The kinds whose arm weapon flashes with lightning, and with frost.</summary>
    private const int SparkKind = 1, FrostKind = 3;

    /// <summary>The summoners, by their figures' codes, that a dying shade makes flinch.</summary>
    public static readonly string[] BossCodes = ["boss005a", "boss005b", "boss005c", "boss005d"];

    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_L_ARML = "l_arml";
    [FigureNode] public const string NODE_L_HAND = "l_hand";
    [FigureNode] public const string NODE_L_WEAPON = "l_weapon";
    [FigureNode] public const string NODE_L_WEAPON_TOP = "l_weapon_top";

    [FigureClip] private const string CLIP_E_STAND = "e_stand";
    [FigureClip] private const string CLIP_E_RUN = "e_run";

    private const float SphereRadius = 0.3f;

    /// <summary>Push and damage spheres share their nodes and offsets.</summary>
    private static readonly (string Node, Vector3 Offset)[] Spheres =
    [
        (NODE_HIP, Vector3.Zero),
        (NODE_HIP, new Vector3(0f, 0.45f, 0f)),
        (NODE_BODY, new Vector3(0f, -0.25f, 0f)),
        (NODE_HEAD, new Vector3(0f, -0.25f, 0f)),
    ];

    /// <summary>What a re-pop shows again after a death has broken it off or the finisher hid it.</summary>
    private static readonly string[] RestoredNodes = [NODE_HEAD, NODE_L_HAND, NODE_L_WEAPON];

    private static readonly string[] WeaponPart = [NODE_L_WEAPON];

    /// <summary>The goal of the pacing walk: the far edge of the home area.</summary>
    public Vector3 m_AIEnemy012_AITargetPos;

    protected override void SetupAtkOperator()
    {
        AddShadeOperator(ePAD.X, ePAD.NONE, eACT.ATTACK1);
        AddShadeOperator(ePAD.X, ePAD.DOWN, eACT.STARTUP1);
        AddShadeOperator(ePAD.Y, ePAD.NONE, eACT.SHOT1);
        foreach ((string node, Vector3 offset) in Spheres)
        {
            SetBodyCollision(node, SphereRadius, offset);
        }

        foreach ((string node, Vector3 offset) in Spheres)
        {
            SetDamageCollision(node, SphereRadius, offset);
        }

        SetupCodeTypeIndex(Codes);
    }

    /// <summary>A row built on the empty operator and filled in, so that it keeps every other default.</summary>
    private void AddShadeOperator(ePAD button, ePAD lever, eACT act)
    {
        CAttackOperator op = AddAttackOperator();
        op.button = button;
        op.lever = lever;
        op.act_flag = ACT_FLAG.STAND;
        op.actno = act;
        op.cancel = false;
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

    protected override void InitCharaCallback() => ShowNodes(RestoredNodes);

    public override eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        act = eACT.REPOP;
        return eENDCONTENTRET.NORMAL;
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, CommonDropDelay);

    /// <summary>
    /// Every summoner of the four codes that is out and not being finished flinches; a summoner being finished, or about
    /// to be, is left alone.
    /// </summary>
    public static void BOSS005_Damage()
    {
        foreach (string code in BossCodes)
        {
            if (CCharaManager.FindCharaResCode(code) is not { } boss || boss.GameObject is not { ActiveSelf: true }
                || boss.m_ActNo == eACT.DESTROYDAMAGE
                || (boss.tstFLG(FLAG.ACTREQ) != 0 && boss.m_ActNoReq == eACT.DESTROYDAMAGE))
            {
                continue;
            }

            boss.ActNoReq(eACT.DAMAGE);
        }
    }
}
