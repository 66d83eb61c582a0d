namespace Quellbrin.Engine.Audio;

/// <summary>
/// One voice that sounds in this frame, as the host plays it: its clip from a position in seconds, at a volume (0 to 1,
/// all factors applied) and a pan (-1 left, 0 centre, 1 right). The id stays the same while the voice plays on.
/// </summary>
public readonly record struct SoundingVoice(int Id, AudioClip Clip, double Position, float Volume, float Pan, bool Loop, bool Reverb);
