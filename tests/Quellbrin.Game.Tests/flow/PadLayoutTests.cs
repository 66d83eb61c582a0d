/*
 * Checks that a pad layout survives a restart through its file and that unusable files leave the
 * default keys. Each test puts a file in place, by a save request or by writing the bytes, and
 * then boots a session that reads it into CGameManager.PadConfig.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The pad layout that the options store is the one the next start plays with; a file that is not one is refused.</summary>
public sealed class PadLayoutTests : FlowTest
{
    private static string PadFile => CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.PADCONFIG)!;

    [Fact]
    public void A_reassigned_button_attacks_in_a_mission_after_a_restart()
    {
        // The first session lives in its own block so that it is disposed before the second
        // starts. The frame after SaveReq gives the request time to be carried out.
        using (GameSession first = BootToTitle())
        {
            CGameManager.PadConfig.m_ButtonKeyCodeArray[(int)CConfigData.ePADCONFIGBUTTON.X] = PadButtons.Key(PadButtons.Guide);
            CSaveLoad.SaveReq(CSaveLoad.eSAVEDATATYPE.PADCONFIG, null);
            first.Frame();
        }

        // PadConfig is static and would outlive the session, so it is replaced here; the Guide key
        // can then only come back from the file.
        CGameManager.PadConfig = new CPadConfig();
        using GameSession session = StartFirstField();
        Assert.Equal(PadButtons.Key(PadButtons.Guide), CGameManager.PadConfig.GetButtonKeyCode(CConfigData.ePADCONFIGBUTTON.X));
        CChara warden = CChara.GetControlChara()!;
        InputState.Current.SetKey(PadButtons.Key(PadButtons.Guide), true);
        RunUntil(session, () => warden.m_ActNo == CChara.eACT.ATTACK1, 30);
        Assert.True((warden.m_Pad.normal & ePAD.X) != 0);
        InputState.Current.SetKey(PadButtons.Key(PadButtons.Guide), false);
        Warnings.Clear();
    }

    [Theory]
    [InlineData("a whole record")]
    [InlineData("cut short")]
    [InlineData("an axis out of range")]
    public void A_stored_file_that_is_not_a_layout_leaves_the_defaults(string fault)
    {
        var layout = new CPadConfig();
        layout.Init();
        layout.m_ButtonKeyCodeArray[0] = PadButtons.Key(PadButtons.Guide);
        byte[] bytes = layout.SaveData();
        if (fault == "an axis out of range")
        {
            // The bytes were taken before this change, so the layout has to be saved again for the
            // bad axis to reach them.
            layout.m_AnalogAxisNoArray[2] = 40;
            bytes = layout.SaveData();
        }

        // The first case is a complete record of another kind of save, the second the first 40
        // bytes of a layout, the third a full layout with axis 40.
        byte[] stored = fault switch
        {
            "a whole record" => new CGameData().SaveGameData(),
            "cut short" => bytes[..40],
            _ => bytes,
        };
        GamePlatform.Current.Files.Write(PadFile, stored);
        using GameSession session = BootToTitle();
        Assert.Equal(PadButtons.Key(PadButtons.FaceLeft), CGameManager.PadConfig.GetButtonKeyCode(CConfigData.ePADCONFIGBUTTON.X));
        Assert.Contains(Warnings, w => w.Contains("pad configuration", StringComparison.Ordinal));
    }
}
