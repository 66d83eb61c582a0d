using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The crust hound: a tailed beast that hunts in packs. It rushes in and rakes with both claws at close range and
/// breathes a stream of its element from farther off; denied a turn, it hops back or holds a threat pose. Its five
/// kinds change how many of a pack may attack at once, how fast they run, whether the claw can be parried and whether
/// the breath sprays upward.
/// </summary>
public partial class CChara_Enemy002 : EnemyChara
{
    public const string CODE_ENEMY002A = "enemy002a";
    public const string CODE_ENEMY002B = "enemy002b";
    public const string CODE_ENEMY002C = "enemy002c";
    public const string CODE_ENEMY002D = "enemy002d";
    public const string CODE_ENEMY002E = "enemy002e";

    /// <summary>The kinds, in the order of <see cref="CChara.m_CodeTypeIndex"/>.</summary>
    private static readonly string[] Codes = [CODE_ENEMY002A, CODE_ENEMY002B, CODE_ENEMY002C, CODE_ENEMY002D, CODE_ENEMY002E];

    /// <summary>The pack kinds let more of the pack claw; the last two are fast and their claw cannot be parried.</summary>
    private const int FirstPackKind = 1, LastPackKind = 3, FirstFastKind = 3, SprayKind = 4;

    /// <summary>The nodes of its own figure that the hound's spheres, claws, breath and breaks hang on.</summary>
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_TAIL = "tail";
    [FigureNode] public const string NODE_MOUTH = "mouth";
    [FigureNode] public const string NODE_LEFT_HAND = "left_hand";
    [FigureNode] public const string NODE_RIGHT_HAND = "right_hand";
    [FigureNode] public const string NODE_RIGHT_ARM = "right_arm";

    /// <summary>The clips that the hound plays on its own figure.</summary>
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_RUN2 = "run2";
    [FigureClip] private const string CLIP_BACK = "back";
    [FigureClip] private const string CLIP_BACK2 = "back2";
    [FigureClip] private const string CLIP_TAKEON = "takeon";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_BACKSTEP = "backstep";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_EVENT2 = "event2";
    [FigureClip] private const string CLIP_FALL = "fall";

    private const float SphereRadius = 0.75f;

    /// <summary>Push and damage spheres ride the same three nodes.</summary>
    private static readonly string[] SphereNodes = [NODE_HIP, NODE_BODY, NODE_TAIL];

    /// <summary>What breaks off when the hound dies or is finished.</summary>
    private static readonly string[] DeathParts = [NODE_BODY, NODE_TAIL, NODE_RIGHT_ARM, NODE_RIGHT_HAND];

    /// <summary>The field whose hounds all enter where they are placed.</summary>
    private const string FrontEntryField = "field_007_102";

    /// <summary>Of ten, fewer than this enter where they stand; the rest jump in from the back lane.</summary>
    private const int EntryDraw = 10, InPlaceEntries = 5;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.STARTUP1);
        AddHeldOperator(ePAD.B, ePAD.NONE, ACT_FLAG.STAND, eACT.ESCAPE);
        foreach (string node in SphereNodes)
        {
            SetBodyCollision(node, SphereRadius, Vector3.Zero);
        }

        foreach (string node in SphereNodes)
        {
            SetDamageCollision(node, SphereRadius, Vector3.Zero);
        }

        SetupCodeTypeIndex(Codes);
        m_JumpInLandingSe = CSoundManager.eID.SPIDERSTEP;
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void InitCharaCallback() => ShowNodes(DeathParts);

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, CommonDropDelay);

    public override eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        if (RANDAI(EntryDraw) < InPlaceEntries || CSceneManager.GetInstance()?.m_FieldName == FrontEntryField)
        {
            act = eACT.EVENT2;
            return eENDCONTENTRET.NORMAL;
        }

        act = eACT.EVENT7;
        return eENDCONTENTRET.BACKZ;
    }

    /// <summary>The fast kinds, whose claw cannot be parried.</summary>
    private bool IsFastKind => m_CodeTypeIndex >= FirstFastKind;

    /// <summary>How many of the pack, nearest first, may claw: one more for each pack kind.</summary>
    private int GetNoDamageCharaIdxMax() =>
        m_CodeTypeIndex is >= FirstPackKind and <= LastPackKind ? m_CodeTypeIndex + 1 : 1;
}
