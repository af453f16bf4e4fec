using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Physics;

/// <summary>One touch area met by a ray: where the ray enters it and how far along the ray that is.</summary>
public readonly record struct RaycastHit(TouchArea Area, SceneObject Object, float Distance, Vector3 Point);
