namespace Linkline.Platform.Services;

/// <summary>How hard and how long the pad rumbles for one haptic request.</summary>
public readonly record struct RumblePulse(float Strength, float Seconds)
{
    /// <summary>Light taps for the many small events of a drag, longer and stronger ones for what decides a level.</summary>
    public static RumblePulse For(HapticRole role) => role switch
    {
        HapticRole.Selection => new(0.15f, 0.03f),
        HapticRole.LightImpact => new(0.25f, 0.04f),
        HapticRole.SoftImpact => new(0.3f, 0.06f),
        HapticRole.MediumImpact => new(0.45f, 0.06f),
        HapticRole.RigidImpact => new(0.6f, 0.05f),
        HapticRole.HeavyImpact => new(0.7f, 0.1f),
        HapticRole.Success => new(0.5f, 0.12f),
        HapticRole.Warning => new(0.6f, 0.15f),
        HapticRole.Failure => new(0.85f, 0.3f),
        _ => new(0f, 0f),
    };
}
