/*
 * Drives components through Awake, OnEnable, Start, the stepped calls, OnDisable and OnDestroy,
 * and answers searches over the live objects. Attaching, activating or enabling fires Awake and
 * OnEnable at once, while Start waits in a queue that Run empties before it walks a step list. The
 * step lists change only in MergePending, at the head of a Run, so a hook may attach or destroy
 * components during the walk. RequestDestroy only queues; ProcessDestroys does the teardown, and a
 * scene unload tears its roots down directly. The flags Awoken, EnableFired, Started and
 * IsDestroyed on a component decide which hooks are still due.
 */
namespace Brawlkin.Engine;

/// <summary>
/// Every live scene object and component of a runtime: lifecycle transitions, the ordered lists the
/// loop steps through, deferred destruction and the scene queries.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly GameRuntime _runtime;
    private readonly List<GameObject> _objects = new();
    private readonly List<GameObject> _roots = new();
    /// <summary>
    /// The three step lists stay sorted by ByOrder, and a component sits only in those whose hook
    /// its type has.
    /// </summary>
    private readonly List<Component> _fixed = new();
    private readonly List<Component> _update = new();
    private readonly List<Component> _late = new();
    /// <summary>
    /// Components with step hooks attached since the last merge; inserting them straight away would
    /// shift the indices of a list being walked.
    /// </summary>
    private readonly List<Component> _pendingAdd = new();
    /// <summary>
    /// May hold a component twice, when it is enabled, disabled and enabled again before its Start;
    /// RunStarts skips the second entry.
    /// </summary>
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startSnapshot = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    /// <summary>
    /// Used as a stack by nested teardowns: each one works above the count it found and cuts the
    /// list back to it.
    /// </summary>
    private readonly List<GameObject> _teardown = new();
    /// <summary>
    /// One counter for objects and components alike, so a higher number means created later.
    /// </summary>
    private long _sequence;
    private bool _listsDirty;

    internal ObjectRegistry(GameRuntime runtime) => _runtime = runtime;

    public int Count => _objects.Count;

    /// <summary>Objects in creation order; do not hold on to the list across frames.</summary>
    public IReadOnlyList<GameObject> All => _objects;

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>
    /// A new object has no parent yet, so it enters as a root; ParentChanged takes it off that list
    /// once it gets one. SceneManager sets ActiveScene before it runs a builder, so built objects
    /// belong to the new scene.
    /// </summary>
    internal void Register(GameObject go)
    {
        go.Sequence = ++_sequence;
        go.Scene = _runtime.Scenes.ActiveScene;
        _objects.Add(go);
        _roots.Add(go);
    }

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    /// <summary>
    /// Called by Transform.SetParent once the links are in place. An object that becomes a root
    /// again goes to the end of the root list.
    /// </summary>
    internal void ParentChanged(GameObject go)
    {
        var isRoot = go.Transform.Parent is null;
        var listed = _roots.Contains(go);
        if (isRoot && !listed) _roots.Add(go);
        if (!isRoot && listed) _roots.Remove(go);
        // A child takes its parent's scene, which is null under a kept-alive parent. An object
        // moved out to the root keeps the scene it had.
        if (!isRoot) go.Scene = go.Transform.Parent!.GameObject.Scene;
        RefreshActive(go);
    }

    /// <summary>
    /// On an inactive object only the bookkeeping happens here; Awake and OnEnable follow when
    /// Propagate activates the object.
    /// </summary>
    internal void Attach(Component c)
    {
        c.Sequence = ++_sequence;
        c.Hooks = ComponentHookCache.Of(c.GetType());
        if (c.Hooks != ComponentHooks.None) _pendingAdd.Add(c);
        if (!c.GameObject.ActiveInHierarchy) return;
        Wake(c);
        // Enabled is read after Awake has run, because Awake may turn the component off.
        if (c.Enabled && !c.IsDestroyed) Enable(c);
    }

    /// <summary>
    /// Compares the wanted state with the hook that last fired, so OnEnable and OnDisable
    /// alternate. Under an inactive object nothing fires; Propagate reads Enabled later.
    /// </summary>
    internal void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnableFired) Enable(c);
        else if (!c.Enabled && c.EnableFired) Disable(c);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and fires the hooks of every real change.</summary>
    internal void RefreshActive(GameObject go)
    {
        // A root has no parent to hold it back, so a missing parent counts as active.
        var parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        Propagate(go, parentActive && go.ActiveSelf);
    }

    private void Propagate(GameObject go, bool active)
    {
        if (go.IsDestroyed) return;
        // Hooks fire only where the state really flips, and an object's own components come before
        // those of its children.
        if (go.ActiveInHierarchy != active)
        {
            go.ActiveInHierarchy = active;
            // Index loops: a hook may add components (they wake on their own) and nothing is removed before
            // the frame's end, so no copy of the lists is needed.
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                if (active)
                {
                    Wake(c);
                    if (c.Enabled && !c.EnableFired) Enable(c);
                }
                else if (c.EnableFired) Disable(c);
            }
        }
        // The children are visited even when this object did not change. With this object active,
        // a child whose ActiveSelf is false gets false, and so does everything below it.
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Propagate(children[i].GameObject, active && children[i].GameObject.ActiveSelf);
    }

    private void Wake(Component c)
    {
        if (c.Awoken) return;
        // Set before the hook runs, so a nested call cannot run Awake twice and an Awake that
        // throws is not tried again.
        c.Awoken = true;
        Guard(c, static c => c.CallAwake());
    }

    private void Enable(Component c)
    {
        // Set before the hook, so a component that turns itself off inside OnEnable is seen as
        // enabled and gets its OnDisable.
        c.EnableFired = true;
        if (!c.Started) _startQueue.Add(c);
        Guard(c, static c => c.CallOnEnable());
    }

    private void Disable(Component c)
    {
        c.EnableFired = false;
        Guard(c, static c => c.CallOnDisable());
    }

    /// <summary>
    /// Only marks and queues: the object stays listed and its hooks wait for ProcessDestroys, but
    /// the queries skip it from now on.
    /// </summary>
    internal void RequestDestroy(GameObject go)
    {
        if (go.DestroyRequested || go.IsDestroyed) return;
        go.DestroyRequested = true;
        _destroyObjects.Add(go);
    }

    internal void RequestDestroy(Component c)
    {
        // Components carry no request flag, so the queue itself is searched to keep out
        // duplicates.
        if (c.IsDestroyed || _destroyComponents.Contains(c)) return;
        _destroyComponents.Add(c);
    }

    /// <summary>Runs the Start of every component enabled since the last call, in creation order.</summary>
    internal void RunStarts()
    {
        // A Start may enable more components, which join the emptied queue; the loop goes on until
        // none are left, so they start within this same call.
        while (_startQueue.Count > 0)
        {
            _startSnapshot.Clear();
            _startSnapshot.AddRange(_startQueue);
            _startQueue.Clear();
            // ExecutionOrder decides first; creation order only breaks ties.
            _startSnapshot.Sort(ByOrder);
            foreach (var c in _startSnapshot)
            {
                // A component that is inactive when its turn comes is dropped from the queue.
                // Started stays false, so its next Enable queues it again.
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Guard(c, static c => c.CallStart());
            }
        }
    }

    internal void RunFixedUpdate() => Run(_fixed, static c => c.CallFixedUpdate());
    internal void RunUpdate() => Run(_update, static c => c.CallUpdate());
    internal void RunLateUpdate() => Run(_late, static c => c.CallLateUpdate());

    private void Run(List<Component> list, Action<Component> call)
    {
        // Merging comes before the starts, so a component attached by a Start waits for the next
        // Run to enter the lists.
        MergePending();
        RunStarts();
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            // Caught per component, so one failure does not keep the rest of the list from its
            // step.
            try { call(c); }
            catch (Exception ex) { Log.Error($"{c} failed", ex); }
        }
    }

    private void MergePending()
    {
        // Destroyed components are swept out in one pass, and only after a teardown has marked the
        // lists.
        if (_listsDirty)
        {
            _fixed.RemoveAll(static c => c.IsDestroyed);
            _update.RemoveAll(static c => c.IsDestroyed);
            _late.RemoveAll(static c => c.IsDestroyed);
            _listsDirty = false;
        }
        if (_pendingAdd.Count == 0) return;
        foreach (var c in _pendingAdd)
        {
            // A component can be destroyed before it was ever merged.
            if (c.IsDestroyed) continue;
            if ((c.Hooks & ComponentHooks.FixedUpdate) != 0) Insert(_fixed, c);
            if ((c.Hooks & ComponentHooks.Update) != 0) Insert(_update, c);
            if ((c.Hooks & ComponentHooks.LateUpdate) != 0) Insert(_late, c);
        }
        _pendingAdd.Clear();
    }

    /// <summary>
    /// Searches from the end, where a newly created component usually belongs. With orders 0, 0, 10
    /// in the list, a component of order 5 steps over the 10 and lands at index 2. The place is
    /// chosen once; the list is not sorted again afterwards.
    /// </summary>
    private static void Insert(List<Component> list, Component c)
    {
        var i = list.Count;
        while (i > 0 && ByOrder(list[i - 1], c) > 0) i--;
        list.Insert(i, c);
    }

    private static int ByOrder(Component a, Component b)
    {
        var byOrder = a.ExecutionOrder.CompareTo(b.ExecutionOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>Tears down what was destroyed during the frame; runs at the frame's end.</summary>
    internal void ProcessDestroys()
    {
        // OnDisable and OnDestroy hooks may ask for more destruction. Each round works on copies
        // of the queues, and rounds repeat until both are empty.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var components = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in components) TearDown(c);
            var objects = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var go in objects) TearDown(go);
        }
    }

    /// <summary>Destroys at once every object of the active scene (scene unload).</summary>
    internal void DestroySceneObjects(Scene scene)
    {
        // The roots are copied first because TearDown removes them from the root list. Kept-alive
        // roots have a null scene and so never match.
        var from = _teardown.Count;
        foreach (var go in _roots)
            if (go.Scene == scene) _teardown.Add(go);
        for (var i = from; i < _teardown.Count; i++) TearDown(_teardown[i]);
        _teardown.RemoveRange(from, _teardown.Count - from);
        // Finishes what the teardown hooks queued, before SceneManager builds the next scene.
        ProcessDestroys();
    }

    private void TearDown(Component c)
    {
        if (c.IsDestroyed) return;
        // OnDisable answers only a fired OnEnable, and OnDestroy only an Awake that ran; a
        // component that never woke gets neither.
        if (c.EnableFired) Disable(c);
        if (c.Awoken) Guard(c, static c => c.CallOnDestroy());
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
        _listsDirty = true;
    }

    private void TearDown(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Children and unloaded roots arrive here without a request; the mark hides them from
        // queries made by the hooks and turns later requests away.
        go.DestroyRequested = true;
        // The children detach as they go: they are listed first, on the shared list (nested teardowns use
        // the part after this one's, and give it back).
        var from = _teardown.Count;
        // Children go before their parent. With children A and B at indices 0 and 1, tearing down
        // A puts its own child at 2, then cuts the list back to two entries before B's turn.
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) _teardown.Add(children[i].GameObject);
        for (var i = from; i < _teardown.Count; i++) TearDown(_teardown[i]);
        _teardown.RemoveRange(from, _teardown.Count - from);
        // A hook may add a component; the ones it adds are not torn down with this object.
        var components = go.ComponentList;
        var count = components.Count;
        // All OnDisable hooks run before the first OnDestroy. The second bound covers a hook that
        // shortens the list.
        for (var i = 0; i < count && i < components.Count; i++)
            if (components[i].EnableFired) Disable(components[i]);
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.Awoken) Guard(c, static c => c.CallOnDestroy());
            c.IsDestroyed = true;
        }
        // Comes after the hooks, so whatever they scheduled for this object is covered too.
        _runtime.Invoker.CancelFor(go);
        _runtime.Routines.StopFor(go);
        go.IsDestroyed = true;
        go.ActiveInHierarchy = false;
        go.Transform.Parent?.DetachChild(go.Transform);
        _objects.Remove(go);
        _roots.Remove(go);
        _listsDirty = true;
    }

    /// <summary>
    /// Works on the whole tree: keeping a child alive keeps its root and everything under that
    /// root.
    /// </summary>
    internal void KeepAlive(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        SetScene(root, null);
    }

    private static void SetScene(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.Children) SetScene(c.GameObject, scene);
    }

    // The hook takes the component (a static lambda, made once) rather than a delegate bound to it, which
    // every call would allocate anew: lifecycle calls run for every component of every scene.
    private static void Guard(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception ex) { Log.Error($"{c} failed", ex); }
    }

    // ---- queries -------------------------------------------------------------------------------
    // They walk the lists by index: a foreach over a list seen through an interface allocates an
    // enumerator, and these run over every object of the scene.

    internal GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash < 0)
        {
            foreach (var go in _objects)
                if (go.Name == nameOrPath && go.ActiveInHierarchy && !go.DestroyRequested) return go;
            return null;
        }
        // "Menu/Panel/Close" looks for a root named "Menu" and hands "Panel/Close" to
        // Transform.Find. When one root lacks the path, the next root of that name is tried.
        var rootName = nameOrPath[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || root.DestroyRequested) continue;
            var found = root.Transform.Find(nameOrPath[(slash + 1)..]);
            if (found is { GameObject.ActiveInHierarchy: true }) return found.GameObject;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var go in _objects)
            if (go.Tag == tag && go.ActiveInHierarchy && !go.DestroyRequested) return go;
        return null;
    }

    internal List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in _objects)
            if (go.Tag == tag && go.ActiveInHierarchy && !go.DestroyRequested) list.Add(go);
        return list;
    }

    /// <summary>
    /// T may be a base class or an interface, and one object can add several entries. The list is
    /// new on each call.
    /// </summary>
    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in _objects)
        {
            if (go.DestroyRequested || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var components = go.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t && !components[i].IsDestroyed) list.Add(t);
        }
        return list;
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        // The first match wins: the earliest created object, then its component order.
        foreach (var go in _objects)
        {
            if (go.DestroyRequested || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var components = go.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t && !components[i].IsDestroyed) return t;
        }
        return null;
    }
}
