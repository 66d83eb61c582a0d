using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>Choosing between the main save file and the service's record.</summary>
public sealed partial class LobbyStartup
{
    /// <summary>A record's bytes with the values that decide between two of them.</summary>
    public sealed record Candidate(byte[] Bytes, long LastSaveTime, int PlayTime);

    /// <summary>The bytes read back into a scratch record; null when they are none, cut short, damaged or too new.</summary>
    public static Candidate? ReadCandidate(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            return null;
        }

        var scratch = new CGameData();
        if (!scratch.LoadGameData(bytes) || !scratch.IsGameDataVersion())
        {
            return null;
        }

        return new Candidate(bytes, scratch.LastSaveTime, scratch.m_PlayTime);
    }

    /// <summary>
    /// The later save wins. When either time is unknown (0) or they tie, the longer play time wins, and then the file.
    /// </summary>
    public static byte[]? ChooseRecord(Candidate? file, Candidate? cloud)
    {
        if (file is null || cloud is null)
        {
            return (file ?? cloud)?.Bytes;
        }

        if (file.LastSaveTime != 0 && cloud.LastSaveTime != 0 && file.LastSaveTime != cloud.LastSaveTime)
        {
            return file.LastSaveTime > cloud.LastSaveTime ? file.Bytes : cloud.Bytes;
        }

        return cloud.PlayTime > file.PlayTime ? cloud.Bytes : file.Bytes;
    }

    /// <summary>
    /// The main save's record when it can be played. A file that does not decipher, or that deciphers to a record cut
    /// short or written by a newer game, is moved aside first, so that nothing saved later can overwrite it.
    /// </summary>
    private Candidate? ReadLocalCandidate()
    {
        int request = CSaveLoad.LoadReq(CSaveLoad.eSAVEDATATYPE.DATA0);
        if (CSaveLoad.GetResult(request) != CSaveLoad.eRESULT.SUCCESS)
        {
            m_KeptAs = KeepAside("could not be read");
            return null;
        }

        Candidate? candidate = ReadCandidate(CSaveLoad.GetLoadBuffer(request));
        if (candidate is null)
        {
            m_KeptAs = KeepAside("holds a record this game cannot load");
        }

        return candidate;
    }

    /// <summary>
    /// Moves the main save file, as it stands on disk, beside itself under the first free name: "Data0.dat.unreadable",
    /// then ".unreadable.1" and on, as the preferences number theirs, so that a second damaged save never replaces the
    /// first. The name it was kept under; null when there was no file or it could not be moved.
    /// </summary>
    private static string? KeepAside(string why)
    {
        PersistentStorage files = GamePlatform.Current.Files;
        string name = CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!;
        if (!files.Exists(name))
        {
            return null;
        }

        string aside = name + UnreadableSuffix;
        for (int n = 1; files.Exists(aside); n++)
        {
            aside = name + UnreadableSuffix + "." + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            files.Move(name, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("The main save " + why + ", and could not be kept aside: " + e.Message);
            return null;
        }

        Log.Warn("The main save " + why + "; it was kept as " + aside + ".");
        return aside;
    }
}
