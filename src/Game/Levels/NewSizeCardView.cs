using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Home;
using Linkline.Game.Screens;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Levels;

/// <summary>The card that announces a new board size: its title, a little grid of that size, a caption and the way on.</summary>
public static class NewSizeCardView
{
    /// <summary>Over the header; under the settings panel and the pause cover.</summary>
    public const int SortOrder = 44;
    private const int LargestSize = 14;
    private const float GridSide = 300f;
    public static readonly Vector2 CardSize = new(860f, 960f);
    /// <summary>The card stands this far above the screen's centre.</summary>
    public const float CardLift = 40f;
    /// <summary>The PLAY control's bottom edge above the card's.</summary>
    public const float PlayLift = 70f;

    /// <summary>The PLAY control's centre above the bottom of the canvas.</summary>
    public static float PlayHeight => Canvas.DesignHeight * 0.5f + CardLift - CardSize.Y * 0.5f + PlayLift + UiTheme.WideButton.Y * 0.5f;

    public sealed record Parts(NewSizeCard Card, UIButton Play, UIButton Backdrop);

    public static Parts Build(World world, BoardBuilder board, BoardPointer pointer, LevelMaps maps, LevelManager levels)
    {
        var canvas = UIFactory.CreateCanvas(world, "New Size Canvas", SortOrder);
        var root = UIFactory.Panel(canvas.Transform, "New Size Card");
        // The dim is a control of its own: a click anywhere puts the card away.
        var backdrop = UIFactory.Button(root.Transform, "New Size Backdrop", UIAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Dim, shape: UIShape.Rect);
        backdrop.Focusable = false;
        var card = UIFactory.Image(root.Transform, "New Size Panel", UIAnchor.Center, new Vector2(0f, CardLift), CardSize, UiTheme.Panel, UIShape.Rounded);
        card.CornerRadius = 56f;
        card.RaycastTarget = false;
        var title = UIFactory.Label(card.Transform, "New Size Title", NewSizeCard.Title(5), UiTheme.TitleSize * 0.8f, UIAnchor.Top, new Vector2(0f, -110f),
            new Vector2(780f, 110f), UiTheme.Text, bold: true);
        var grid = UIFactory.Image(card.Transform, "New Size Grid", UIAnchor.Center, new Vector2(0f, 54f), new Vector2(GridSide + 40f), UiTheme.PanelRaised,
            UIShape.Rounded);
        grid.CornerRadius = 28f;
        grid.RaycastTarget = false;
        var tiles = new List<UIRect>();
        for (var i = 0; i < LargestSize * LargestSize; i++)
        {
            var tile = UIFactory.Image(grid.Transform, "Tile", UIAnchor.Center, Vector2.Zero, new Vector2(10f), RoadIconView.OpenColor.WithAlpha(0.8f), UIShape.Rounded);
            tile.CornerRadius = 6f;
            tile.RaycastTarget = false;
            tiles.Add(tile.Rect!);
        }
        UIFactory.Label(card.Transform, "New Size Caption", NewSizeCard.Caption, UiTheme.BodySize, UIAnchor.Bottom, new Vector2(0f, 250f), new Vector2(780f, 64f),
            UiTheme.TextSecondary);
        var play = UIFactory.Button(card.Transform, "New Size Play Button", UIAnchor.Bottom, new Vector2(0f, PlayLift), UiTheme.WideButton, UiTheme.Success,
            "PLAY", 60f, shape: UIShape.Pill);
        play.SceneObject.AddComponent<FocusOnShow>();
        root.SceneObject.SetActive(false);

        var controller = canvas.SceneObject.AddComponent<NewSizeCard>(c =>
        {
            c.Root = root.SceneObject;
            c.Card = card.Transform;
            c.TitleText = title;
            c.GridTiles = tiles;
            c.GridSide = GridSide;
            c.Board = board;
            c.Pointer = pointer;
            c.Maps = maps;
            c.Levels = levels;
            c.Backdrop = backdrop;
        });
        play.OnClick.AddListener(controller.Leave);
        backdrop.OnClick.AddListener(controller.Leave);
        return new Parts(controller, play, backdrop);
    }
}
