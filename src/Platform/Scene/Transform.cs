/*
 * Holds an object's place in the scene tree and works out its world values from local ones. Only
 * the local position, angles and scale are stored; world matrices, positions, angles and scales
 * are computed on read by climbing the parent chain. Changing a local value bumps Version down the
 * whole subtree, which is how WorldMatrixCache notices a stale matrix. A parent link has two
 * halves, the child's Parent and the parent's child list, and SetParent and SetParentRaw change
 * both together.
 */
using System.Numerics;

namespace Linkline.Platform.Scene;

/// <summary>Position, rotation (Euler angles in degrees, applied Z then X then Y) and scale relative to the parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEulerAngles;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Transform? Parent
    {
        get => _parent;
        // Sets only this side of the link, so the caller must update both child lists. It also
        // moves the scene-wide hierarchy version on, which makes cached ActiveInHierarchy values
        // recompute.
        private set
        {
            _parent = value;
            SceneObject.HierarchyChanged();
        }
    }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    /// <summary>Bumped on every change of this transform or an ancestor, so renderers can cache world matrices.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Touch(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set { _localEulerAngles = value; Touch(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    /// <summary>
    /// System.Numerics multiplies row vectors, so the leftmost factor applies first: scale, then
    /// rotation, then translation. Another order would scale or rotate the offset too.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale)
        * RotationMatrix(_localEulerAngles)
        * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorldMatrix);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            // Takes the world point back into the parent's space. With an unrotated parent at x =
            // 2 and scale 2, a world x of 6 is stored as (6 - 2) / 2 = 2.
            Matrix4x4.Invert(Parent.LocalToWorldMatrix, out var toLocal);
            LocalPosition = Vector3.Transform(value, toLocal);
        }
    }

    /// <summary>World rotation as Euler angles; exact for the game's rotations about the z axis.</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? _localEulerAngles : Parent.EulerAngles + _localEulerAngles;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>
    /// Multiplies axis by axis and ignores any rotation between the levels.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
            {
                return;
            }
            var siblings = Parent._children;
            siblings.Remove(this);
            // The count is taken after the removal, so the upper limit means the end. With three
            // siblings, int.MaxValue clamps to 2 and appends behind the remaining two.
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.Touch();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public Transform GetChild(int index) => _children[index];

    /// <summary>A direct child by name, or a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                // The first match in sibling order wins and there is no backtracking: for "A/B"
                // with two children named A, only the first is searched for B.
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent)
        {
            return;
        }
        // The climb starts at the new parent itself, so parenting to oneself is refused too. A
        // loop in the chain would leave the recursive world getters without an end.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {parent!.Name}");
            }
        }
        // Position and activity both depend on the current parent, so they must be read before the
        // link changes.
        var world = worldPositionStays ? Position : default;
        var wasActive = SceneObject.ActiveInHierarchy;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        SceneObject.World.OnParentChanged(SceneObject, wasActive);
        if (worldPositionStays)
        {
            // Only the position is preserved; local angles and scale stay as they were, so their
            // world values may change.
            Position = world;
        }
        Touch();
    }

    /// <summary>Detaches without activation bookkeeping; used when a destroyed subtree is removed.</summary>
    internal void SetParentRaw(Transform? parent)
    {
        // Unlike SetParent, this does not check for loops, notify the world or bump Version.
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
    }

    /// <summary>
    /// A transform counts as a child of itself here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    public static Matrix4x4 RotationMatrix(Vector3 eulerDegrees)
    {
        const float toRad = MathF.PI / 180f;
        return Matrix4x4.CreateRotationZ(eulerDegrees.Z * toRad)
            * Matrix4x4.CreateRotationX(eulerDegrees.X * toRad)
            * Matrix4x4.CreateRotationY(eulerDegrees.Y * toRad);
    }

    private void Touch()
    {
        // Bumping every descendant lets a cached reader compare just its own transform's Version,
        // at the price of a subtree walk per change.
        Version++;
        foreach (var child in _children)
        {
            child.Touch();
        }
    }
}
