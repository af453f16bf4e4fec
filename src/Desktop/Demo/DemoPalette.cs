/*
 * Fixes the demo's colours once, when the class is first used; the two background colours come
 * from the game's board theme and the rest are set here.
 */
using Linkline.Game.Board.Building;
using Linkline.Platform.Rendering;

namespace Linkline.Desktop.Demo;

/// <summary>The demo's colours: the game's calm dark base with one accent.</summary>
public static class DemoPalette
{
    public static readonly Color BackgroundTop = BoardTheme.BackgroundTop;
    public static readonly Color BackgroundBottom = BoardTheme.BackgroundBottom;
    public static readonly Color Panel = Color.FromHex("#262b3b");
    public static readonly Color Shadow = Color.FromHex("#0b0d14b0");
    public static readonly Color TileLight = Color.FromHex("#343b51");
    public static readonly Color TileDark = Color.FromHex("#2d3346");
    public static readonly Color Accent = Color.FromHex("#3fb8f0");
    public static readonly Color AccentPressed = Color.FromHex("#2e93c4");
    public static readonly Color Text = Color.FromHex("#f2efe6");
    /// <summary>
    /// Repeats the digits of Text with two more behind them, so a change to Text has to be made
    /// here too.
    /// </summary>
    public static readonly Color TextSecondary = Color.FromHex("#f2efe699");
}
