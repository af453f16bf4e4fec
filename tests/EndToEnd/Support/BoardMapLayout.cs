using System.Numerics;
using Linkline.Desktop;
using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Game.Content;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// A map for the --map preview, written as a PNG in the test's own folder, and where its tiles appear in a window of
/// a given size: worked out from the same preview scene built headless, so the tests drag and look where the game
/// really draws.
/// </summary>
public sealed class BoardMapLayout
{
    private readonly Camera _camera;
    private readonly BoardBuilder _generator;
    private readonly WindowLetterbox _box;

    /// <param name="rowsTopFirst">'.' transparent, B Blue, Y Yellow, G Green, R Red, O Orange.</param>
    public BoardMapLayout(string folder, int windowWidth, int windowHeight, params string[] rowsTopFirst)
    {
        Table = ShippedColors.Table;
        var size = rowsTopFirst.Length;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var c = rowsTopFirst[y][x];
                if (c == '.')
                {
                    continue;
                }
                var key = Table[TypeOf(c)].Key;
                var i = (y * size + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (key.R, key.G, key.B, key.A);
            }
        }
        MapPath = System.IO.Path.Combine(folder, $"map-{size}x{size}.png");
        File.WriteAllBytes(MapPath, MapImage.EncodeRgba(rgba, size, size));

        var world = new World();
        var content = BoardContent.Load(System.IO.Path.Combine(Repository.Root, "assets", "data"));
        world.RegisterScene(w => MapPreviewScene.Build(w, content, MapImageFile.Read(MapPath), false));
        world.LoadSceneNow(0);
        for (var frame = 0; frame < 60; frame++)
        {
            world.Step(1f / 60f);
        }
        _camera = Camera.Main(world) ?? throw new InvalidOperationException("the preview has no camera");
        _camera.PixelWidth = (int)CanvasTarget.DesignSize.X;
        _camera.PixelHeight = (int)CanvasTarget.DesignSize.Y;
        _generator = world.FindFirst<BoardBuilder>()!;
        _box = WindowLetterbox.For(windowWidth, windowHeight);
    }

    public ColorTable Table { get; }
    public string MapPath { get; }

    public Rgb Display(char colour) => Rgb.FromHex(Table[TypeOf(colour)].Display.ToHex());

    /// <summary>The window pixel at the centre of a tile (column from the left, row from the bottom).</summary>
    public Vector2 Tile(int column, int row) =>
        _box.CanvasToWindow(_camera.WorldToScreenPoint(_generator.TileAt(new Vector2(column, row)).Transform.Position));

    private static Linkline.Puzzle.PathType TypeOf(char c) => TextBoards.ColorOf(c);
}
