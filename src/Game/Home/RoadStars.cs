/*
 * After each frame's updates, works out the best rating to show and touches the stars only when it
 * differs from the one last drawn. An icon whose passed look is off counts as zero, which hides
 * the holder.
 */
using System.Globalization;
using Linkline.Game.Rating;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Home;

/// <summary>The small stars under a passed icon of the home road: the best rating its level has earned.</summary>
public sealed class RoadStars : Behaviour
{
    public RoadIcon? Icon { get; set; }
    public SceneObject? Holder { get; set; }
    public List<UIImage> Stars { get; set; } = new();
    public Color EarnedColor { get; set; } = Color.White;
    public Color MissingColor { get; set; } = Color.Clear;

    private string _level = "";
    /// <summary>
    /// Differs from the zero that an unpassed icon yields, so the first pass still hides the
    /// holder.
    /// </summary>
    private int _shown = -1;
    private BestResultStore? _best;

    protected override void LateUpdate()
    {
        if (Icon is null || Holder is null)
        {
            return;
        }
        var best = 0;
        if (Icon.OpenPassedImage is { ActiveSelf: true })
        {
            if (Icon.LevelText != _level)
            {
                _level = Icon.LevelText;
                _shown = -1;
            }
            // Digits only: empty text, a sign or a space leaves the rating at zero.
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
        Holder.SetActive(best > 0);
        // A rating of 2 lights stars 0 and 1.
        for (var i = 0; i < Stars.Count; i++)
        {
            Stars[i].Color = i < best ? EarnedColor : MissingColor;
        }
    }
}
