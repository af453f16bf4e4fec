using System.Numerics;
using Linkline.Game.Content;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Board.Building;

/// <summary>The scene of the map preview: the background and the board, with one map opened on the first frame.</summary>
public static class MapPreviewScene
{
    public static void Build(World world, BoardContent content, ImageData image, bool mirror)
    {
        if (BoardLayouts.IndexOfSize(image.Height) < 0 || image.Width != image.Height)
        {
            throw new ArgumentException(DescribeUnplayable(image), nameof(image));
        }
        var cameraSize = content.Layouts[BoardLayouts.IndexOfSize(image.Height)].CameraSize;
        world.Build(() =>
        {
            BuildBackground(world, cameraSize);
            var board = BoardScene.Build(world, content);
            world.CreateObject("Map Preview").AddComponent<MapPreview>(p =>
            {
                p.Image = image;
                p.Mirror = mirror;
                p.Generator = board.Generator;
                p.Camera = board.Camera;
            });
        });
    }

    /// <summary>Null when the image can be a board; otherwise why not, in one line.</summary>
    public static string? Check(ImageData image) =>
        image.Width == image.Height && BoardLayouts.IndexOfSize(image.Height) >= 0 ? null : DescribeUnplayable(image);

    private static string DescribeUnplayable(ImageData image) =>
        image.Width != image.Height
            ? $"{image.Name}: the map is {image.Width}x{image.Height}; a map must be square"
            : $"{image.Name}: the map is {image.Width}x{image.Height}; boards are {string.Join(", ", BoardLayouts.Sizes)} tiles a side";

    // Just taller than the view, so the gradient runs from the top of the window to its bottom.
    private static void BuildBackground(World world, float cameraSize)
    {
        var background = world.CreateObject("Background");
        background.Transform.Position = new Vector3(0f, BoardScene.CameraPosition.Y, 5f);
        background.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Square;
            r.Size = new Vector2(cameraSize * 2.4f, cameraSize * 2.04f);
            r.Material = new Material("gradient", BoardTheme.BackgroundTop, BoardTheme.BackgroundBottom);
            r.SortingOrder = -10;
        });
    }
}
