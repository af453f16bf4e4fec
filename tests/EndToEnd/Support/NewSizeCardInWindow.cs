using System.Numerics;
using Linkline.Game.Levels;
using Linkline.Game.Screens;
using Linkline.Platform.UI;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// Where the card that announces a new board size puts its PLAY control in a window. The headless layout cannot
/// say, as the card shows only over a board of a new size; its place is fixed by the card's own layout.
/// </summary>
public static class NewSizeCardInWindow
{
    /// <summary>The control's centre on the canvas, in canvas units from the top: under the card's grid and caption.</summary>
    private static Vector2 PlayCentre => new(Canvas.DesignWidth * 0.5f, Canvas.DesignHeight - NewSizeCardView.PlayHeight);

    public static readonly Rgb PlayColor = Rgb.Of(UiTheme.Success);

    public static Vector2 Play(int width, int height) => PlayCentre * new Vector2(width / Canvas.DesignWidth, height / Canvas.DesignHeight);

    /// <summary>A band across the middle of the control, clear of its label.</summary>
    public static (int X, int Y, int Width, int Height) PlayBand(int width, int height)
    {
        var centre = Play(width, height);
        return ((int)(centre.X - width * 0.22f), (int)(centre.Y - height * 0.02f - 10), (int)(width * 0.44f), (int)(height * 0.02f));
    }

    public static double PlayShown(Picture picture, int width, int height)
    {
        var band = PlayBand(width, height);
        return (double)picture.Count(band.X, band.Y, band.Width, band.Height, c => c.IsNear(PlayColor, 18)) / Math.Max(1, band.Width * band.Height);
    }
}
