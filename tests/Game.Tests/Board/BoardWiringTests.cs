using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Game.Content;

namespace Linkline.Game.Tests.Board;

/// <summary>The board's pieces know one another because the scene builder wires them, not by a search of the world.</summary>
public sealed class BoardWiringTests
{
    private static readonly string[] Corners =
    [
        "B..Y",
        "....",
        "....",
        "B..Y",
    ];

    [Fact]
    public void A_second_board_in_the_same_world_answers_its_own_pointer()
    {
        var first = BoardHarness.With(Corners);
        var second = BoardScene.Build(first.World, first.Content);
        var map = first.Map(Corners);
        second.Generator.Resize(BoardLayouts.IndexOfSize(map.Height));
        second.Generator.Init(map, false);
        first.Test.Step();

        second.Pointer.ExpandTiles?.Invoke();

        // An edge tile of the second board takes its drag-time touch area; the same tile of the first keeps its rest.
        var widened = second.Generator.TileAt(new Vector2(1, 0)).Collider!;
        Assert.Equal(new Vector3(1.25f, 3.25f, 3.25f), widened.Size);
        var resting = first.Tile(1, 0).Collider!;
        Assert.NotEqual(new Vector3(1.25f, 3.25f, 3.25f), resting.Size);
        Assert.Same(second.Pointer, second.Generator.Paths!.Events);
    }

    [Fact]
    public void A_board_builder_without_its_pointer_refuses_to_build_rather_than_play_deaf()
    {
        var board = new BoardHarness();
        var content = board.Content;
        var lone = board.World.CreateObject("Lone Builder").AddComponent<BoardBuilder>(g =>
        {
            g.ColorEntries = content.ColorMappings;
            g.TilePrefab = TileTemplate.Create(content.BoardBase);
            g.Layouts = content.Layouts;
        });

        var error = Assert.Throws<InvalidOperationException>(() => lone.Init(board.Map(Corners), false));
        Assert.Contains("no pointer", error.Message);
    }
}
