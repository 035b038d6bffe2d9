using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlkin.Engine;

/// <summary>
/// Aether's dynamic-tree broad phase, finding the same new pairs for less. Aether's own asks its tree,
/// for every proxy that moved, which fattened boxes overlap it, buffers and sorts every answer, and
/// leaves its contact manager to turn down the pairs that can never touch: two fixtures of one body,
/// two bodies that are neither dynamic, layers that do not meet. A ragdoll's parts overlap each other
/// all the time, so nearly every answer is of that kind (in a duel some 380 a step, of which some 18
/// are kept). Here such pairs are never buffered, and in a small world the moved proxies are held
/// against every other proxy's filter and fattened box directly, which costs less than walking the
/// tree. The tree is still Aether's (it keeps the proxy ids, the fattened boxes, queries and ray
/// casts), and the pairs that remain reach the contact manager in Aether's order (by second proxy,
/// then first, each once), so a world steps exactly as it would with Aether's broad phase.
/// </summary>
internal sealed class FilteringBroadPhase : IBroadPhase
{
    /// <summary>Up to this many proxies, pairs are found without the tree.</summary>
    public const int DirectSearchLimit = 256;

    private const int NullProxy = -1;

    private readonly DynamicTree<FixtureProxy> _tree = new();
    private readonly BroadPhaseQueryCallback _onCandidate;

    /// <summary>The live proxies, packed; <see cref="_slots"/> gives a proxy's place in it.</summary>
    private Entry[] _entries = new Entry[64];

    private int[] _slots = new int[64];
    private int[] _moved = new int[64];
    private int _movedCount;
    private long[] _pairs = new long[64];
    private int _pairCount;
    private int _querySlot;

    public FilteringBroadPhase() => _onCandidate = OnTreeCandidate;

    public int ProxyCount { get; private set; }

    /// <summary>Pairs handed to the contact manager in the last update.</summary>
    public int LastPairs => _pairCount;

    /// <summary>Find pairs through the tree even in a small world (to check that both ways agree).</summary>
    public bool AlwaysUseTree { get; set; }

    public int AddProxy(ref AABB aabb)
    {
        var id = _tree.AddProxy(ref aabb);
        if (id >= _slots.Length) Array.Resize(ref _slots, Math.Max(id + 1, _slots.Length * 2));
        if (ProxyCount == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _slots[id] = ProxyCount;
        ref var e = ref _entries[ProxyCount++];
        e = new Entry { Id = id };
        _tree.GetFatAABB(id, out e.Fat);
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        for (var i = 0; i < _movedCount; i++)
            if (_moved[i] == proxyId) _moved[i] = NullProxy;
        var slot = _slots[proxyId];
        _entries[slot] = _entries[--ProxyCount];
        _slots[_entries[slot].Id] = slot;
        _entries[ProxyCount] = default;
        _tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVec displacement)
    {
        if (!_tree.MoveProxy(proxyId, ref aabb, displacement)) return;
        _tree.GetFatAABB(proxyId, out _entries[_slots[proxyId]].Fat);
        BufferMove(proxyId);
    }

    /// <summary>Aether touches a fixture's proxies when its filter or its body's type changes.</summary>
    public void TouchProxy(int proxyId)
    {
        CopyFilter(ref _entries[_slots[proxyId]]);
        BufferMove(proxyId);
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        _tree.SetUserData(proxyId, proxy);
        ref var e = ref _entries[_slots[proxyId]];
        e.Fixture = proxy.Fixture;
        CopyFilter(ref e);
    }

    private static void CopyFilter(ref Entry e)
    {
        if (e.Fixture is not { } f) return;
        e.Body = f.Body;
        e.Category = f.CollisionCategories;
        e.Mask = f.CollidesWith;
        e.Group = f.CollisionGroup;
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        _pairCount = 0;
        var direct = ProxyCount <= DirectSearchLimit && !AlwaysUseTree;
        for (var i = 0; i < _movedCount; i++)
        {
            if (_moved[i] == NullProxy) continue;
            _querySlot = _slots[_moved[i]];
            if (direct) SearchDirectly();
            else _tree.Query(_onCandidate, ref _entries[_querySlot].Fat);
        }
        _movedCount = 0;
        // A pair is its second proxy in the high half and its first in the low half: sorting the keys
        // orders the pairs as Aether's broad phase does.
        Array.Sort(_pairs, 0, _pairCount);
        var kept = 0;
        for (var i = 0; i < _pairCount; i++)
        {
            var key = _pairs[i];
            if (i > 0 && key == _pairs[i - 1]) continue;
            _pairs[kept++] = key;
            callback((int)(key & 0xFFFFFFFF), (int)(key >> 32));
        }
        _pairCount = kept;
    }

    /// <summary>Every other proxy that may touch the moved one and whose fattened box overlaps its own, as the tree would find them.</summary>
    private void SearchDirectly()
    {
        var entries = _entries;
        ref var q = ref entries[_querySlot];
        for (var slot = 0; slot < ProxyCount; slot++)
        {
            ref var e = ref entries[slot];
            if (slot != _querySlot && MayTouch(ref q, ref e) && AABB.TestOverlap(ref e.Fat, ref q.Fat)) Add(q.Id, e.Id);
        }
    }

    private bool OnTreeCandidate(int proxyId)
    {
        var slot = _slots[proxyId];
        if (slot != _querySlot && MayTouch(ref _entries[_querySlot], ref _entries[slot])) Add(_entries[_querySlot].Id, proxyId);
        return true;
    }

    private void Add(int a, int b)
    {
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        var (low, high) = a < b ? (a, b) : (b, a);
        _pairs[_pairCount++] = ((long)high << 32) | (uint)low;
    }

    /// <summary>
    /// Checks that Aether's contact manager makes before it makes a contact, any of which turns the
    /// pair down; here the cheapest come first.
    /// </summary>
    private static bool MayTouch(ref Entry a, ref Entry b)
    {
        if (a.Group != 0 && a.Group == b.Group)
        {
            if (a.Group < 0) return false;
        }
        else if ((a.Mask & b.Category) == Category.None || (b.Mask & a.Category) == Category.None) return false;
        return a.Body != b.Body && (a.Body!.BodyType == BodyType.Dynamic || b.Body!.BodyType == BodyType.Dynamic);
    }

    private void BufferMove(int proxyId)
    {
        if (_movedCount == _moved.Length) Array.Resize(ref _moved, _moved.Length * 2);
        _moved[_movedCount++] = proxyId;
    }

    public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public FixtureProxy GetProxy(int proxyId) => _tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);

    public void ShiftOrigin(AVec newOrigin)
    {
        _tree.ShiftOrigin(newOrigin);
        for (var slot = 0; slot < ProxyCount; slot++) _tree.GetFatAABB(_entries[slot].Id, out _entries[slot].Fat);
    }

    /// <summary>What the pair search reads of a proxy, side by side: its fattened box and its fixture's filter.</summary>
    private struct Entry
    {
        public AABB Fat;
        public Body? Body;
        public Fixture? Fixture;
        public Category Category;
        public Category Mask;
        public short Group;
        public int Id;
    }
}
