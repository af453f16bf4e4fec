namespace Linkline.Platform.Services;

/// <summary>Predefined vibration patterns, by what they mean.</summary>
public enum HapticRole
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
