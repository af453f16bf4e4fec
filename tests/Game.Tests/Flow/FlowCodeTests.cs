using Linkline.Game.Core;
using Linkline.Game.Home;
using Linkline.Platform.Input;
using Linkline.Platform.UI;
using Linkline.Puzzle;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Endless;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowCodeTests
{
    private static FlowScene Home(string clipboard)
    {
        var scene = new FlowScene(storedLevel: 6).Open();
        scene.World.Clipboard.Text = clipboard;
        return scene;
    }

    private static void WaitForVerdict(FlowScene scene)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (MessageOf(scene) == CodeOpening.Checking)
        {
            Assert.True(DateTime.UtcNow < until, "the code was not judged in a minute");
            Thread.Sleep(5);
            scene.Test.Step();
        }
    }

    private static string MessageOf(FlowScene scene) => scene.Find("Code Message").GetComponent<UIText>()!.Text;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pasted_code_of_a_fair_board_is_played_and_winning_it_stores_nothing(bool byKey)
    {
        var board = EndlessMaker.Make(EndlessRoad.FirstLevel).Board;
        var scene = Home(PuzzleCode.Grouped(PuzzleCode.Encode(board)));
        var built = scene.BoardsBuilt;
        var coins = scene.StoredCoins;

        if (byKey)
        {
            scene.World.Input.QueueKey(Key.V, KeyModifiers.Control);
            scene.Test.Step();
        }
        else
        {
            scene.Tap(scene.Find("Open Code Button").GetComponent<UIButton>()!);
        }
        WaitForVerdict(scene);

        Assert.Equal(built + 1, scene.BoardsBuilt);
        Assert.Equal(PuzzleCode.Encode(board), scene.Board.Code);
        Assert.True(scene.Test.Logged(LogTexts.CodeBoardPrefix + PuzzleCode.Encode(board)));
        Assert.False(scene.IsShown("Home Menu"));

        scene.UI.SuccessGame();
        scene.Test.StepUntil(() => scene.Test.Logged(LogTexts.CodeBoardWon));
        scene.Test.StepSeconds(1f);
        Assert.Equal(6, scene.StoredLevel);
        Assert.Equal(coins, scene.StoredCoins);
        Assert.True(scene.IsShown("Home Menu"));
    }

    public static TheoryData<string, string> Refused() => new()
    {
        { "", CodeOpening.EmptyClipboard },
        // Two nodes on an otherwise empty 4x4 board: many ways to join them through every tile.
        { PuzzleCode.Encode(new Linkline.Puzzle.Board(4, [new NodePair(PathType.Blue, 0, 3)])), CodeOpener.SeveralAnswers },
        // Pairs that alternate round the rim: joining one cuts the other apart.
        { PuzzleCode.Encode(new Linkline.Puzzle.Board(4, [new NodePair(PathType.Blue, 1, 13), new NodePair(PathType.Red, 4, 7)])), CodeOpener.NoAnswer },
        { "4", "The code is too short." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_code_without_a_single_answer_is_refused_with_its_reason_and_nothing_changes(string clipboard, string reason)
    {
        var scene = Home(clipboard);
        var built = scene.BoardsBuilt;

        scene.Tap(scene.Find("Open Code Button").GetComponent<UIButton>()!);
        WaitForVerdict(scene);

        Assert.Equal(reason, MessageOf(scene));
        Assert.True(scene.Test.Logged(LogTexts.CodeRefusedPrefix + reason));
        Assert.Equal(built, scene.BoardsBuilt);
        Assert.Equal(6, scene.StoredLevel);
        Assert.True(scene.IsShown("Home Menu"));
    }
}
