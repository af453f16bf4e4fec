namespace Linkline.Platform.Physics;

/// <summary>The registry of touch areas and the ray queries over them.</summary>
public sealed class PhysicsWorld
{
}
