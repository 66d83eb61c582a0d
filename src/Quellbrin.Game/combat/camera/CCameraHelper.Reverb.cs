using Quellbrin.Engine.Audio;

namespace Quellbrin.Game.Combat;

/// <summary>The room the game is heard in, kept on the main camera where the ears are.</summary>
public static partial class CCameraHelper
{
    /// <summary>The setting that switches the main camera's reverb zone off; any other value switches it on.</summary>
    public const int ReverbOff = -1;

    /// <summary>-1 switches the main camera's reverb zone off; any other value switches it on with the cave room.
    /// Nothing happens without a main camera or without a zone on it.</summary>
    public static void SetReverbZone(int reverb)
    {
        if (CCamera.GetCamera()?.GetComponent<ReverbZone>() is not { } zone)
        {
            return;
        }

        zone.Preset = ReverbPreset.Cave;
        zone.Enabled = reverb != ReverbOff;
    }
}
