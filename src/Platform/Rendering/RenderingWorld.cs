namespace Linkline.Platform.Rendering;

/// <summary>
/// The registry of what the host draws: cameras, renderers and particle effects, each kept in creation order.
/// Components register themselves when added and leave when their object is destroyed.
/// </summary>
public sealed class RenderingWorld
{
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<DrawKey> Order = CompareKeys;
    private readonly List<Camera> _cameras = new();
    private readonly List<IDrawable> _drawables = new();
    private readonly List<DrawKey> _sortBuffer = new();

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Every registered renderer and particle effect, drawn or not, in creation order.</summary>
    public IReadOnlyList<IDrawable> Drawables => _drawables;

    /// <summary>The first active camera marked as main, in creation order.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < _cameras.Count; i++)
            {
                var camera = _cameras[i];
                if (camera.IsMain && camera.IsActive)
                {
                    return camera;
                }
            }
            return null;
        }
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with what is drawn this frame, back to front: by sorting order,
    /// then farther from the camera (higher world z) first, then in creation order. Allocates nothing once warm.
    /// </summary>
    public void GetDrawList(List<IDrawable> results)
    {
        results.Clear();
        _sortBuffer.Clear();
        for (var i = 0; i < _drawables.Count; i++)
        {
            var drawable = _drawables[i];
            if (drawable.IsDrawn)
            {
                _sortBuffer.Add(new DrawKey(drawable, drawable.SortingOrder, WorldZ(drawable), i));
            }
        }
        _sortBuffer.Sort(Order);
        foreach (var key in _sortBuffer)
        {
            results.Add(key.Drawable);
        }
    }

    internal void Register(Camera camera) => _cameras.Add(camera);

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Register(IDrawable drawable) => _drawables.Add(drawable);

    internal void Unregister(IDrawable drawable) => _drawables.Remove(drawable);

    private static float WorldZ(IDrawable drawable) => drawable switch
    {
        Renderer renderer => renderer.LocalToWorld.M43,
        ParticleEffect effect => effect.LocalToWorld.M43,
        _ => drawable.SceneObject.Transform.Position.Z,
    };

    private readonly record struct DrawKey(IDrawable Drawable, int SortingOrder, float Z, int Index);

    private static int CompareKeys(DrawKey a, DrawKey b)
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }
        var byDepth = b.Z.CompareTo(a.Z);
        return byDepth != 0 ? byDepth : a.Index.CompareTo(b.Index);
    }
}
