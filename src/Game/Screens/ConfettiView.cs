using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Screens;

/// <summary>The burst of a won level: paper in the path colours thrown up from below the board, falling slowly.</summary>
public static class ConfettiView
{
    private static readonly Color[] Colors =
    [
        Color.FromHex("#3b82f6"), Color.FromHex("#facc15"), Color.FromHex("#22c55e"), Color.FromHex("#ef4444"),
        Color.FromHex("#f97316"), Color.FromHex("#22d3ee"), Color.FromHex("#e11d9a"), Color.FromHex("#fffbe6"),
    ];

    public static ParticleEffect Build(World world, Transform camera)
    {
        var obj = world.CreateObject("Confetti", camera);
        // In front of the board, under the camera so it stays in view at every size and turn.
        obj.Transform.LocalPosition = new Vector3(0f, -7f, 5f);
        return obj.AddComponent<ParticleEffect>(p =>
        {
            p.Duration = 0.25f;
            p.BurstCount = 140;
            p.EmissionRate = 120f;
            p.Lifetime = new FloatRange(2.2f, 3.2f);
            p.StartSpeed = new FloatRange(9f, 15f);
            p.StartSize = new FloatRange(0.18f, 0.32f);
            p.StartRotation = new FloatRange(0f, 360f);
            p.AngularVelocity = new FloatRange(-360f, 360f);
            p.StartColors = Colors;
            p.Gravity = new Vector2(0f, -9f);
            p.Damping = 0.9f;
            p.DirectionAngle = 90f;
            p.SpreadAngle = 70f;
            p.Shape = ParticleEmitterShape.Rect;
            p.ShapeSize = new Vector2(8f, 0.5f);
            p.EndSizeFactor = 0.8f;
            p.FadeOut = true;
            p.MaxParticles = 400;
            p.Sprite = Sprite.RoundedSquare(0.2f);
            p.SortingOrder = 500;
        });
    }
}
