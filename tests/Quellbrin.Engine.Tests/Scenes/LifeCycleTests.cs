/*
 * Pins down when a world calls into its components, and how copies, routines and exceptions behave
 * around those calls. Most tests add Probe components, which append their label and the name of
 * the call to the static Calls list, then run frames and compare that list. Creation is logged
 * during AddComponent, while starts and updates wait for Frames. Tests often clear the list midway
 * so that only the next phase is compared.
 */
using System.Collections;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Scenes;

public sealed class LifeCycleTests : WorldTest
{
    private static readonly List<string> Calls = [];

    private class Probe : Component
    {
        public string Label = "";
        public int Order;
        public GameObject? Spawn;

        /// <summary>
        /// Tests set Order after AddComponent, so it is still 0 while Created runs; the world has
        /// to honour the value it finds by the time frames run.
        /// </summary>
        public override int FrameOrder => Order;

        /// <summary>
        /// Created runs inside AddComponent, before a test can set Label, so those entries fall
        /// back on the object's name.
        /// </summary>
        protected string L => Label.Length > 0 ? Label : GameObject.Name;

        protected override void Created()
        {
            Calls.Add(L + ".created");
            // Lets a test switch a component off during its own creation just by naming the
            // object.
            if (GameObject.Name.StartsWith("off", StringComparison.Ordinal))
            {
                Enabled = false;
            }
        }

        protected override void Start() => Calls.Add(L + ".start");

        protected override void Update()
        {
            Calls.Add(L + ".update");
            // The null check makes this happen once, and the label check keeps other probes,
            // including the spawned one, from spawning in turn.
            if (Spawn is null && L == "spawner")
            {
                Spawn = new GameObject("late");
                Spawn.AddComponent<Probe>();
            }
        }

        protected override void LateUpdate() => Calls.Add(L + ".late");

        protected override void OnDestroyed() => Calls.Add(L + ".destroyed");
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the shared list is emptied before
    /// every one.
    /// </summary>
    public LifeCycleTests() => Calls.Clear();

    [Fact]
    public void Start_is_deferred_to_the_first_frame_and_runs_for_a_component_that_disabled_itself()
    {
        var p = new GameObject("a").AddComponent<Probe>();
        var q = new GameObject("off").AddComponent<Probe>();
        Assert.Equal(["a.created", "off.created"], Calls);
        Calls.Clear();

        Frames(1);

        // Switching itself off in Created does not cancel the start, only the update and late
        // update. Both starts come before the first update.
        Assert.Equal(["a.start", "off.start", "a.update", "a.late"], Calls);
        Assert.True(p.Enabled);
        Assert.False(q.Enabled);
    }

    [Fact]
    public void Frame_calls_follow_frame_order_then_creation_order()
    {
        // c and b share order 5 and c is made first, so the tie must leave c ahead although b
        // sorts first by name.
        foreach ((string label, int order) in new[] { ("c", 5), ("a", -10), ("b", 5), ("d", 0) })
        {
            var p = new GameObject(label).AddComponent<Probe>();
            p.Label = label;
            p.Order = order;
        }

        Frames(1);
        Assert.Equal(["a", "d", "c", "b"], Calls.Where(c => c.EndsWith(".update")).Select(c => c[..1]));
    }

    private sealed class Killer : Component
    {
        public GameObject? Victim;

        public override int FrameOrder => 5;

        protected override void Start() => Victim?.DestroyImmediate();

        protected override void Update() => Calls.Add("k.update");
    }

    [Fact]
    public void A_component_that_starts_after_a_removal_still_takes_its_place_in_frame_order()
    {
        new GameObject("a").AddComponent<Probe>();
        GameObject b = new GameObject("b");
        b.AddComponent<Probe>();
        new GameObject("c").AddComponent<Probe>().Order = 10;
        Frames(1);

        // b has been running since the first frame. k's start removes it while e is still waiting
        // to start, so e joins a list that has just shrunk. e at -5 must still land before a at 0,
        // k at 5 and c at 10.
        new GameObject("k").AddComponent<Killer>().Victim = b;
        new GameObject("e").AddComponent<Probe>().Order = -5;
        Calls.Clear();
        Frames(1);

        Assert.Equal(["e.update", "a.update", "k.update", "c.update"], Calls.Where(x => x.EndsWith(".update", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_object_made_in_a_frame_call_starts_before_drawing_and_updates_next_frame()
    {
        new GameObject("spawner").AddComponent<Probe>();
        Calls.Clear();
        Frames(1);
        // The new object is created in the middle of the updates, and its start waits until the
        // late updates are done. It gets no update in this frame.
        Assert.Equal(["spawner.start", "spawner.update", "late.created", "spawner.late", "late.start"], Calls);
        Calls.Clear();
        Frames(1);
        Assert.Contains("late.update", Calls);
    }

    [Fact]
    public void Destroy_is_deferred_takes_the_children_and_leaves_references_testing_as_gone()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Probe>().Label = "child";
        Frames(1);
        Calls.Clear();

        parent.Destroy();
        // The second call must have no effect: the destruction is logged once below.
        parent.Destroy();
        // Searches stop finding the tree at once, while the object itself stays alive until the
        // frame runs.
        Assert.Null(World.FindObject("child"));
        Assert.True(parent.IsAlive);
        Frames(1);

        Assert.Equal(["child.destroyed"], Calls);
        Assert.False(EngineObject.Exists(parent));
        Assert.False(EngineObject.Exists(child));
        // The variable still holds a reference, so this passes only because the engine's own
        // equality treats a destroyed object as null.
        Assert.True(child == null);
    }

    [Fact]
    public void A_disabled_or_inactive_component_gets_no_frame_calls_but_searches_by_type_see_it()
    {
        var o = new GameObject("o");
        var p = o.AddComponent<Probe>();
        p.Label = "o";
        p.Enabled = false;
        Frames(1);
        Assert.DoesNotContain("o.update", Calls);
        // Disabling a component does not hide it from a search by type, but deactivating its
        // object hides both the component and the object.
        Assert.Same(p, World.FindComponent<Probe>());

        o.SetActive(false);
        Assert.Null(World.FindComponent<Probe>());
        Assert.Null(World.FindObject("o"));
    }

    [Fact]
    public void A_copy_remaps_inner_references_and_starts_with_fresh_state()
    {
        var template = new GameObject("enemy");
        var child = new GameObject("arm", template.Transform);
        var p = template.AddComponent<Probe>();
        p.Label = "t";
        p.Spawn = child;
        p.Order = 3;

        GameObject copy = World.Instantiate(template);

        // The suffix goes on the root only; the child keeps the name arm.
        Assert.Equal("enemy(Clone)", copy.Name);
        var cp = copy.GetComponent<Probe>()!;
        Assert.NotSame(child, cp.Spawn);
        Assert.Same(copy.Transform.Find("arm")!.GameObject, cp.Spawn);
        Assert.Equal(3, cp.Order);
        Assert.Equal("arm", copy.Transform.GetChild(0).GameObject.Name);
    }

    private sealed class Clicker : Component
    {
        public Handler OnClick = new();
    }

    [Fact]
    public void A_copied_handler_calls_into_the_copy()
    {
        var template = new GameObject("button");
        var target = new GameObject("label", template.Transform);
        var clicker = template.AddComponent<Clicker>();
        clicker.OnClick.Target = target;

        var copy = World.Instantiate(template).GetComponent<Clicker>()!;

        // The handler is an object held by the component, so it needs a copy of its own. With a
        // shared one, pointing its target at the copy's label would also redirect the template.
        Assert.NotSame(clicker.OnClick, copy.OnClick);
        Assert.Same(copy.Transform.Find("label")!.GameObject, copy.OnClick.Target);
    }

    private sealed class Waiter : Component
    {
        public readonly List<string> Seen = [];

        public IEnumerator Body()
        {
            Seen.Add("start@" + World.Current.FrameCount);
            yield return null;
            Seen.Add("next@" + World.Current.FrameCount);
            yield return Wait.Frames(2);
            Seen.Add("frames@" + World.Current.FrameCount);
            yield return Wait.EndOfFrame;
            Seen.Add("eof@" + World.Current.FrameCount);
        }
    }

    [Fact]
    public void Routines_run_to_their_first_wait_at_once_and_die_with_their_owner()
    {
        var o = new GameObject("w");
        var w = o.AddComponent<Waiter>();
        Routine r = w.StartRoutine(w.Body());
        Assert.Equal(["start@0"], w.Seen);
        Frames(4);
        // The body runs to its first yield inside StartRoutine, at frame 0. Yielding null resumes
        // it in frame 1, waiting two frames brings it to 3, and the end-of-frame wait finishes
        // within that same frame.
        Assert.Equal(["start@0", "next@1", "frames@3", "eof@3"], w.Seen);
        Assert.False(r.IsRunning);

        Routine r2 = w.StartRoutine(w.Body());
        o.Destroy();
        Frames(2);
        Assert.False(r2.IsRunning);
        // Four entries come from the first run and one from the second, which ended at its first
        // wait when its owner was destroyed.
        Assert.Equal(5, w.Seen.Count);
    }

    private sealed class Thrower : Component
    {
        public int Updates;

        protected override void Update()
        {
            // Counted before the throw, so the number shows how often the call was attempted.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_a_frame_call_is_logged_and_ends_that_call_only()
    {
        var t = new GameObject("t").AddComponent<Thrower>();
        var p = new GameObject("p").AddComponent<Probe>();
        p.Label = "p";
        Frames(2);
        // The thrower is made first, yet the probe still updates in both frames, and the thrower
        // itself is called again after failing.
        Assert.Equal(2, t.Updates);
        Assert.Equal(2, Calls.Count(c => c == "p.update"));
        Assert.Equal(2, TakeErrors().Count(e => e.Contains("boom", StringComparison.Ordinal)));
    }
    /// <summary>Switches an object on from its own start.</summary>
    private sealed class Activator : Component
    {
        public GameObject? Target;

        protected override void Start() => Target?.SetActive(true);
    }

    [Fact]
    public void A_component_left_waiting_on_an_inactive_object_starts_in_creation_order_once_its_tree_is_active()
    {
        var parked = new GameObject("parked");
        // Deactivated before the probes are added, so they are created but their starts are held
        // back; the children are held back through their parent.
        parked.SetActive(false);
        var first = parked.AddComponent<Probe>();
        first.Label = "first";
        var child = new GameObject("child", parked.Transform).AddComponent<Probe>();
        child.Label = "child";
        var moved = new GameObject("moved", parked.Transform).AddComponent<Probe>();
        moved.Label = "moved";
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var late = hidden.AddComponent<Probe>();
        late.Label = "late";
        Frames(3);
        Assert.DoesNotContain(Calls, c => c.EndsWith(".start", StringComparison.Ordinal));
        Calls.Clear();

        // Reparented under an active object, and woken from the start of a component made after it, which has passed
        // it by: it starts among the late starts, after the frame calls.
        moved.Transform.SetParent(null);
        new GameObject("activator").AddComponent<Activator>().Target = hidden;
        Frames(1);
        Assert.Equal(["moved.start", "moved.update", "moved.late", "late.start"], Calls.Where(c => c.StartsWith("moved", StringComparison.Ordinal) || c.StartsWith("late", StringComparison.Ordinal)));
        Calls.Clear();

        parked.SetActive(true);
        Frames(1);
        // Both wake together and start in creation order. moved is absent because it left this
        // tree and has already started.
        Assert.Equal(["first.start", "child.start"], Calls.Where(c => c.EndsWith(".start", StringComparison.Ordinal)));
    }
}
