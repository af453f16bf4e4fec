/*
 * Plays puzzle codes from the clipboard on the home screen: a fair one is built, solved and
 * brought back home, a bad one is refused with a reason. Home opens the scene and fills the
 * clipboard, a tap or key press starts the opening, and WaitForVerdict waits for the judgement
 * made on a worker. Solve then drags the known answer across the board. Around this the tests
 * compare stored level, coins and number of boards built, since a code board must leave the
 * player's progress as it was.
 */
using Linkline.Game.Core;
using Linkline.Game.Home;
using Linkline.Game.Screens;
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
        // The clipboard is filled after the scene has opened, so the code has to be read when the
        // player asks for it.
        scene.World.Clipboard.Text = clipboard;
        return scene;
    }

    /// <summary>
    /// The message leaves the checking text once the worker is done, for an accepted code as well
    /// as a refused one. Call this after the opening has been started, otherwise an older message
    /// ends the wait at once.
    /// </summary>
    private static void WaitForVerdict(FlowScene scene) =>
        scene.WaitOnWorker(() => MessageOf(scene) != CodeOpening.Checking, "the code was not judged in a minute");

    private static string MessageOf(FlowScene scene) => scene.TextOf("Code Message");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pasted_code_of_a_fair_board_is_played_and_its_card_shows_stars_and_moves_stores_nothing_and_leads_home(bool byKey)
    {
        // The maker returns its answer along with the board, so the test can win by real drags and
        // needs no solver of its own.
        var made = EndlessMaker.Make(EndlessRoad.FirstLevel);
        var code = PuzzleCode.Encode(made.Board);
        var scene = Home(PuzzleCode.Grouped(code));
        var built = scene.BoardsBuilt;
        var coins = scene.StoredCoins;

        if (byKey)
        {
            scene.Press(Key.V, KeyModifiers.Control);
        }
        else
        {
            scene.Tap(scene.Find("Open Code Button").GetComponent<UIButton>()!);
        }
        WaitForVerdict(scene);

        Assert.Equal(built + 1, scene.BoardsBuilt);
        // The clipboard held the grouped form, while the board carries the plain code, so the
        // grouping must have been removed on the way.
        Assert.Equal(code, scene.Board.Code);
        Assert.True(scene.Test.Logged(LogTexts.CodeBoardPrefix + code));
        Assert.False(scene.IsShown("Home Menu"));
        scene.Test.StepSeconds(0.5f);
        Assert.Equal(CodeResult.HeaderTitle(code), HeaderText(scene));
        Assert.StartsWith("CODE " + code[..5], HeaderText(scene), StringComparison.Ordinal);

        Solve(scene, made.Answer);
        scene.Test.StepUntil(() => scene.Test.Logged(LogTexts.CodeBoardWon));
        scene.Test.StepSeconds(2f);

        Assert.True(scene.IsShown("Success"));
        Assert.Equal(CodeResult.Title, scene.TextOf("Title"));
        // Solve draws each pair's path in a single drag, so the move count equals the number of
        // pairs.
        Assert.Equal(CodeResult.MovesLine(made.Board.Pairs.Count), scene.TextOf("Result Moves"));
        Assert.True(scene.IsShown("Result Moves"));
        Assert.False(scene.IsShown("Coin Reward"));
        Assert.False(scene.IsShown("Next Button"));
        Assert.False(scene.IsShown("Leaderboard"));
        Assert.All(scene.UI.Stars, star => Assert.Equal(1f, star.LocalScale.X, 2));
        Assert.False(scene.IsShown("Home Menu"));

        if (byKey)
        {
            scene.Press(Key.Enter);
        }
        else
        {
            scene.Tap(scene.Find("Result Home Button").GetComponent<UIButton>()!);
        }
        scene.Test.StepSeconds(1f);
        Assert.True(scene.IsShown("Home Menu"));
        Assert.False(scene.IsShown("Game End"));
        // Stored level and coins match the values from before the code board, and the header names
        // the player's own level again.
        Assert.Equal(6, scene.StoredLevel);
        Assert.Equal(coins, scene.StoredCoins);
        Assert.Equal("LEVEL 6", HeaderText(scene));
    }

    [Fact]
    public void A_level_won_after_a_code_board_shows_its_reward_and_next_level_control_again()
    {
        var made = EndlessMaker.Make(EndlessRoad.FirstLevel);
        // The code is pasted without grouping here, so both written forms are covered between the
        // two tests.
        var scene = Home(PuzzleCode.Encode(made.Board));
        scene.Tap(scene.Find("Open Code Button").GetComponent<UIButton>()!);
        WaitForVerdict(scene);
        scene.Test.StepSeconds(0.5f);
        Solve(scene, made.Answer);
        scene.Test.StepUntil(() => scene.Test.Logged(LogTexts.CodeBoardWon));
        scene.Test.StepSeconds(2f);
        scene.Tap(scene.Find("Result Home Button").GetComponent<UIButton>()!);
        scene.Test.StepSeconds(2.5f);

        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        scene.Test.StepSeconds(1f);
        Assert.Equal("LEVEL 6", HeaderText(scene));
        scene.UI.SuccessGame();
        scene.Test.StepSeconds(3f);

        Assert.Equal(7, scene.StoredLevel);
        // The code board changed the title and hid the reward and the next control on the same
        // card, so a normal win has to restore each of them and hide the code board's own parts.
        Assert.Equal(CodeResult.LevelTitle, scene.TextOf("Title"));
        Assert.True(scene.IsShown("Coin Reward"));
        Assert.True(scene.IsShown("Next Button"));
        Assert.False(scene.IsShown("Result Moves"));
        Assert.False(scene.IsShown("Result Home Button"));
    }

    private static string HeaderText(FlowScene scene) => scene.TextOf("Level Text");

    /// <summary>
    /// Turns each cell number of a path into the column and row that Drag expects, and draws every
    /// path in one stroke. The scene must already show the answer's board.
    /// </summary>
    private static void Solve(FlowScene scene, Solution answer)
    {
        var board = answer.Board;
        foreach (var path in answer.Paths)
        {
            scene.Drag(path.Select(cell => (board.Column(cell), board.Row(cell))).ToArray());
        }
    }

    /// <summary>
    /// Pairs a clipboard text with the exact reason expected for it. In the crossing case cells are
    /// counted in rows of four: 1 and 13 sit on opposite edges and so do 4 and 7 on the other two,
    /// so the two lines would have to cross.
    /// </summary>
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
        // The board count is compared with the one from before the tap, so a board that was built
        // and then taken away would also fail.
        Assert.Equal(built, scene.BoardsBuilt);
        Assert.Equal(6, scene.StoredLevel);
        Assert.True(scene.IsShown("Home Menu"));
        // Read over the road, clear of the play control under it.
        var message = scene.RectOf("Code Message");
        var play = scene.RectOf("Play Button");
        // Y grows upwards here, so the message's lower edge has to be at or above the top of the
        // play control.
        Assert.True(message.Y >= play.Top, $"the reason's box starts at {message.Y}, under the play control's top at {play.Top}");
    }
}
