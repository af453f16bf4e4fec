using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Physics;

/// <summary>
/// A box that rays can hit, in the local space of its object: it moves, turns and scales with the object.
/// Only enabled areas on active, living objects are hit, and only by queries on the same layer.
/// </summary>
public sealed class TouchArea : Component
{
    private WorldMatrixCache _matrix;

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Enabled { get; set; } = true;
    public string Layer { get; set; } = "Default";

    /// <summary>Registration order with the physics world; breaks ties between hits at the same distance.</summary>
    internal long Serial { get; set; }

    /// <summary>Whether a query may hit this area at all (layer aside).</summary>
    public bool IsHittable => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    protected internal override void OnAdded() => World.Physics.Register(this);

    protected internal override void OnRemoved() => World.Physics.Unregister(this);

    /// <summary>Entry distance of the ray into the box, if it meets it within <paramref name="maxDistance"/>; 0 when the ray starts inside.</summary>
    public bool Intersect(in Ray ray, float maxDistance, out float distance)
    {
        distance = 0f;
        if (!_matrix.TryWorldToLocal(Transform, out var toLocal))
        {
            return false;
        }
        // An affine map keeps the ray's parameter, so the slab test in local space yields world distances.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        var min = Center - half;
        var max = Center + half;
        var enter = 0f;
        var exit = maxDistance;
        if (!Slab(origin.X, direction.X, min.X, max.X, ref enter, ref exit)
            || !Slab(origin.Y, direction.Y, min.Y, max.Y, ref enter, ref exit)
            || !Slab(origin.Z, direction.Z, min.Z, max.Z, ref enter, ref exit))
        {
            return false;
        }
        distance = enter;
        return true;
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-12f)
        {
            return origin >= min && origin <= max;
        }
        var inverse = 1f / direction;
        var t0 = (min - origin) * inverse;
        var t1 = (max - origin) * inverse;
        if (t0 > t1)
        {
            (t0, t1) = (t1, t0);
        }
        enter = MathF.Max(enter, t0);
        exit = MathF.Min(exit, t1);
        return enter <= exit;
    }
}
