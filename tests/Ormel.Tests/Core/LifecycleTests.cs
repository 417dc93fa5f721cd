/*
 * Drives the engine through a HeadlessHost, frame by frame, and checks the order of component
 * calls, routines, scene loading, cloning, transforms and input. Most checks rest on Recorder,
 * whose callbacks write the object's name and the phase into a list. Tests hand it the shared
 * _calls list, then step the host and compare what was written. Assets and SceneLoader are reached
 * through static members, while the host and the list belong to one test instance, and Dispose
 * ends the host.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Ormel.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_template_is_wired_then_created_then_enabled_and_its_frames_run_in_order()
    {
        var template = new Template<Recorder>("Parent", parent =>
        {
            var child = new SceneObject("Child").Add(new Recorder());
            // Both recorders must get the shared list while the template is being built. Create
            // runs right after, and would otherwise write to the recorders' own lists.
            child.Calls = parent.Calls = _calls;
            return new SceneObject().With(child);
        });

        var instance = template.Instantiate();
        Assert.Equal(["Parent create", "Child create", "Parent enable", "Child enable"], Drain());

        // Each phase goes through parent and child before the next phase begins, so "Child start"
        // comes ahead of "Parent update".
        _host.Step();
        Assert.Equal(["Parent start", "Child start", "Parent update", "Child update", "Parent late", "Child late"], Drain());

        // Destroy only marks the object. It still exists until the next frame has run, and that
        // frame may record other calls first, hence the look at just the last four.
        instance.SceneObject.Destroy();
        Assert.True(instance.Exists());
        _host.Step();
        Assert.Equal(["Parent disable", "Child disable", "Parent destroy", "Child destroy"], Drain().TakeLast(4));
        Assert.False(instance.Exists());
    }

    [Fact]
    public void Prototypes_and_inactive_objects_get_no_calls()
    {
        // Reading Prototype builds the template's object without making an instance, and that
        // alone must not call the recorder.
        _ = new Template<Recorder>("Inert", () => new SceneObject().Add(new Recorder { Calls = _calls })).Prototype;
        var hidden = new SceneObject("Hidden");
        // The object is switched off before the recorder is added, since adding to an active
        // object would run create and enable at once. As create never ran, DestroyNow brings no
        // destroy call either.
        hidden.SetActive(false);
        hidden.Add(new Recorder { Calls = _calls });
        _host.Step();
        hidden.DestroyNow();

        Assert.Empty(_calls);
    }

    [Fact]
    public void One_component_throwing_stops_no_other()
    {
        // This recorder keeps its own list, so _calls can only hold what Good wrote. The exception
        // ends up in the host's Problems, with the object's name in the message.
        new SceneObject("Bad").Add(new Recorder { Throws = true });
        new SceneObject("Good").Add(new Recorder { Calls = _calls });
        _host.Step();

        Assert.Contains("Good update", _calls);
        Assert.Contains("Bad", Assert.Single(_host.Problems).Message);
    }

    [Fact]
    public void A_routine_starts_inside_the_call_waits_and_ends_with_its_object()
    {
        var owner = new SceneObject().Add<Recorder>();
        // StartRoutine runs the steps up to the first yield before it returns, so "first" is there
        // without a frame having passed.
        owner.StartRoutine(Steps());
        Assert.Equal(["first"], _calls);

        // After 0.9 s the one-second wait still holds; 0.2 s more makes 1.1 s and lets "second"
        // through. The object is then switched off during the second wait, and two more seconds do
        // not bring the routine back.
        _host.Run(0.9f);
        Assert.Equal(["first"], _calls);
        _host.Run(0.2f);
        owner.SceneObject.SetActive(false);
        _host.Run(2);
        Assert.Equal(["first", "second"], _calls);

        IEnumerator Steps()
        {
            _calls.Add("first");
            yield return Wait.Seconds(1);
            _calls.Add("second");
            yield return Wait.Seconds(1);
            _calls.Add("never");
        }
    }

    [Fact]
    public void Unloading_a_scene_destroys_all_but_the_objects_kept_across_scenes()
    {
        Assets.Register("Yard", new SceneDefinition("Yard", () =>
        {
            new SceneObject("Kept").KeepAcrossScenes();
            new SceneObject("Gone").Add(new Recorder { Calls = _calls });
        }));

        var load = SceneLoader.LoadAsync("Yard");
        // No scene is registered under this name. The load still has to reach IsDone, carrying an
        // Error, or RunUntil would not see its condition met.
        var missing = SceneLoader.LoadAsync("Nowhere");
        _host.RunUntil(() => load.IsDone && missing.IsDone);
        SceneLoader.Unload(load.Scene);

        Assert.NotNull(missing.Error);
        Assert.Equal("Gone destroy", _calls[^1]);
        Assert.NotNull(SceneObject.Find("Kept"));
        Assert.Null(SceneObject.Find("Gone"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_is_readied_on_the_main_thread_while_it_is_prepared_on_the_pool_and_built_after_both(bool inBackground)
    {
        int main = Environment.CurrentManagedThreadId;
        // Lets the ready step prove that the prepare step runs at the same time: it blocks the
        // main thread until the prepare step has begun. Were the prepare queued behind it, the
        // wait would run out after ten seconds and note "readied alone".
        using var preparing = new ManualResetEventSlim();
        var seen = new ConcurrentQueue<string>();
        Assets.Register("Orchard", new SceneDefinition(
            "Orchard",
            () => seen.Enqueue("built"),
            () =>
            {
                preparing.Set();
                seen.Enqueue(Environment.CurrentManagedThreadId == main ? "prepared on the main thread" : "prepared on the pool");
            },
            () => seen.Enqueue(preparing.Wait(TimeSpan.FromSeconds(10)) && Environment.CurrentManagedThreadId == main ? "readied beside it" : "readied alone")));

        if (inBackground)
        {
            var load = SceneLoader.LoadAsync("Orchard");
            _host.RunUntil(() => load.IsDone);
        }
        else
        {
            SceneLoader.Load("Orchard");
        }

        Assert.Equal(3, seen.Count);
        Assert.Equal("built", seen.Last());
        // The event is set before the prepare step writes its note, so either note may come first.
        // Sorting the two makes the comparison independent of that race; only "built" has a fixed
        // place, at the end.
        Assert.Equal(["prepared on the pool", "readied beside it"], seen.Take(2).Order(StringComparer.Ordinal));
    }

    // Every pool thread is held, and the prepare's turn comes after theirs, so the pool cannot begin it before the device is ready.
    [Fact]
    public void A_prepare_that_a_busy_pool_has_not_begun_runs_once_on_the_main_thread()
    {
        int main = Environment.CurrentManagedThreadId;
        var seen = new ConcurrentQueue<string>();
        Assets.Register("Orchard", new SceneDefinition(
            "Orchard",
            () => seen.Enqueue("built"),
            () => seen.Enqueue(Environment.CurrentManagedThreadId == main ? "prepared on the main thread" : "prepared on the pool"),
            () => seen.Enqueue("readied")));

        using var holding = new ManualResetEventSlim();
        // Asks for more work items than the pool has threads: with 10 threads and 8 processors, 10
        // + 32 = 42 are queued.
        int held = ThreadPool.ThreadCount + Environment.ProcessorCount * 4;
        using var released = new CountdownEvent(held);
        for (int i = 0; i < held; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                _ =>
                {
                    holding.Wait(TimeSpan.FromSeconds(10));
                    released.Signal();
                },
                null);
        }

        SceneLoader.Load("Orchard");
        // The workers are let go only after Load has returned, so the load had to finish without
        // their help.
        holding.Set();

        // Waits for the workers to signal before the method ends, because both events are disposed
        // on leaving and a late worker would then touch a disposed one.
        Assert.True(released.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(["readied", "prepared on the main thread", "built"], seen);
    }

    [Fact]
    public void A_scene_loaded_in_the_background_lets_go_of_its_definition_once_loaded()
    {
        var source = new FreshScenes();
        Assets.AddSource(source);
        try
        {
            for (var visit = 0; visit < 2; visit++)
            {
                var load = SceneLoader.LoadAsync("Meadow");
                _host.RunUntil(() => load.IsDone);
                Assert.Equal(("Meadow", true), (load.Scene.Name, load.Scene.IsLoaded));
                SceneLoader.Unload(load.Scene);
            }
        }
        finally
        {
            // The list of sources outlives this test, so the source is taken out even when an
            // assertion fails.
            Assets.RemoveSource(source);
        }

        // A definition kept in the cache would have been served again, with all that it built the first time.
        Assert.Equal(2, source.Made);
    }

    [Fact]
    public void A_copy_points_into_itself_and_keeps_outside_references()
    {
        var outside = new SceneObject("Outside");
        var inside = new SceneObject("Inside");
        // One target lies under the original and one beside it, so a single list shows both rules:
        // the first is swapped for the copy's own child, the second stays as it is.
        var original = new SceneObject("Original").With(inside).Add(new Recorder { Targets = [inside, outside] });
        original.Hide = () => inside.SetActive(false);

        var copy = Cloner.Clone(original);
        // The delegate captured the original's child, yet the copy's delegate has to switch off
        // the copy's child and leave the original's active.
        copy.Hide!();

        Assert.Equal([copy.Transform.Children[0].SceneObject, outside], copy.Targets);
        Assert.False(copy.Targets[0].ActiveSelf);
        Assert.True(inside.ActiveSelf);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_children_follow_their_parent()
    {
        var parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new Vec3(10, 0, 0), new Vec3(0, 90, 0), Vec3.One * 2);
        var child = new SceneObject().Transform;
        child.Position = new Vec3(14, 0, 0);

        child.SetParent(parent);
        // The child lies 4 to the right of the parent in the world. Undoing the parent's quarter
        // turn makes that 4 forward, and undoing its scale of 2 leaves (0, 0, 2).
        Assert.True(Vec3.Distance(new Vec3(0, 0, 2), child.LocalPosition) < 1e-4f);

        // Nothing is written to the child here, but its version must change when the parent moves,
        // so that a holder of the old version can tell that the pose is stale.
        var version = child.Version;
        parent.Position += Vec3.Up;
        Assert.NotEqual(version, child.Version);
        Assert.True(Vec3.Distance(new Vec3(14, 1, 0), child.TransformPoint(Vec3.Zero)) < 1e-4f);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_are_both_seen()
    {
        // Press and release are queued together but handed out one phase a frame: Began in the
        // first, Ended in the second, where the touch still counts.
        InputFeed.Click(new Vec2(5, 6));
        _host.Step();
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vec2(5, 6), Vec2.Zero), Input.Touch);
        _host.Step();
        Assert.Equal((1, TouchPhase.Ended), (Input.TouchCount, Input.Touch.Phase));
    }

    [Fact]
    public void Switching_on_the_first_component_of_its_class_allocates_nothing()
    {
        var known = SwitchedOff(new Recorder());
        var fresh = SwitchedOff(new Ticker());
        // Switching on a component of another class first takes the costs shared by all classes
        // out of the measurement, leaving just what a new class adds.
        known.SceneObject.SetActive(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        fresh.SceneObject.SetActive(true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the component was really taken into the frame loop, and that the zero above
        // does not come from work left undone.
        _host.Step();
        Assert.Equal(1, fresh.Updates);
    }

    /// <summary>
    /// Switches the holder off before adding the component, so that the component's first enabling
    /// happens when the test chooses.
    /// </summary>
    private static T SwitchedOff<T>(T component)
        where T : Component
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.SetActive(false);
        return holder.Add(component);
    }

    /// <summary>
    /// Returns a copy and empties the list, so that each comparison sees only the calls made since
    /// the one before.
    /// </summary>
    private string[] Drain()
    {
        var calls = _calls.ToArray();
        _calls.Clear();
        return calls;
    }

    private sealed class Recorder : Component
    {
        public List<string> Calls = [];
        public List<SceneObject> Targets = [];
        public Action? Hide;
        public bool Throws;

        protected override void OnCreate() => Calls.Add($"{Name} create");

        protected override void OnEnable() => Calls.Add($"{Name} enable");

        protected override void OnStart() => Calls.Add($"{Name} start");

        /// <summary>
        /// The throw is evaluated before Add is called, so a throwing recorder writes no update
        /// entry.
        /// </summary>
        protected override void OnUpdate() => Calls.Add(Throws ? throw new InvalidOperationException() : $"{Name} update");

        protected override void OnLateUpdate() => Calls.Add($"{Name} late");

        protected override void OnDisable() => Calls.Add($"{Name} disable");

        protected override void OnDestroy() => Calls.Add($"{Name} destroy");
    }

    /// <summary>A class that no other test switches on, so that its first component is the first the frame loop meets.</summary>
    private sealed class Ticker : Component
    {
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;
    }

    /// <summary>
    /// Makes a new definition for each request it can answer, so Made tells how often the engine
    /// came back to the source instead of using a definition it had kept.
    /// </summary>
    private sealed class FreshScenes : IAssetSource
    {
        public int Made { get; private set; }

        public EngineObject? Load(string name, Type type)
        {
            if (type != typeof(SceneDefinition) || name != "Meadow")
            {
                return null;
            }

            Made++;
            return new SceneDefinition(name, () => new SceneObject("Grass").SetActive(true));
        }
    }
}
