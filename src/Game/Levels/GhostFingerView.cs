/*
 * Builds one root with two child discs and hands them to a GhostFinger, which moves the root along
 * the path and sets the discs' visibility, scale and alpha as it traces.
 */
using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Levels;

/// <summary>The first level's ghost finger: a soft white fingertip over the board, in a disc of the traced path's colour.</summary>
public static class GhostFingerView
{
    public static GhostFinger Build(World world, BoardBuilder board, ScreenFlow flow, SceneObject tutorialCaption)
    {
        var root = world.CreateObject("Ghost Finger");
        var halo = Disc(world, root, "Halo", BoardTheme.PointerDiscSize, BoardTheme.OrderPointer);
        // GhostFinger scales the discs by the tile spacing, so 0.55 is a share of a tile: at
        // spacing 2 the tip is 1.1 wide, 0.935 while pressed. The higher order draws it over the
        // halo.
        var tip = Disc(world, root, "Tip", 0.55f, BoardTheme.OrderPointer + 1);
        tip.Color = Color.White;
        return root.AddComponent<GhostFinger>(g =>
        {
            g.Board = board;
            g.Flow = flow;
            g.TutorialCaption = tutorialCaption;
            g.Tip = tip;
            g.Halo = halo;
        });
    }

    private static SpriteRenderer Disc(World world, SceneObject root, string name, float size, int order)
    {
        var disc = world.CreateObject(name, root.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Circle;
            r.Size = new Vector2(size);
            r.SortingOrder = order;
            // Hidden until GhostFinger has a path to trace.
            r.Enabled = false;
        });
        return disc;
    }
}
