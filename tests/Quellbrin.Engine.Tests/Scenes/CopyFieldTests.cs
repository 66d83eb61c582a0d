/*
 * Checks which component fields World.Instantiate carries into a copy, by filling one fighter with
 * values of several kinds, copying it and comparing.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Scenes;

public sealed class CopyFieldTests : WorldTest
{
    private enum Stance
    {
        Idle,
        Guard,
    }

    private struct Tuning
    {
        public float Speed;
        public int Steps;
    }

    private class Base : Component
    {
        /// <summary>
        /// Private and declared in the base class, yet expected in the copy.
        /// </summary>
        [Authored]
        private Tuning _tuning;

        public Tuning Tuning
        {
            get => _tuning;
            set => _tuning = value;
        }
    }

    private sealed class Fighter : Base
    {
        public Vector3 Home;
        public Stance Stance;
        /// <summary>
        /// Starts as true so that the false set by the test can only reach the copy by being
        /// copied.
        /// </summary>
        public bool Armed = true;
        public float[] Weights = [];
        public GameObject? Target;

        /// <summary>
        /// Fields marked this way stay behind: the template's 9 becomes 0 in the copy.
        /// </summary>
        [Runtime]
        public int Hits;
    }

    [Fact]
    public void A_copy_takes_plain_values_of_its_own_and_its_base_class_fields_and_owns_its_arrays()
    {
        var template = new GameObject("fighter");
        var aim = new GameObject("aim", template.Transform);
        var f = template.AddComponent<Fighter>();
        f.Tuning = new Tuning { Speed = 1.5f, Steps = 4 };
        f.Home = new Vector3(1f, 2f, 3f);
        f.Stance = Stance.Guard;
        f.Armed = false;
        f.Weights = [0.25f, 0.75f];
        f.Target = aim;
        f.Hits = 9;

        Fighter c = World.Instantiate(template).GetComponent<Fighter>()!;
        // Written after copying, so an array shared with the template would show 1 instead of 0.25
        // in the copy.
        f.Weights[0] = 1f;

        Assert.Equal(1.5f, c.Tuning.Speed);
        Assert.Equal(4, c.Tuning.Steps);
        Assert.Equal(new Vector3(1f, 2f, 3f), c.Home);
        Assert.Equal(Stance.Guard, c.Stance);
        Assert.False(c.Armed);
        Assert.Equal([0.25f, 0.75f], c.Weights);
        Assert.Same(c.Transform.Find("aim")!.GameObject, c.Target);
        Assert.Equal(0, c.Hits);
    }
}
