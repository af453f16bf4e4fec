/*
 * Keeps the lit tiles in a list whose order is the order of the stroke's points. Lighting or
 * darkening a tile changes the list and then rebuilds the whole stroke from it, while only
 * lighting fires the sparks. Build makes the stroke and the sparks first, then puts this component
 * on the stroke's own object and hands it both.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Desktop.Demo;

/// <summary>
/// A translucent stroke through the lit tiles in the order they were lit, with a spark burst at each
/// new one: the demo's way of showing strokes and particles.
/// </summary>
public sealed class DemoPath : Behaviour
{
    public StrokeRenderer? Stroke { get; set; }
    public ParticleEffect? Sparks { get; set; }

    private readonly List<DemoTile> _lit = new();

    public void Lit(DemoTile tile)
    {
        _lit.Add(tile);
        Refresh();
        if (Sparks is not null)
        {
            Sparks.Transform.Position = tile.Transform.Position + new Vector3(0f, 0f, -0.1f);
            // One effect serves all the tiles, so what the last burst left is cleared before it
            // plays at the new place.
            Sparks.Stop(clear: true);
            Sparks.Play();
        }
    }

    public void Dark(DemoTile tile)
    {
        // The neighbours close up: with A, B and C lit, darkening B leaves a stroke from A
        // straight to C. A tile not in the list changes nothing.
        _lit.Remove(tile);
        Refresh();
    }

    private void Refresh()
    {
        if (Stroke is null)
        {
            return;
        }
        Stroke.ClearPoints();
        foreach (var tile in _lit)
        {
            // Points are offsets from the stroke's object: a tile at x 2 with the stroke at x 0.5
            // gives 1.5. Depth is dropped.
            var p = tile.Transform.Position - Stroke.Transform.Position;
            Stroke.AddPoint(new Vector2(p.X, p.Y));
        }
    }

    public static DemoPath Build(World world)
    {
        var strokeObject = world.CreateObject("Demo Path");
        var stroke = strokeObject.AddComponent<StrokeRenderer>(s =>
        {
            s.Thickness = DemoBoard.TileSpacing * 0.35f;
            s.Color = DemoPalette.Text.WithAlpha(0.5f);
            s.SortingOrder = 1;
        });
        var sparks = world.CreateObject("Demo Sparks").AddComponent<ParticleEffect>(p =>
        {
            p.BurstCount = 14;
            p.Duration = 0.1f;
            p.Lifetime = new FloatRange(0.35f, 0.6f);
            p.StartSpeed = new FloatRange(1.2f, 2.4f);
            p.StartSize = new FloatRange(0.12f, 0.22f);
            p.EndSizeFactor = 0.3f;
            p.Damping = 2f;
            p.StartColor = DemoPalette.Text;
            p.Sprite = Sprite.Circle;
            p.SortingOrder = 2;
        });
        return strokeObject.AddComponent<DemoPath>(d =>
        {
            d.Stroke = stroke;
            d.Sparks = sparks;
        });
    }
}
