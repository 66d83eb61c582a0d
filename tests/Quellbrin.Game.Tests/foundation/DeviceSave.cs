using System.Text;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.TOVRAMINE;

namespace Quellbrin.Game.Tests.Foundation;

/// <summary>Records put on the device as the game itself saves them, sealed with the test settings' pass phrase.</summary>
public static class DeviceSave
{
    /// <summary>A record's bytes as a sealed save file holds them.</summary>
    public static byte[] Sealed(byte[] record) => Encoding.UTF8.GetBytes(Security.Encrypt(record, FoundationTest.PassPhrase));

    /// <summary>Writes a record as the device's main save.</summary>
    public static void WriteMain(byte[] record) => GamePlatform.Current.Files.Write(CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!, Sealed(record));

    /// <summary>The record that the device's main save holds now.</summary>
    public static CGameData ReadMain()
    {
        string sealedText = Encoding.UTF8.GetString(GamePlatform.Current.Files.Read(CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!)!);
        var record = new CGameData();
        Assert.True(record.LoadGameData(Security.Decrypt<byte[]>(sealedText, FoundationTest.PassPhrase)!));
        return record;
    }
}
