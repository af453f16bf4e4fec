namespace Linkline.Desktop;

/// <summary>
/// How many canvas pixels the frame is drawn with for a window: twice the pixels the canvas takes on screen, so edges
/// are smooth when it is filtered down, but never more than twice the design size, which a 4K monitor shows one to one
/// and which keeps the frame time. The scale moves in eighths, so a window being dragged larger does not make a new
/// canvas every frame.
/// </summary>
public static class CanvasResolution
{
    public const float Supersampling = 2f;
    public const float MaxScale = 2f;
    private const float Step = 1f / 8f;

    /// <param name="fitScale">Window pixels per design unit (the letterbox's scale).</param>
    /// <returns>Canvas pixels per design unit.</returns>
    public static float ScaleFor(float fitScale)
    {
        if (!(fitScale > 0f) || !float.IsFinite(fitScale))
        {
            return 1f;
        }
        var wanted = MathF.Min(MaxScale, fitScale * Supersampling);
        return MathF.Max(Step, MathF.Ceiling(wanted / Step - 1e-4f) * Step);
    }

    public static (int Width, int Height) PixelsFor(float scale) =>
        ((int)MathF.Round(CanvasTarget.DesignSize.X * scale), (int)MathF.Round(CanvasTarget.DesignSize.Y * scale));
}
