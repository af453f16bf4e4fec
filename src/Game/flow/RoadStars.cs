/*
 * Each frame, LateUpdate turns a passed icon's level text into its stored rating and repaints the
 * stars only when that number differs from the one last painted.
 */
using System.Globalization;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>The small stars under a passed icon of the home road: the best rating its level has earned.</summary>
public sealed class RoadStars : Behaviour
{
    public LevelImageController? icon;
    public SceneObject? holder;
    public List<UIImage> stars = new();
    public Color earnedColor = Color.White;
    public Color missingColor = Color.Clear;

    private string _level = "";
    /// <summary>
    /// At -1 nothing counts as painted, so even a best of 0 gets through once and hides the holder.
    /// </summary>
    private int _shown = -1;
    private BestResultStore? _best;

    protected override void LateUpdate()
    {
        if (icon is null || holder is null)
        {
            return;
        }
        var best = 0;
        if (icon.openPassedImage is { ActiveSelf: true })
        {
            if (icon.levelText != _level)
            {
                _level = icon.levelText;
                _shown = -1;
            }
            // Only plain digits parse; an empty, signed or spaced text leaves best at 0.
            if (int.TryParse(_level, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
            {
                best = (_best ??= new BestResultStore(World.Store)).Stars(level);
            }
        }
        if (best == _shown)
        {
            return;
        }
        _shown = best;
        holder.SetActive(best > 0);
        for (var i = 0; i < stars.Count; i++)
        {
            // With a best of 2, indexes 0 and 1 take earnedColor and index 2 missingColor.
            stars[i].Color = i < best ? earnedColor : missingColor;
        }
    }
}
