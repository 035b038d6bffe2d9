/*
 * Stores placement as local position, rotation and scale, and derives the world matrix from them
 * on demand, caching it until something above or on the transform changes. Each change goes
 * through MarkDirty, which flags the whole subtree and bumps Version; scale changes also bump
 * ScaleVersion down the tree. World setters convert their value into the parent's space and write
 * the local fields. SetParent relinks the child lists and then reports to ObjectRegistry, which
 * updates roots, scene and active state.
 */
using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// Placement of a <see cref="GameObject"/>: local position, z rotation in degrees (counter-clockwise,
/// y up) and scale relative to its parent, and the world placement they add up to. Also the hierarchy.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    /// <summary>
    /// While true, _world is stale and must be read through LocalToWorld.
    /// </summary>
    private bool _worldDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>Bumped whenever this transform's world placement may have changed; caches compare it.</summary>
    public int Version { get; private set; }

    /// <summary>Bumped when the local scale changes (colliders rebuild their shapes).</summary>
    public int ScaleVersion { get; private set; }

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            ScaleVersion++;
            MarkDirty();
            // A child's own scale stays as it was, but its LossyScale changes with this one.
            foreach (var c in _children) c.ScaleChangedAbove();
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                // Vectors are rows, so the leftmost factor applies first: scale, rotation,
                // translation, then the parent. With scale 2, rotation 90 and position (5, 0), the
                // point (1, 0) becomes (2, 0), then (0, 2), then (5, 2).
                var local = Matrix3x2.CreateScale(_localScale)
                    * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(_localPosition);
                _world = Parent is null ? local : local * Parent.LocalToWorld;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        // With a parent at (10, 0) and scale 2, setting (14, 0) stores the local position (2, 0).
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees; a mirrored parent (negative scale) turns the other way.</summary>
    public float Rotation
    {
        // Under an unrotated parent scaled (-1, 1), a local 30 reads as -30. The setter multiplies
        // by the same sign, which undoes itself: -30 becomes 30 again.
        get => Parent is null ? _localRotation : Parent.Rotation + Parent.MirrorSign * _localRotation;
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.MirrorSign;
    }

    /// <summary>
    /// Multiplies the scales axis by axis and leaves rotation out, so under a rotated child of an
    /// unevenly scaled parent it only approximates the matrix.
    /// </summary>
    public Vector2 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>-1 when the world placement mirrors (an odd number of negative scale factors), else 1.</summary>
    public float MirrorSign
    {
        get
        {
            var s = LossyScale;
            // Two negative axes cancel out, and a zero scale counts as not mirrored.
            return s.X * s.Y < 0 ? -1f : 1f;
        }
    }

    /// <summary>The local x axis in world space (unit length).</summary>
    public Vector2 Right => Vector2.Normalize(TransformDirection(Vector2.UnitX));

    public Vector2 Up => Vector2.Normalize(TransformDirection(Vector2.UnitY));

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>
    /// Ignores translation but applies scale, so the length can change; Right and Up normalize the
    /// result.
    /// </summary>
    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        // The inverse is worked out anew on each call; only the forward matrix is cached.
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    public Vector2 InverseTransformDirection(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.TransformNormal(world, inverse);
    }

    public void Translate(Vector2 worldDelta) => Position += worldDelta;

    /// <summary>Sets world position and rotation with one change notification (physics writes bodies back this way).</summary>
    internal void SetWorldPlacement(Vector2 position, float rotation)
    {
        if (Parent is null)
        {
            // Writes the fields rather than the properties, which would each walk the subtree
            // through MarkDirty.
            _localPosition = position;
            _localRotation = rotation;
        }
        else
        {
            _localPosition = Parent.InverseTransformPoint(position);
            _localRotation = (rotation - Parent.Rotation) * Parent.MirrorSign;
        }
        MarkDirty();
    }

    /// <summary>Moves under a new parent, keeping the world placement or the local values.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Checked before anything is changed. A loop in the hierarchy would make Root,
        // LocalToWorld and MarkDirty recurse without end.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{GameObject.Name} cannot become its own descendant");
        // World values depend on Parent, so they are read before the link changes.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector2.One;
            // A world scale of 6 under a parent scale of 3 gives a local scale of 2.
            _localScale = new Vector2(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y));
            ScaleVersion++;
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent is null ? rotation : (rotation - parent.Rotation) * parent.MirrorSign;
        }
        // Needed even when the local values are kept, since the new parent gives them another
        // world placement.
        MarkDirty();
        ScaleChangedAbove();
        // Comes last because it can fire OnEnable and OnDisable hooks, which then see the finished
        // placement.
        GameObject.Runtime.Objects.ParentChanged(GameObject);
    }

    public Transform? GetChild(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Runtime.Objects.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        // Roots are ordered by the registry, so this leaves them where they are.
        if (Parent is null) return;
        Parent._children.Remove(this);
        // The clamp uses the count after the removal: among three siblings int.MaxValue becomes 2,
        // the last place, and a negative index becomes 0.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by relative path ("Centre/321Go_0"), inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first live child of that name and does not come back to try a second one
            // if the rest of the path is missing below it.
            foreach (var c in current._children)
                if (c.GameObject.Name == part && !c.GameObject.DestroyRequested) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Drops only the list entry during teardown; the child keeps its Parent, and no change is
    /// reported.
    /// </summary>
    internal void DetachChild(Transform child) => _children.Remove(child);

    private void MarkDirty()
    {
        Version++;
        _worldDirty = true;
        // Goes down even where the flag is already set, because each Version must still move on
        // for the caches that compare it.
        foreach (var c in _children) c.MarkDirty();
    }

    private void ScaleChangedAbove()
    {
        ScaleVersion++;
        foreach (var c in _children) c.ScaleChangedAbove();
    }

    /// <summary>
    /// A parent scale of practically zero cannot be divided out, so the value is kept as it is: 6
    /// over 0 gives 6, not infinity.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
}
