namespace Quellbrin.Engine.Audio;

/// <summary>The rooms a reverb zone can make voices sound in.</summary>
public enum ReverbPreset
{
    /// <summary>No room: every voice is heard dry.</summary>
    None,

    /// <summary>A large stone hollow: a long, dark tail.</summary>
    Cave,
}
