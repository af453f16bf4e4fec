using Linkline.Platform.Scene;

namespace Linkline.Platform.Physics;

/// <summary>The registry of touch areas and the ray queries over them.</summary>
public sealed class PhysicsWorld
{
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate on every query.
    private static readonly Comparison<RaycastHit> Order = CompareHits;
    private readonly List<TouchArea> _areas = new();
    private long _serial;

    /// <summary>Every registered area, live or not, in registration order.</summary>
    public IReadOnlyList<TouchArea> Areas => _areas;

    internal void Register(TouchArea area)
    {
        area.Serial = _serial++;
        _areas.Add(area);
    }

    internal void Unregister(TouchArea area) => _areas.Remove(area);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every hittable area on <paramref name="layer"/> that the ray
    /// meets within <paramref name="maxDistance"/>: nearest first, and areas at the same distance in the order they were
    /// created. Returns the number of hits. Allocates nothing once the list has grown to size.
    /// </summary>
    public int RaycastAll(in Ray ray, float maxDistance, string layer, List<RaycastHit> results)
    {
        results.Clear();
        if (!(maxDistance >= 0f))
        {
            return 0;
        }
        for (var i = 0; i < _areas.Count; i++)
        {
            var area = _areas[i];
            if (!area.Enabled || !string.Equals(area.Layer, layer, StringComparison.Ordinal) || !area.IsHittable)
            {
                continue;
            }
            if (area.Intersect(ray, maxDistance, out var distance))
            {
                results.Add(new RaycastHit(area, area.SceneObject, distance, ray.GetPoint(distance)));
            }
        }
        results.Sort(Order);
        return results.Count;
    }

    /// <summary>A convenience form of <see cref="RaycastAll(in Ray, float, string, List{RaycastHit})"/> that allocates its answer.</summary>
    public RaycastHit[] RaycastAll(in Ray ray, float maxDistance, string layer)
    {
        var results = new List<RaycastHit>();
        RaycastAll(ray, maxDistance, layer, results);
        return results.ToArray();
    }

    private static int CompareHits(RaycastHit a, RaycastHit b)
    {
        var byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Area.Serial.CompareTo(b.Area.Serial);
    }
}
