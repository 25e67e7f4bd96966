/*
 * Checks the order in which behaviours receive their notifications, from Awake to OnDestroy.
 * Recorder components add entries such as "a.Update" to a static journal; each scenario acts on an
 * engine, and the test compares the whole journal with one expected string. Two further tests
 * cover when a destroyed object starts to equal null and how a throwing behaviour is handled.
 */
namespace Hostbridge.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestEngine _t = new();

    /// <summary>
    /// The journal is static and outlives a test, so entries of an earlier one would otherwise
    /// appear in the next comparison.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    public void Dispose() => _t.Dispose();

    private static Action Once(Action action)
    {
        // The flag is set before the action runs, so the action is not repeated even if it throws
        // or leads back here. Without this, an OnUpdate handler would create or destroy objects in
        // each frame.
        bool done = false;
        return () =>
        {
            if (!done)
            {
                done = true;
                action();
            }
        };
    }

    /// <summary>
    /// Each row holds a name, the steps to run and the exact journal they must leave. An extra,
    /// missing or misplaced notification fails the row.
    /// </summary>
    public static TheoryData<string, Action<TestEngine>, string> Scenarios => new()
    {
        {
            "two frames, then destroyed",
            t =>
            {
                Recorder a = Recorder.Make("a");
                t.Step(2);
                // Destroy takes effect at the end of a frame, so the object still gets a third
                // Update and LateUpdate in the step that follows.
                EngineObject.Destroy(a.sceneObject);
                t.Step();
            },
            "a.Awake a.OnEnable a.Start a.Update a.LateUpdate a.Update a.LateUpdate a.Update a.LateUpdate a.OnDisable a.OnDestroy"
        },
        {
            "created during Update starts the next frame",
            t =>
            {
                Recorder a = Recorder.Make("a");
                // Awake and OnEnable of "b" run at once, inside the Update of "a", but its Start
                // and first Update wait for the second frame.
                a.OnUpdate = Once(() => Recorder.Make("b"));
                t.Step(2);
            },
            "a.Awake a.OnEnable a.Start a.Update b.Awake b.OnEnable a.LateUpdate b.Start a.Update b.Update a.LateUpdate b.LateUpdate"
        },
        {
            "destroyed by another's Update finishes the frame",
            t =>
            {
                Recorder a = Recorder.Make("a");
                Recorder b = Recorder.Make("b");
                a.OnUpdate = Once(() => EngineObject.Destroy(b.sceneObject));
                t.Step(2);
            },
            "a.Awake a.OnEnable b.Awake b.OnEnable a.Start b.Start a.Update b.Update a.LateUpdate b.LateUpdate " +
            "b.OnDisable b.OnDestroy a.Update a.LateUpdate"
        },
        {
            "destroyed immediately misses the rest of the frame",
            t =>
            {
                Recorder a = Recorder.Make("a");
                Recorder b = Recorder.Make("b");
                // Unlike Destroy, this removes "b" on the spot: it has had its Start, but gets
                // neither Update nor LateUpdate in this frame.
                a.OnUpdate = Once(() => EngineObject.DestroyImmediate(b.sceneObject));
                t.Step();
            },
            "a.Awake a.OnEnable b.Awake b.OnEnable a.Start b.Start a.Update b.OnDisable b.OnDestroy a.LateUpdate"
        },
        {
            "deactivated and reactivated starts only once",
            t =>
            {
                Recorder a = Recorder.Make("a");
                t.Step();
                // Switching the object off and on repeats OnDisable and OnEnable, but not Awake or
                // Start.
                a.sceneObject.SetActive(false);
                a.sceneObject.SetActive(true);
                t.Step();
            },
            "a.Awake a.OnEnable a.Start a.Update a.LateUpdate a.OnDisable a.OnEnable a.Update a.LateUpdate"
        },
        {
            "disabled before its first frame starts when enabled",
            t =>
            {
                Recorder a = Recorder.Make("a");
                // Add has already run Awake and OnEnable, so this gives OnDisable at once. Start
                // has not run yet and is held back until the first frame in which the component is
                // enabled.
                a.enabled = false;
                t.Step();
                a.enabled = true;
                t.Step();
            },
            "a.Awake a.OnEnable a.OnDisable a.OnEnable a.Start a.Update a.LateUpdate"
        },
        {
            "under an inactive parent it wakes when the parent is activated",
            t =>
            {
                var p = new SceneObject("p");
                p.SetActive(false);
                var c = new SceneObject("c");
                // The parent must be set before the component is added: "c" is active by itself,
                // so adding the component first would wake it straight away.
                c.transform.SetParent(p.transform);
                c.Add<Recorder>();
                t.Step();
                p.SetActive(true);
                t.Step();
            },
            "c.Awake c.OnEnable c.Start c.Update c.LateUpdate"
        },
        {
            "a destroyed parent takes its children",
            t =>
            {
                Recorder p = Recorder.Make("p");
                Recorder.Make("c", p.transform);
                t.Step();
                // Drops creation and the first frame, leaving the frame of destruction. There,
                // OnDisable goes from parent to child, and OnDestroy from child to parent.
                Recorder.Journal.Clear();
                EngineObject.Destroy(p.sceneObject);
                t.Step();
            },
            "p.Update c.Update p.LateUpdate c.LateUpdate p.OnDisable c.OnDisable c.OnDestroy p.OnDestroy"
        },
        {
            "a destroyed component leaves its object",
            t =>
            {
                Recorder a = Recorder.Make("a");
                // Both components sit on the same object and write "a", so the doubled updates are
                // one entry from each, while the single OnDisable and OnDestroy belong to the
                // destroyed one.
                Recorder second = a.sceneObject.Add<Recorder>();
                t.Step();
                Recorder.Journal.Clear();
                EngineObject.Destroy(second);
                t.Step();
                Assert.True(a.sceneObject != null);
                Assert.Single(a.GetAll<Recorder>());
            },
            "a.Update a.Update a.LateUpdate a.LateUpdate a.OnDisable a.OnDestroy"
        },
        {
            "focus, pause and quit reach live behaviours",
            t =>
            {
                Recorder.Make("a");
                t.Engine.NotifyFocus(false);
                t.Engine.NotifyPause(true);
                // No frame is stepped here, so the journal has no Start: these notifications reach
                // a behaviour that is awake but not yet started.
                t.Engine.Quit();
            },
            "a.Awake a.OnEnable a.Focus(False) a.Pause(True) a.Quit"
        },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Notifications_come_in_order(string scenario, Action<TestEngine> act, string expected)
    {
        act(_t);

        // The name serves to identify the row in test results; the discard marks the parameter as
        // used.
        _ = scenario;
        Assert.Equal(expected, Recorder.Take());
        Assert.Empty(_t.Errors);
    }

    [Fact]
    public void A_destroyed_object_equals_null_only_after_the_frame_ends()
    {
        Recorder a = Recorder.Make("a");
        bool nullInFrame = true;
        a.OnUpdate = () =>
        {
            EngineObject.Destroy(a.sceneObject);
            // Read right after Destroy in the same Update, when the object still counts as alive.
            // Once the frame has ended, the object and its component both equal null, although the
            // variables still hold references.
            nullInFrame = a.sceneObject == null;
        };

        _t.Step();

        Assert.False(nullInFrame);
        Assert.True(a.sceneObject == null);
        Assert.True(a == null);
        Assert.Null(EngineObject.FindObjectOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void A_failing_behaviour_is_logged_and_the_frame_goes_on()
    {
        new SceneObject("bad", typeof(Thrower));
        Recorder after = Recorder.Make("after");

        _t.Step(2);

        // Two errors in two frames show that the throwing behaviour is neither disabled nor
        // removed, and "after" still gets its Update in both frames.
        Assert.Equal(2, _t.Errors.Count(e => e.Contains("update failed")));
        Assert.Equal(2, Recorder.Journal.Count(j => j == "after.Update"));
        Assert.True(after.isActiveAndEnabled);
    }

    private sealed class Thrower : SceneBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("update failed");
    }
}
