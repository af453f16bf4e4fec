/*
 * Turns the JSON description of a picture into a flat list of coloured polygons. Read walks the
 * layers array and AddLayer turns each entry into one or more pieces, handing stripes to
 * AddStripes because they carry a list of colours instead of one. The shapes are computed by
 * PictureGeometry in a space 1 high and aspect wide, with the origin at the bottom left. Pieces
 * are appended in file order to a list that Read owns and passes down. Faults carry the path of
 * the field, such as layers[2], so an author can find the bad entry.
 */
using System.Numerics;
using System.Text.Json;
using Linkline.Game.Leaderboard.Pictures;
using Linkline.Platform.Rendering;

namespace Linkline.Game.Content;

/// <summary>
/// Reads a picture's layers from a data file. Positions are fractions of the picture (x of its width, y of its
/// height, from the bottom left); sizes are fractions of its height, so discs stay round.
/// </summary>
public static class PictureArtReader
{
    /// <summary>
    /// aspect is the picture's width divided by its height. It is passed down as w, the right edge
    /// of the drawing space: at 1.5, an x of 0.5 in the file lands at 0.75.
    /// </summary>
    public static PictureArt Read(ContentFile file, JsonElement picture, string field, string key, float aspect)
    {
        var pieces = new List<PicturePiece>();
        var index = 0;
        foreach (var layer in file.Array(picture, field, "layers"))
        {
            AddLayer(file, layer, $"{ContentFile.Join(field, "layers")}[{index}]", aspect, pieces);
            index++;
        }
        // Counts pieces rather than layers, and runs after the loop, so an empty layers array ends
        // here instead of giving an empty picture.
        if (pieces.Count == 0)
        {
            throw file.Fault(ContentFile.Join(field, "layers"), "must hold at least one layer");
        }
        return new PictureArt(key, aspect, pieces);
    }

    private static void AddLayer(ContentFile file, JsonElement layer, string field, float w, List<PicturePiece> pieces)
    {
        var kind = file.Enum<PictureLayerKind>(layer, field, "kind");
        // Stripes leave before the colour is read, since such a layer has colors and needs no
        // color.
        if (kind == PictureLayerKind.Stripes)
        {
            AddStripes(file, layer, field, w, pieces);
            return;
        }
        var color = file.Color(layer, field, "color");
        // Shapes added through here are brought to one winding, so the cases below need not care
        // about the order of their points.
        void Add(Vector2[] points) => pieces.Add(new PicturePiece(color, CounterClockwise(points)));
        // Only x is scaled by w; y and sizes are already in units of the height.
        float X(string name, float fallback) => Optional(file, layer, field, name, fallback) * w;
        float Y(string name, float fallback) => Optional(file, layer, field, name, fallback);
        float Size(string name, float max) => file.Float(layer, field, name, 0.01f, max);
        switch (kind)
        {
            case PictureLayerKind.Cross:
            {
                var half = Size("width", 0.6f) * 0.5f;
                var x = X("x", 0.5f);
                var y = Y("y", 0.5f);
                // The horizontal bar goes in first and the vertical one second, each spanning the
                // whole picture; x and y move the crossing point.
                Add(PictureGeometry.Rect(0f, y - half, w, y + half));
                Add(PictureGeometry.Rect(x - half, 0f, x + half, 1f));
                break;
            }
            case PictureLayerKind.Saltire:
            {
                var width = Size("width", 0.6f);
                Add(PictureGeometry.Band(Vector2.Zero, new Vector2(w, 1f), width, w));
                Add(PictureGeometry.Band(new Vector2(0f, 1f), new Vector2(w, 0f), width, w));
                break;
            }
            case PictureLayerKind.Band:
            {
                var width = Size("width", 0.8f);
                var rising = file.Enum<BandDirection>(layer, field, "direction") == BandDirection.Rising;
                Add(rising
                    ? PictureGeometry.Band(Vector2.Zero, new Vector2(w, 1f), width, w)
                    : PictureGeometry.Band(new Vector2(0f, 1f), new Vector2(w, 0f), width, w));
                break;
            }
            case PictureLayerKind.Triangle:
            {
                // Depth is a fraction of the width, unlike the sizes above. The base is the whole
                // left edge and the tip sits at half height.
                var depth = file.Float(layer, field, "depth", 0.05f, 1f) * w;
                Add(new[] { Vector2.Zero, new Vector2(depth, 0.5f), new Vector2(0f, 1f) });
                break;
            }
            case PictureLayerKind.Rect:
            {
                var x = X("x", 0f);
                var y = Y("y", 0f);
                var width = file.Float(layer, field, "width", 0.01f, 1f) * w;
                var height = file.Float(layer, field, "height", 0.01f, 1f);
                // Position and size are checked separately, so their sum can pass the edge: x 0.8
                // with width 0.5 reaches 1.3 of the width and is cut back to 1.
                Add(PictureGeometry.ClipToRect(PictureGeometry.Rect(x, y, x + width, y + height), 0f, 0f, w, 1f));
                break;
            }
            case PictureLayerKind.Disc:
                Add(PictureGeometry.Disc(new Vector2(X("x", 0.5f), Y("y", 0.5f)), Size("radius", 0.5f)));
                break;
            case PictureLayerKind.Ring:
            {
                var centre = new Vector2(X("x", 0.5f), Y("y", 0.5f));
                var radius = Size("radius", 0.5f);
                // The radius must be read first because it is the upper limit of the thickness.
                foreach (var quad in PictureGeometry.Ring(centre, radius, file.Float(layer, field, "thickness", 0.01f, radius)))
                {
                    Add(quad);
                }
                break;
            }
            case PictureLayerKind.Star:
                foreach (var piece in PictureGeometry.Star(new Vector2(X("x", 0.5f), Y("y", 0.5f)), Size("radius", 0.5f)))
                {
                    Add(piece);
                }
                break;
        }
    }

    private static void AddStripes(ContentFile file, JsonElement layer, string field, float w, List<PicturePiece> pieces)
    {
        var vertical = file.Enum<StripeDirection>(layer, field, "direction") == StripeDirection.Vertical;
        var colors = new List<Color>();
        var index = 0;
        foreach (var item in file.Array(layer, field, "colors"))
        {
            var itemField = $"{ContentFile.Join(field, "colors")}[{index}]";
            // The kind is tested first because GetString throws on a number or an object; this way
            // such an item gets the fault that names its field.
            if (item.ValueKind != JsonValueKind.String || !Rgba(item.GetString()!, out var color))
            {
                throw file.Fault(itemField, $"must be a colour of the form #rrggbb, found {item.GetRawText()}");
            }
            colors.Add(color);
            index++;
        }
        if (colors.Count < 2)
        {
            throw file.Fault(ContentFile.Join(field, "colors"), "needs at least two stripes");
        }
        for (var i = 0; i < colors.Count; i++)
        {
            var a = (float)i / colors.Count;
            var b = (float)(i + 1) / colors.Count;
            // Stripes share the picture equally. Vertical ones run from the left; horizontal ones
            // are flipped so that the first colour is on top: with three colours, stripe 0 covers
            // y from 2/3 to 1.
            var points = vertical ? PictureGeometry.Rect(a * w, 0f, b * w, 1f) : PictureGeometry.Rect(0f, 1f - b, w, 1f - a);
            pieces.Add(new PicturePiece(colors[i], points));
        }
    }

    /// <summary>
    /// The fallback applies only when the property is absent. One that is present, even as null,
    /// goes through file.Float.
    /// </summary>
    private static float Optional(ContentFile file, JsonElement layer, string field, string name, float fallback) =>
        layer.TryGetProperty(name, out _) ? file.Float(layer, field, name, 0f, 1f) : fallback;

    /// <summary>
    /// Turns the FormatException of a malformed colour into false, so that the caller can report it
    /// with the field's path.
    /// </summary>
    private static bool Rgba(string text, out Color color)
    {
        try
        {
            color = Color.FromHex(text);
            return true;
        }
        catch (FormatException)
        {
            color = default;
            return false;
        }
    }

    /// <summary>
    /// A negative signed area means clockwise. The array is reversed in place and returned, so the
    /// caller's array changes too.
    /// </summary>
    private static Vector2[] CounterClockwise(Vector2[] points)
    {
        if (PictureGeometry.SignedArea(points) < 0f)
        {
            Array.Reverse(points);
        }
        return points;
    }
}
