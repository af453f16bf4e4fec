using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Rendering;

/// <summary>
/// Keeps a transform's local-to-world matrix (and its inverse) until the transform or an ancestor changes, so
/// per-frame queries over many objects do not walk the parent chain again and again.
/// </summary>
internal struct WorldMatrixCache
{
    private int _version;
    private Transform? _transform;
    private Transform? _parent;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private bool _invertible;

    public Matrix4x4 LocalToWorld(Transform transform)
    {
        Refresh(transform);
        return _localToWorld;
    }

    public bool TryWorldToLocal(Transform transform, out Matrix4x4 worldToLocal)
    {
        Refresh(transform);
        worldToLocal = _worldToLocal;
        return _invertible;
    }

    private void Refresh(Transform transform)
    {
        // The version covers changes of the transform and of its ancestors; the parent check covers re-parenting.
        if (_transform == transform && _version == transform.Version && _parent == transform.Parent)
        {
            return;
        }
        _transform = transform;
        _version = transform.Version;
        _parent = transform.Parent;
        _localToWorld = transform.LocalToWorldMatrix;
        _invertible = Matrix4x4.Invert(_localToWorld, out _worldToLocal);
    }
}
