namespace Quellbrin.Desktop.Host;

/// <summary>The process's exit codes, so that scripts can tell the faults apart.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int Usage = 2;
    public const int NoDisplay = 3;
    public const int DataFolder = 4;
    public const int Settings = 5;
    public const int AlreadyRunning = 6;
}

/// <summary>A fault that ends the start-up with one line for the player and an exit code.</summary>
public sealed class HostStartException(int exitCode, string message) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
