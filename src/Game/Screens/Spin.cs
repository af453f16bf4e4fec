using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Game.Screens;

/// <summary>Spins its own object at a constant rate, for decoration.</summary>
public sealed class Spin : Behaviour
{
    public float Speed { get; set; }
    /// <summary>Degrees per second per unit of speed about the object's own x, y and z axes.</summary>
    public Vector3 EulerAngles { get; set; }

    protected override void Update()
    {
        Transform.LocalEulerAngles += EulerAngles * (Speed * Time.DeltaTime);
    }
}
