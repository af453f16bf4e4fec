using System.Numerics;
using Linkline.Platform.Scene;

/// <summary>Spins its own object at a constant rate, for decoration.</summary>
public sealed class Rotate : Behaviour
{
    public float speed;
    /// <summary>Degrees per second per unit of speed about the object's own x, y and z axes.</summary>
    public Vector3 eulerAngles;

    protected override void Update()
    {
        Transform.LocalEulerAngles += eulerAngles * (speed * Time.DeltaTime);
    }
}
