using System.Numerics;
using Linkline.Game.Content;
using Linkline.Game.Leaderboard;
using Linkline.Game.Leaderboard.Pictures;
using Linkline.Platform.Services;
using Linkline.Puzzle.Content;
using RColor = Raylib_cs.Color;

namespace Linkline.Desktop.Drawing;

/// <summary>
/// Paints the leaderboard's drawn pictures (the rivals' flags, the medals) from their data: convex pieces, in
/// order, fitted into the icon's size keeping their proportions, in the same y-up space as the other icons.
/// The pictures are read from the game's content the first time one is asked for.
/// </summary>
public sealed class FlagPainter(Log log)
{
    private readonly HashSet<string> _unknown = new();
    private readonly List<Vector2> _triangles = new();
    private IReadOnlyDictionary<string, PictureArt>? _pictures;

    /// <summary>False when the key is none of the drawn pictures' (it is then some other icon).</summary>
    public bool TryPaint(string icon, Vector2 size, RColor tint)
    {
        if (!icon.StartsWith(LeaderboardAssets.FlagPrefix, StringComparison.Ordinal) && !icon.StartsWith(LeaderboardAssets.MedalPrefix, StringComparison.Ordinal))
        {
            return false;
        }
        _pictures ??= Load();
        if (!_pictures.TryGetValue(icon, out var art))
        {
            if (_unknown.Add(icon))
            {
                log.Warning($"No drawn picture '{icon}'");
            }
            return true;
        }
        var scale = MathF.Min(size.X / art.Aspect, size.Y);
        var origin = new Vector2(-art.Aspect * scale * 0.5f, -scale * 0.5f);
        foreach (var piece in art.Pieces)
        {
            _triangles.Clear();
            var points = piece.Points;
            for (var i = 1; i + 1 < points.Length; i++)
            {
                _triangles.Add(origin + points[0] * scale);
                _triangles.Add(origin + points[i] * scale);
                _triangles.Add(origin + points[i + 1] * scale);
            }
            ShapePainter.Triangles(_triangles, Tint(piece.Color.ToRaylib(), tint));
        }
        return true;
    }

    private IReadOnlyDictionary<string, PictureArt> Load()
    {
        var data = GameAssets.FindDataFolder();
        if (data is null)
        {
            log.Warning("No content folder: flags and medals stay blank");
            return new Dictionary<string, PictureArt>();
        }
        try
        {
            return LeaderboardAssets.Load(Path.GetFullPath(Path.Combine(data, "..", ".."))).Pictures;
        }
        catch (ContentFileException e)
        {
            log.Warning($"Flags and medals stay blank: {e.Message}");
            return new Dictionary<string, PictureArt>();
        }
    }

    private static RColor Tint(RColor color, RColor tint) => new(
        (byte)(color.R * tint.R / 255), (byte)(color.G * tint.G / 255), (byte)(color.B * tint.B / 255), (byte)(color.A * tint.A / 255));
}
