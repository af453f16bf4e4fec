/*
 * Follows a board's code from the endless maker to the success screen and on to the clipboard,
 * copied either by the button or by Ctrl+C. The board has to be finished by the worker before its
 * code is read, and the level won before the code is shown.
 */
using Linkline.Game.Board.Building;
using Linkline.Game.Screens;
using Linkline.Platform.Input;
using Linkline.Platform.UI;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Endless;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowResultCodeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_result_screen_shows_the_boards_code_and_copies_it_to_the_clipboard(bool byKey)
    {
        var scene = new FlowScene(storedLevel: 2).Open();
        scene.MapManager.OpenMap(EndlessRoad.FirstLevel);
        scene.WaitForEndless();
        var code = scene.Board.Code!;
        // Making the same level again must give the same code, so an endless board depends only on
        // its level number.
        Assert.Equal(PuzzleCode.Encode(EndlessMaker.Make(EndlessRoad.FirstLevel).Board), code);

        scene.UI.SuccessGame();
        scene.Test.StepUntil(() => scene.IsShown("Success"));
        scene.Test.Step();

        // The code holds the board on screen: every node where the tiles have it.
        var board = PuzzleCode.Decode(code);
        Assert.All(board.Pairs.SelectMany(p => new[] { (p.Color, p.First), (p.Color, p.Second) }), n =>
            Assert.Equal(n.Color, scene.Board.TileAt(new(board.Column(n.Item2), board.Row(n.Item2))).PathColor));
        // The label shows the groups parted by spaces, while the clipboard text keeps the hyphens.
        Assert.Equal("CODE " + PuzzleCode.Grouped(code).Replace('-', ' '), scene.TextOf("Code"));
        Assert.Equal("", scene.World.Clipboard.Text);

        if (byKey)
        {
            scene.Press(Key.C, KeyModifiers.Control);
        }
        else
        {
            scene.Tap(scene.Find("Copy Code Button").GetComponent<UIButton>()!);
        }

        Assert.Equal(PuzzleCode.Grouped(code), scene.World.Clipboard.Text);
        Assert.True(scene.Test.Logged(ResultCode.CopiedPrefix + PuzzleCode.Grouped(code)));
        // The grouped text must decode as it was copied, hyphens included, and encode back to the
        // plain code.
        Assert.Equal(code, PuzzleCode.Encode(PuzzleCode.Decode(scene.World.Clipboard.Text)));
    }
}
