/*
 * Maps a selection state to a ready-to-use tint: For picks the state's colour and scales it, while
 * FadeDuration is only carried along for whoever does the blending.
 */
using Linkline.Platform.Rendering;

namespace Linkline.Platform.UI;

/// <summary>The tints of a pressable's target graphic per state, times <see cref="ColorMultiplier"/>, blended over <see cref="FadeDuration"/> seconds of real time.</summary>
public readonly record struct ColorBlock(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Selected,
    Color Disabled,
    float ColorMultiplier = 1f,
    float FadeDuration = 0.1f)
{
    /// <summary>
    /// Leaves the multiplier at 1 and the fade at 0.1; a plain default(ColorBlock) skips those
    /// defaults, and its zero multiplier makes For return zero in all four channels.
    /// </summary>
    public static ColorBlock Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state)
    {
        var color = state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Selected => Selected,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };
        var m = ColorMultiplier;
        // Alpha is scaled too: with a multiplier of 2, the default Disabled tint goes from 0.78
        // and alpha 0.5 to 1 throughout, losing its transparency.
        return new Color(
            Math.Clamp(color.R * m, 0f, 1f),
            Math.Clamp(color.G * m, 0f, 1f),
            Math.Clamp(color.B * m, 0f, 1f),
            Math.Clamp(color.A * m, 0f, 1f));
    }
}
