using Linkline.Game.Levels;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Home;

/// <summary>
/// Fades the road out toward the foot of its view, so an icon scrolled down goes out of sight gradually above the
/// play control instead of being cut off by it. The face of an icon fades by its lowest edge, the road piece above
/// it by its middle, so the road still runs down a little way below the lowest icon that shows.
/// </summary>
public sealed class RoadFade : Behaviour
{
    /// <summary>The height above the view's foot over which an icon goes from hidden to fully drawn.</summary>
    public const float FadeHeight = 220f;

    public UIRect? View { get; set; }
    public List<RoadIcon> Icons { get; set; } = new();

    /// <summary>How much of something whose lowest point is <paramref name="height"/> canvas units above the view's foot shows.</summary>
    public static float Visibility(float height) => Math.Clamp(height / FadeHeight, 0f, 1f);

    protected override void LateUpdate()
    {
        if (View is null)
        {
            return;
        }
        var foot = View.CanvasRect.Y;
        foreach (var icon in Icons)
        {
            if (!icon.SceneObject.ActiveSelf || icon.GetComponent<UIRect>() is not { } rect)
            {
                continue;
            }
            icon.DrawTopLookOnly();
            // Before the first level there is no road: it starts at level 1.
            var drawn = icon.Level >= StoredLevel.First ? 1f : 0f;
            var centre = rect.CanvasCenter.Y;
            if (icon.Face is { } face)
            {
                face.Alpha = drawn * Visibility(centre - RoadIconView.Reach - foot);
            }
            if (icon.Pieces is { } pieces)
            {
                pieces.Alpha = drawn * Visibility(centre + HomeRoad.NodeSpacing * 0.5f - RoadIconView.Reach - foot);
            }
        }
    }
}
