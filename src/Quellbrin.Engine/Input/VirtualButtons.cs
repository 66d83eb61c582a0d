namespace Quellbrin.Engine.Input;

/// <summary>Names of the virtual buttons that on-screen controls press and the host maps keys to.</summary>
public static class VirtualButtons
{
    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";
    public const string Jump = "Jump";
    public const string Exceed = "Exceed";
    public const string Boost = "Boost";
    public const string Reflect = "Reflect";
    public const string WeaponChange = "WeaponChange";
    public const string DownFloor = "DownFloor";
    public const string Pause = "Pause";
    public const string Select = "Select";

    /// <summary>The back key. Reading it goes through <see cref="InputState.TryConsumeBack"/>.</summary>
    public const string Cancel = "Cancel";
}
