/*
 * Pins down when components get their callbacks and how objects are found, parented and destroyed.
 * Each test creates its own runtime, builds a small hierarchy, and moves time on by hand with
 * Frame or Steps. Callback order is read from a string list that the test hands to a Journal or
 * EarlyJournal and then compares. Activation changes show in that list at once, while Start, the
 * updates and destruction wait for a frame.
 */
using System.Collections;

namespace Brawlkin.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void CallsRunInDocumentedOrder()
    {
        using var rt = TestRuntime.Create();
        var lines = new List<string>();
        var go = new GameObject("A");
        // Awake and OnEnable run inside AddComponent, so Lines has to be set in the initializer;
        // set afterwards, it would miss both entries.
        go.AddComponent(new Journal { Lines = lines });
        Assert.Equal(new[] { "Awake", "OnEnable" }, lines);

        // A frame exactly one fixed step long gives one FixedUpdate, and Start comes just before
        // it.
        rt.Frame(GameTime.FixedStep);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, lines);

        lines.Clear();
        go.SetActive(false);
        // The repeated call changes nothing, so it must not add a second OnDisable.
        go.SetActive(false);
        Assert.Equal(new[] { "OnDisable" }, lines);

        go.SetActive(true);
        // Destroy only marks the object here: no callback is logged and IsDestroyed stays false
        // until the next frame has run.
        go.Destroy();
        Assert.Equal(new[] { "OnDisable", "OnEnable" }, lines);
        Assert.False(go.IsDestroyed);
        rt.Frame(GameTime.FixedStep);
        Assert.True(go.IsDestroyed);
        // Read from the end, because the frame may log updates before the teardown; only the last
        // two entries are fixed, OnDisable and then OnDestroy.
        Assert.Equal("OnDestroy", lines[^1]);
        Assert.Equal("OnDisable", lines[^2]);
    }

    [Fact]
    public void InactiveParentDefersAwakeAndHooksFollowHierarchyOnly()
    {
        using var rt = TestRuntime.Create();
        var lines = new List<string>();
        var parent = new GameObject("P");
        parent.SetActive(false);
        var child = new GameObject("C");
        // The child is active by itself but not in the hierarchy, and that is enough to hold back
        // Awake, even over a whole frame.
        child.Transform.SetParent(parent.Transform);
        child.AddComponent(new Journal { Lines = lines });
        Assert.Empty(lines);

        rt.Frame(GameTime.FixedStep);
        Assert.Empty(lines);

        // Activation reaches down to the child, and the held-back Awake runs within this call,
        // without a frame in between.
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, lines);

        lines.Clear();
        child.SetActive(false);
        parent.SetActive(false); // child already inactive: no second OnDisable
        parent.SetActive(true);  // child still inactive by itself: no OnEnable
        Assert.Equal(new[] { "OnDisable" }, lines);
    }

    [Fact]
    public void ExecutionOrderRunsEarlierComponentsFirst()
    {
        using var rt = TestRuntime.Create();
        var lines = new List<string>();
        // The late component is created first on purpose, so creation order alone would give the
        // opposite result.
        new GameObject("A").AddComponent(new Journal { Lines = lines, Label = "late" });
        new GameObject("B").AddComponent(new EarlyJournal { Lines = lines, Label = "early" });
        rt.Frame(GameTime.FixedStep);
        var fixedCalls = lines.Where(l => l.EndsWith("FixedUpdate")).ToList();
        Assert.Equal(new[] { "early.FixedUpdate", "late.FixedUpdate" }, fixedCalls);
    }

    [Fact]
    public void DestroyingAnObjectStopsItsDelayedCallsAndRoutines()
    {
        using var rt = TestRuntime.Create();
        var go = new GameObject("A");
        var c = go.AddComponent<Journal>();
        var invoked = 0;
        var resumed = 0;
        // The delay of 0.1 s is 5 steps of 0.02 s, well inside the 21 steps run below, so a call
        // that survived the destroy would show up in invoked.
        c.Invoke(() => invoked++, 0.1f);
        c.StartCoroutine(Forever());
        go.Destroy();
        rt.Steps(1); // the object lives until the end of this frame
        // The routine may still resume during the frame that tears the object down, so the
        // baseline is taken after that frame and not assumed to be zero.
        var resumedBeforeTeardown = resumed;
        rt.Steps(20);
        Assert.Equal(0, invoked);
        Assert.Equal(resumedBeforeTeardown, resumed);
        Assert.Equal(0, rt.Routines.Count);

        IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
                resumed++;
            }
        }
    }

    [Fact]
    public void QueriesFindByNamePathTagAndType()
    {
        using var rt = TestRuntime.Create();
        var canvas = new GameObject("Canvas");
        var centre = new GameObject("Centre");
        centre.Transform.SetParent(canvas.Transform);
        var go = new GameObject("321Go_0") { Tag = "ToastUI" };
        go.Transform.SetParent(centre.Transform);
        go.AddComponent<Journal>();

        Assert.Same(go, GameObject.Find("Canvas/Centre/321Go_0"));
        Assert.Same(go, GameObject.Find("321Go_0"));
        Assert.Same(go, GameObject.FindWithTag("ToastUI"));
        Assert.Same(go.Transform, canvas.Transform.Find("Centre/321Go_0"));

        // Only the parent is switched off; go stays active by itself. The GameObject searches skip
        // it all the same, while Transform.Find walks the hierarchy without regard to activity.
        centre.SetActive(false);
        Assert.Null(GameObject.Find("321Go_0"));
        Assert.Null(GameObject.FindWithTag("ToastUI"));
        Assert.Same(go.Transform, canvas.Transform.Find("Centre/321Go_0"));
        Assert.Empty(GameObject.FindObjectsOfType<Journal>());
        Assert.Single(GameObject.FindObjectsOfType<Journal>(includeInactive: true));
        Assert.Single(canvas.GetComponentsInChildren<Journal>(includeInactive: true));
        Assert.Empty(canvas.GetComponentsInChildren<Journal>());
    }

    [Fact]
    public void SetParentKeepsWorldOrLocalPlacement()
    {
        using var rt = TestRuntime.Create();
        var parent = new GameObject("P");
        parent.Transform.LocalPosition = new(10, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new(2, 2);
        var child = new GameObject("C");
        child.Transform.LocalPosition = new(10, 2);

        // World (10, 2) is kept by recomputing the local values: the offset (0, 2) turned back by
        // 90 degrees is (2, 0), and divided by the scale of 2 it gives local (1, 0).
        child.Transform.SetParent(parent.Transform, worldPositionStays: true);
        Assert.Equal(10, child.Transform.Position.X, 4);
        Assert.Equal(2, child.Transform.Position.Y, 4);
        Assert.Equal(0, child.Transform.Rotation, 4);
        Assert.Equal(1, child.Transform.LossyScale.X, 4);

        // Detaching keeps the world placement, so the local position is (10, 2) again, which the
        // next call then reinterprets under the parent.
        child.Transform.SetParent(null);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Local (10, 2) scaled by 2 and turned a quarter counter-clockwise, then moved by (10, 0).
        Assert.Equal(10 - 4, child.Transform.Position.X, 3);
        Assert.Equal(20, child.Transform.Position.Y, 3);
    }

    private sealed class EarlyJournal : Component
    {
        public List<string> Lines { get; set; } = new();
        public string Label { get; set; } = "";
        /// <summary>
        /// Lower values run first, so this component goes ahead of Journal although it is added
        /// later.
        /// </summary>
        public override int ExecutionOrder => -100;
        protected override void FixedUpdate() => Lines.Add($"{Label}.FixedUpdate");
    }
}
