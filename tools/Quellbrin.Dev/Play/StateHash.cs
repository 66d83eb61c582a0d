using System.Security.Cryptography;
using System.Text;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Menus;
using Quellbrin.Game.TOVRAMINE;

namespace Quellbrin.Dev.Play;

/// <summary>
/// A short, stable digest of what the game shows of itself: the frame, the game status, every object's name, tag,
/// layer, active switch, pose and components with their switches, in a fixed order, and every file that the game has
/// written to its persistent folder and preferences, the enciphered record by its plain content. Floats are rounded; no
/// address and no wall time goes in, so the same run gives the same digest on any machine.
/// </summary>
public static class StateHash
{
    /// <summary>Poses are compared to a thousandth of a unit, rotations to a ten-thousandth.</summary>
    private const float PositionSteps = 1000f;
    private const float RotationSteps = 10000f;

    /// <summary>The save slot that is enciphered.</summary>
    private const string EncipheredRecord = "Data0.dat";

    public static string Of(World world, GamePlatform platform)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        byte[] number = new byte[sizeof(long)];
        void Add(long value)
        {
            BitConverter.TryWriteBytes(number, value);
            hash.AppendData(number);
        }

        void AddText(string text)
        {
            Add(text.Length);
            hash.AppendData(Encoding.UTF8.GetBytes(text));
        }

        Add(world.FrameCount);
        if (CGameManager.GetInstance() is { } manager)
        {
            Add((long)manager.m_GameStatus);
            Add((long)manager.m_NextGameStatus);
            Add(manager.m_Step);
        }

        var objects = new List<GameObject>();
        ObjectWalk.Collect(world, objects);
        foreach (GameObject o in objects)
        {
            AddText(o.Name);
            AddText(o.Tag);
            Add(o.Layer);
            Add(o.ActiveSelf ? 1 : 0);
            Vector3 p = o.Transform.Position;
            Quaternion q = o.Transform.Rotation;
            Add(Rounded(p.X, PositionSteps));
            Add(Rounded(p.Y, PositionSteps));
            Add(Rounded(p.Z, PositionSteps));
            Add(Rounded(q.X, RotationSteps));
            Add(Rounded(q.Y, RotationSteps));
            Add(Rounded(q.Z, RotationSteps));
            Add(Rounded(q.W, RotationSteps));
            for (int i = 0; i < o.ComponentCount; i++)
            {
                Component c = o.GetComponentAt(i);
                AddText(c.GetType().FullName ?? c.GetType().Name);
                Add(c.Enabled ? 1 : 0);
            }

            Add(o.Transform.ChildCount);
        }

        foreach (string file in WrittenFiles(platform))
        {
            AddText(Path.GetRelativePath(platform.DataFolder, file).Replace('\\', '/'));
            hash.AppendData(Content(file));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset())[..16];
    }

    /// <summary>
    /// What a written file holds. The soldier's record and the mission's continue record are enciphered under a fresh
    /// vector at every save, so their plain records stand for them; a record that does not decipher goes in as it lies.
    /// </summary>
    private static byte[] Content(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        string name = Path.GetFileName(file);
        if (name == CMissionSelectMenu.ContinueFileName)
        {
            CField.SaveData record = CMissionSelectMenu.ReadContinueFile();
            return Encoding.UTF8.GetBytes(record.MissionId + "\n" + record.CurrentFieldName + "\n" + string.Join("\n", record.PlayedField));
        }

        if (name != EncipheredRecord || CSaveLoad_PC.PassPhrase() is not { } phrase)
        {
            return bytes;
        }

        return Security.Decrypt<byte[]>(Encoding.UTF8.GetString(bytes), phrase) ?? bytes;
    }

    /// <summary>A float as a whole number of steps; a value that is not finite gets a mark of its own.</summary>
    private static long Rounded(float value, float steps) => float.IsFinite(value) ? (long)MathF.Round(value * steps) : long.MinValue;

    private static List<string> WrittenFiles(GamePlatform platform)
    {
        var files = new List<string>();
        if (Directory.Exists(platform.Files.Root))
        {
            files.AddRange(Directory.GetFiles(platform.Files.Root, "*", SearchOption.AllDirectories));
        }

        files.Sort(StringComparer.Ordinal);
        string preferences = Path.Combine(platform.DataFolder, GamePlatform.PreferencesFileName);
        if (File.Exists(preferences))
        {
            files.Add(preferences);
        }

        return files;
    }
}
