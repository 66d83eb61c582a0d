using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>What each argument word of a command means: how the assembler reads it and how it is printed back.</summary>
public enum eSCRIPTARG
{
    /// <summary>A plain integer: an id, a count, an enum value without names.</summary>
    Int,

    /// <summary>1 for on, 0 for off.</summary>
    Bool,

    /// <summary>A decimal, stored × 1000.</summary>
    Fixed,

    /// <summary>A length in frames stored × 1000; seconds may be written with an "s".</summary>
    FixedFrames,

    /// <summary>A plain frame count; seconds may be written with an "s".</summary>
    Frames,

    /// <summary>A script wait, counted down at double speed: one second is 120.</summary>
    Wait,

    /// <summary>An index into the script's own string table, written as a quoted text.</summary>
    Text,

    /// <summary>A progress flag of the saved record.</summary>
    Flag,

    /// <summary>A localised string id.</summary>
    StringId,
    SoundId,
    Music,
    MusicChannel,
    GameStatus,
    FadeType,
    Action,
    Indicator,
}

/// <summary>One command of the script language: its opcode, its handler's name, its mnemonic and its argument words.</summary>
public sealed class ScriptOp(int op, string handler, params eSCRIPTARG[] args)
{
    public int Op { get; } = op;

    public string Handler { get; } = handler;

    public eSCRIPTARG[] Args { get; } = args;

    /// <summary>The command's words, the opcode included.</summary>
    public int Words => 1 + Args.Length;

    /// <summary>The handler's name without "Update" and "Cmd", in snake case: UpdateSetFlagCmd is set_flag.</summary>
    public string Mnemonic { get; } = MakeMnemonic(handler);

    /// <summary>The enumeration whose member names an argument of this kind may use; none for numbers and texts.</summary>
    public static Type? NamesOf(eSCRIPTARG kind) => kind switch
    {
        eSCRIPTARG.Flag => typeof(CGameManager.eFLAG),
        eSCRIPTARG.StringId => typeof(CStringParam.eSTRING),
        eSCRIPTARG.SoundId => typeof(CSoundManager.eID),
        eSCRIPTARG.Music => typeof(CSoundManager.eBGM),
        eSCRIPTARG.MusicChannel => typeof(CSoundManager.eBGMCHANNEL),
        eSCRIPTARG.GameStatus => typeof(CGameManager.eGAMESTATUS),
        eSCRIPTARG.FadeType => typeof(CFade.eTYPE),
        eSCRIPTARG.Action => typeof(CChara.eACT),
        eSCRIPTARG.Indicator => typeof(CEventScripte.eINDICATROTYPE),
        _ => null,
    };

    private static string MakeMnemonic(string handler)
    {
        string core = handler.StartsWith("Update", StringComparison.Ordinal) ? handler[6..] : handler;
        if (core.EndsWith("Cmd", StringComparison.Ordinal))
        {
            core = core[..^3];
        }

        var text = new System.Text.StringBuilder();
        for (int i = 0; i < core.Length; i++)
        {
            char c = core[i];
            if (char.IsUpper(c) && i > 0 && (char.IsLower(core[i - 1]) || char.IsDigit(core[i - 1])))
            {
                text.Append('_');
            }

            text.Append(char.ToLowerInvariant(c));
        }

        return text.ToString();
    }
}

public sealed partial class CEventScripte
{
    private const eSCRIPTARG I = eSCRIPTARG.Int;
    private const eSCRIPTARG B = eSCRIPTARG.Bool;
    private const eSCRIPTARG F = eSCRIPTARG.Fixed;
    private const eSCRIPTARG FF = eSCRIPTARG.FixedFrames;
    private const eSCRIPTARG S = eSCRIPTARG.Text;

    /// <summary>The 83 commands by opcode; slot 0 is empty.</summary>
    public static readonly ScriptOp?[] OpTable =
    [
        null,
        new(1, "UpdateMsgCmd"),
        new(2, "UpdateCommonDialogCmd", I, S, S),
        new(3, "UpdateCommonDialog2Cmd", I, eSCRIPTARG.StringId, eSCRIPTARG.StringId),
        new(4, "UpdateWaitCmd", eSCRIPTARG.Wait),
        new(5, "UpdateSetFlagCmd", eSCRIPTARG.Flag, B),
        new(6, "UpdateWaitFlagCmd", eSCRIPTARG.Flag, B),
        new(7, "UpdateSetFadeCmd", eSCRIPTARG.FadeType, F, F, F, F, F, F, F, F, eSCRIPTARG.Frames),
        new(8, "UpdateSetFadeBackupFlagCmd", B),
        new(9, "UpdateSetCharaControlCmd", B),
        new(10, "UpdateCreateCharaCmd", I, I, I, I, I, I, I),
        new(11, "UpdateCharaNumWaitCmd", I),
        new(12, "UpdateCharaNumWaitFromCodeCmd", S, I),
        new(13, "UpdateCharaAllNumWaitCmd", I),
        new(14, "UpdateCharaNumWaitOrTimeOutCmd", I, eSCRIPTARG.Wait),
        new(15, "UpdateSetCharaActiveCmd", I, B),
        new(16, "UpdateSetCharaAICmd", I, B),
        new(17, "UpdateSetCharaColl", I, B),
        new(18, "UpdateSetCharaDefaultKamae", I, F, F, F, I),
        new(19, "UpdateCharaActNoReq", I, eSCRIPTARG.Action),
        new(20, "UpdateSetCharaPos", I, F, F, F),
        new(21, "UpdateSetCharaRoll", I, F),
        new(22, "UpdateSetCharaTgtPos", I, F, F, F),
        new(23, "UpdateSetCharaFade", I, F, F, F, F, F, F, F, F, FF, FF, B),
        new(24, "UpdateCharaMoveTo", I, F, F, F, B),
        new(25, "UpdateCharaStopMoveTo", I),
        new(26, "UpdateCharaMoveWait", I),
        new(27, "UpdateCharaTakeOnWait", I),
        new(28, "UpdateCamAnimCmd", S),
        new(29, "UpdateCamAnimWaitCmd"),
        new(30, "UpdateCamAnimStopCmd"),
        new(31, "UpdateSetCamStateCmd", I),
        new(32, "UpdateSetPgCamTypeCmd", I, FF),
        new(33, "UpdateOrCamFlagCmd", I),
        new(34, "UpdateClrCamFlagCmd", I),
        new(35, "UpdateSetCameraPosCmd", F, F, F),
        new(36, "UpdateSetCamFollowId", I),
        new(37, "UpdateSetCamShakeCmd", F, F, F, F, F, F, F, F, F, F, F, F, FF, I),
        new(38, "UpdateSetCamTargetMoveCmd", I, F, F, F, FF, I),
        new(39, "UpdateNoiseDefaultAnimCmd", FF),
        new(40, "UpdateNoiseSetAnimCmd", I, F, F, F, FF),
        new(41, "UpdateVignettingDefaultAnimCmd", FF),
        new(42, "UpdateVignettingSetAnimCmd", I, F, F, F, FF),
        new(43, "UpdateChromaticAberrationDefaultAnimCmd", FF),
        new(44, "UpdateChromaticAberrationSetAnimCmd", I, F, FF),
        new(45, "UpdatePlaySeCmd", eSCRIPTARG.SoundId, I),
        new(46, "UpdatePlayBgmCmd", eSCRIPTARG.MusicChannel, eSCRIPTARG.Music, F, B, B, FF),
        new(47, "UpdateStopBgmCmd", eSCRIPTARG.MusicChannel, FF),
        new(48, "UpdateWaitStopBgmCmd", eSCRIPTARG.MusicChannel),
        new(49, "UpdateTakeOverBattleBgm", eSCRIPTARG.Music, FF),
        new(50, "UpdateSetFieldBgmType", I),
        new(51, "UpdateSetEnableFieldLockCollision", I, I, B, B),
        new(52, "UpdateEnemyAnalyzeCmd", S),
        new(53, "UpdateIndicatorCmd", eSCRIPTARG.Indicator, I, I),
        new(54, "UpdatePlayMotGfxCmd", S, F, B),
        new(55, "UpdateWaitMotGfxCmd"),
        new(56, "UpdateCaptionCmd", I, S),
        new(57, "UpdateCaption2Cmd", I),
        new(58, "UpdateWaitCaptionVoice"),
        new(59, "UpdateReqDemoCmd", I),
        new(60, "UpdateSetGameStatus", eSCRIPTARG.GameStatus),
        new(61, "UpdateFieldChangeCmd", S),
        new(62, "UpdateSetCurrentAdvCharaCmd", I),
        new(63, "UpdatePlayAdvCharaCmd", S, F, B),
        new(64, "UpdateWaitAdvCharaCmd"),
        new(65, "UpdatePlayAnimObjectCmd", S, S),
        new(66, "UpdateSetObjectActiveCmd", S, B),
        new(67, "UpdateSetIceBlockActiveCmd", I, I, B, B),
        new(68, "UpdateSetObjectPosFromIceBlockCmd", S, I, I, I),
        new(69, "UpdateSetDemoEnableMotGfxCmd", B),
        new(70, "UpdateCharaDefaultWaitCmd", I),
        new(71, "UpdateSetDemoEnableBgCmd", I, B),
        new(72, "UpdateAddMinMapIconCmd", I, S, I),
        new(73, "UpdateDelMinMapIconCmd", I, S),
        new(74, "UpdateExtraOpenCmd", I, S, S),
        new(75, "UpdateExtraWaitCmd"),
        new(76, "UpdateSetCharaDefaultFloat", I, F, F, F, I),
        new(77, "UpdateSetCharaAdsorbItemCmd", B),
        new(78, "UpdateFlagEndCmd", eSCRIPTARG.Flag),
        new(79, "UpdateEnemyRandom", S, S, S, I, I, I, I),
        new(80, "UpdateCheckEndContentCmd"),
        new(81, "UpdateEndcontentCharaActive", I, S),
        new(82, "UpdateSetBoss013EnemyAppNo", I),
        new(83, "UpdateSetKabeObjectActiveCmd", S, I),
    ];

    /// <summary>The last opcode.</summary>
    public const int OPMAX = 83;

    /// <summary>The command of an opcode; none outside 1 to 83.</summary>
    public static ScriptOp? GetOp(int op) => op >= 1 && op <= OPMAX ? OpTable[op] : null;
}
