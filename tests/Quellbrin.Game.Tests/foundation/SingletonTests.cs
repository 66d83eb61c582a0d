/*
 * Checks when Singleton drops its cached manager: only when that manager itself is destroyed, and
 * only after its own end hook has run.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

public sealed class SingletonTests : WorldTest
{
    /// <summary>A manager that tells whether the cache holds a manager, and whether it was still cached at its own end.</summary>
    private sealed class Probe : Singleton<Probe>
    {
        public bool CachedAtItsEnd;

        /// <summary>
        /// Reads the cache field directly, so the check does not depend on what GetInstance does
        /// when the cache is empty.
        /// </summary>
        public static bool Cached => ms_Instance is not null;

        protected override void OnManagerDestroyed() => CachedAtItsEnd = ReferenceEquals(GetInstance(), this);
    }

    [Fact]
    public void Destroying_the_cached_manager_lets_go_of_it_after_its_own_end_and_another_leaves_it()
    {
        Probe cached = new GameObject("cached").AddComponent<Probe>();
        // A second manager does not replace the cached one.
        Probe other = new GameObject("other").AddComponent<Probe>();
        Assert.Same(cached, Probe.TryGetInstance());

        other.GameObject.Destroy();
        Frames(1);
        Assert.True(Probe.Cached);
        Assert.Same(cached, Probe.GetInstance());

        cached.GameObject.Destroy();
        Frames(1);
        // The scene object is gone, but the C# object can still be read for what it recorded.
        Assert.True(cached.CachedAtItsEnd);
        Assert.False(Probe.Cached);
    }
}
