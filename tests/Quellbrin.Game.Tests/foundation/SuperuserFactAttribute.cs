namespace Quellbrin.Game.Tests.Foundation;

/// <summary>A test that only the superuser can set up, such as one that mounts a file system; skipped for a user.</summary>
public sealed class SuperuserFactAttribute : FactAttribute
{
    public SuperuserFactAttribute()
    {
        if (!Environment.IsPrivilegedProcess)
        {
            Skip = "Needs the superuser, to mount a small file system.";
        }
    }
}
