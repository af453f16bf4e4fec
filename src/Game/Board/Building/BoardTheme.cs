using Linkline.Platform.Rendering;

namespace Linkline.Game.Board.Building;

/// <summary>The look of the board: its colours, the sizes of the tile's pieces and the order they are drawn in.</summary>
public static class BoardTheme
{
    public static readonly Color BackgroundTop = Color.FromHex("#151823");
    public static readonly Color BackgroundBottom = Color.FromHex("#1f2433");
    /// <summary>Slightly lighter than the background, so the board reads as a raised panel.</summary>
    public static readonly Color Panel = Color.FromHex("#20253a");
    public static readonly Color PanelShadow = new(0f, 0f, 0f, 0.32f);
    /// <summary>The second checkerboard piece: the board base a few percent lighter.</summary>
    public const float CheckerLift = 0.035f;
    /// <summary>How far the thin ring on the edge of a node is lightened from the node's own colour toward white.</summary>
    public const float NodeRimLift = 0.45f;

    /// <summary>Margin of the panel around the tiles, in tiles, on each side.</summary>
    public const float PanelPadding = 0.3f;
    public const float PanelCorner = 0.05f;
    public const float TileSize = 0.92f;
    public const float TileCorner = 0.16f;
    /// <summary>Alpha of the faint wash of the path colour on covered tiles.</summary>
    public const float WashAlpha = 0.16f;
    /// <summary>Width of the half-opacity connector arms.</summary>
    public const float ArmWidth = 0.56f;
    /// <summary>Width of the opaque path stroke, from the tile centre to its side.</summary>
    public const float StrokeWidth = 0.35f;
    public const float NodeSize = 0.7f;
    public const float NodeRimSize = 0.72f;
    public const float NodeRimThickness = 0.1f;
    /// <summary>The marker ring is drawn this large and shown at the rest scale of the complete effect (0.16).</summary>
    public const float MarkerSize = 6f;
    public const float MarkerRestScale = 0.16f;
    public const float MarkerThickness = 0.1f;
    public const float PointerDiscSize = 1.5f;
    public const float PointerDiscAlpha = 0.24f;

    // Draw order, back to front.
    public const int OrderShadow = -3;
    public const int OrderPanel = -2;
    public const int OrderBase = 0;
    public const int OrderWash = 1;
    public const int OrderArms = 2;
    public const int OrderMarker = 3;
    public const int OrderStroke = 4;
    public const int OrderNode = 5;
    public const int OrderNodeRim = 6;
    public const int OrderPointer = 8;

    /// <summary>The ring on the edge of a node: a lighter tint of the node's own colour, opaque.</summary>
    public static Color NodeRim(Color node) =>
        new(node.R + (1f - node.R) * NodeRimLift, node.G + (1f - node.G) * NodeRimLift, node.B + (1f - node.B) * NodeRimLift, 1f);

    public static Color Lighter(Color color, float amount) =>
        new(MathF.Min(1f, color.R + amount), MathF.Min(1f, color.G + amount), MathF.Min(1f, color.B + amount), color.A);
}
