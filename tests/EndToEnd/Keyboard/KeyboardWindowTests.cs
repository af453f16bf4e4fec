using Linkline.Desktop;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Linkline.Game.Hints;
using Linkline.Game.Home;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Keyboard;

/// <summary>The game played from the keyboard alone in the real window: xdotool key events, the log and the focus ring on screen.</summary>
[Collection(DesktopCollection.Name)]
public sealed class KeyboardWindowTests(DisplayServer server) : IDisposable
{
    /// <summary>The ring's warm off-white.</summary>
    private static readonly Rgb Ring = new(255, 244, 226);

    /// <summary>The first board, as cursor moves and presses: each path from the dot the cursor stands on to its twin.</summary>
    private static readonly string[][] FirstBoard =
    [
        ["Left", "Left", "Left", "Down", "Down", "Down", "space", "Right", "Up", "space"],
        ["Left", "space", "Up", "Right", "Right", "Down", "Down", "space"],
        ["Up", "Up", "Up", "space", "Left", "Left", "space"],
        ["Right", "Right", "Right", "space", "Down", "Down", "Down", "space"],
    ];

    private readonly string _dataDir = Directory.CreateTempSubdirectory("linkline-keys-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void The_first_level_is_won_from_the_keyboard_and_the_keys_go_on_through_the_tutorial_the_result_and_the_home_road_to_the_next_levels()
    {
        var display = server.Require("xdotool", "import");
        var layout = new GameLayout(Width, Height);
        using var game = GameWindow.Start(display, _dataDir, Width, Height, []);
        game.WaitForLine(HostLogTexts.FirstFrameDrawn);
        // The board takes keys once its opening is over: pressed until the ring stands on the board (a Down before
        // then walks the controls, harmless; on the board it walks the cursor, which the first path sets right).
        PressUntil(game, "Down", "keyboard-ring-first-board", p => RingOnBoard(p, layout) > 10);

        for (var path = 0; path < FirstBoard.Length; path++)
        {
            foreach (var key in FirstBoard[path])
            {
                game.Key(key);
            }
            var move = $"Move {path + 1} ";
            game.Game.WaitFor(l => l.StartsWith(move, StringComparison.Ordinal), $"a line starting \"{move}\"");
        }
        game.WaitForLine(LogTexts.SuccessGame);
        game.WaitForLine(LogTexts.TutorialSuccessPrefix + "1");

        // The way on takes the focus: the ring goes round the tutorial's continue control, then the next-level one.
        var tutorial = layout.WindowRect("Continue Button");
        var shown = game.Shot("keyboard-ring-tutorial", p => RingAround(p, tutorial) > 10, "the ring round the continue control");
        Assert.True(RingAround(shown, tutorial) > 10, "no focus ring round the tutorial's continue control");
        game.Key("Return");
        game.WaitForLine(LogTexts.GameSuccess);
        var next = layout.WindowRect("Next Button");
        var result = game.Shot("keyboard-ring-result", p => RingAround(p, next) > 10, "the ring round the next-level control");
        Assert.True(RingAround(result, next) > 10, "no focus ring round the next-level control");
        var boards = game.Game.CountLines(LogTexts.GenerateLevel);
        var cursors = game.Game.CountLines(LogTexts.CursorOnNewBoard);
        game.Key("Return");
        game.Game.WaitForLineCount(LogTexts.GenerateLevel, boards + 1);
        Assert.Equal(2, new StoreFile(_dataDir).IntBecomes(StoreKeys.GameLevel, 2));

        // On the new board the ring marks the cursor tile once the board takes keys again. Its ivory dots are of the
        // ring's colour, so the log says when it takes them; Esc before then would find no level to leave.
        game.Game.WaitForLineCount(LogTexts.CursorOnNewBoard, cursors + 1);
        PressUntil(game, "Right", "keyboard-ring-board", p => RingOnBoard(p, layout) > 10);

        // Esc goes home, where the road's play control takes the focus; Return plays level 2 from there.
        game.Key("Escape");
        game.WaitForLine(LogTexts.EscapeHome);
        var play = layout.WindowRect("Play Button");
        var home = game.Shot("keyboard-ring-home-play", p => RingAround(p, play) > 10, "the ring round the road's play control");
        Assert.True(RingAround(home, play) > 10, "no focus ring round the road's play control");
        boards = game.Game.CountLines(LogTexts.GenerateLevel);
        cursors = game.Game.CountLines(LogTexts.CursorOnNewBoard);
        game.Key("Return");
        game.Game.WaitForLineCount(LogTexts.GenerateLevel, boards + 1);

        // Level 2 solved from the keys alone, once its board takes them, the cursor on its first dot; its result's way
        // on leads to level 3.
        var second = LevelLayout(2);
        game.Game.WaitForLineCount(LogTexts.CursorOnNewBoard, cursors + 1);
        game.WaitForStill("keyboard-second-board");
        foreach (var key in KeysSolving(second))
        {
            game.Key(key);
        }
        game.WaitForLine(LogTexts.SuccessGame);
        game.Game.WaitForLineCount(LogTexts.GameSuccess, 2);
        game.Shot("keyboard-second-result", p => RingAround(p, next) > 10, "the ring round the next-level control");
        boards = game.Game.CountLines(LogTexts.GenerateLevel);
        game.Key("Return");
        game.Game.WaitForLineCount(LogTexts.GenerateLevel, boards + 1);
        Assert.Equal(3, new StoreFile(_dataDir).IntBecomes(StoreKeys.GameLevel, 3));
        Assert.Equal(0, game.Quit());
    }

    /// <summary>The scene built headless on a stored level, its board opened from the home menu's play control.</summary>
    private static GameLayout LevelLayout(int level)
    {
        var layout = new GameLayout(Width, Height, new Dictionary<string, int> { [StoreKeys.GameLevel] = level, [StoreKeys.LastNode] = level });
        layout.World.FindFirst<HomeMenu>()!.Play();
        for (var frame = 0; frame < 120; frame++)
        {
            layout.World.Step(1f / 60f);
        }
        return layout;
    }

    /// <summary>
    /// The keys that solve the board on screen: from the dot the cursor starts on (the board's first), the cursor walked
    /// to each path's first dot, Space, the path tile by tile, Space. Each step's key is the arrow its tiles lie along on
    /// screen.
    /// </summary>
    private static List<string> KeysSolving(GameLayout layout)
    {
        var board = layout.Board;
        var solution = new HintPlanner().SolutionOf(board) ?? throw new InvalidOperationException("the level has no solution");
        var first = board.Nodes[0].Coordinate;
        var at = ((int)first.X, (int)first.Y);
        var keys = new List<string>();
        string Arrow((int Column, int Row) from, (int Column, int Row) to)
        {
            var step = layout.Tile(to.Column, to.Row) - layout.Tile(from.Column, from.Row);
            return Math.Abs(step.X) > Math.Abs(step.Y) ? (step.X > 0 ? "Right" : "Left") : (step.Y > 0 ? "Down" : "Up");
        }
        void WalkTo((int Column, int Row) target)
        {
            while (at != target)
            {
                var next = at.Item1 != target.Column
                    ? (at.Item1 + Math.Sign(target.Column - at.Item1), at.Item2)
                    : (at.Item1, at.Item2 + Math.Sign(target.Row - at.Item2));
                keys.Add(Arrow(at, next));
                at = next;
            }
        }
        foreach (var path in solution.Paths)
        {
            var tiles = path.Select(cell => (solution.Board.Column(cell), solution.Board.Row(cell))).ToList();
            WalkTo(tiles[0]);
            keys.Add("space");
            foreach (var tile in tiles.Skip(1))
            {
                keys.Add(Arrow(at, tile));
                at = tile;
            }
            keys.Add("space");
        }
        return keys;
    }

    [Fact]
    public void A_held_arrow_walks_the_cursor_on_and_draws_a_path_across_the_board()
    {
        var display = server.Require("xdotool", "import");
        var layout = new GameLayout(Width, Height);
        using var game = GameWindow.Start(display, _dataDir, Width, Height, []);
        game.WaitForLine(HostLogTexts.FirstFrameDrawn);
        // Down from the first dot, in the bottom row, leaves the cursor where it is once the board takes keys.
        PressUntil(game, "Down", "keyboard-hold-ready", p => RingOnBoard(p, layout) > 10);

        // One held Right takes the cursor from the bottom-left dot to the bottom-right one; one held Up draws its
        // colour up the right-hand column to its twin. A single press each would leave it one tile on.
        var corner = layout.Board.Tiles[3, 0].PathColor;
        Assert.Equal(corner, layout.Board.Tiles[3, 3].PathColor);
        game.Xdo.Hold(game.Id, "Right", TimeSpan.FromSeconds(1.2));
        game.Key("space");
        game.Xdo.Hold(game.Id, "Up", TimeSpan.FromSeconds(1.2));
        game.Key("space");

        game.WaitForLine($"Move 1 {corner}");
        game.WaitForStill("keyboard-held-path");
        Assert.Equal(0, game.Quit());
    }

    [Fact]
    public void Ctrl_z_after_a_cut_brings_the_cut_colour_back_exactly()
    {
        var display = server.Require("xdotool", "import");
        var layout = new GameLayout(Width, Height);
        using var game = GameWindow.Start(display, _dataDir, Width, Height, []);
        game.WaitForLine(HostLogTexts.FirstFrameDrawn);
        PressUntil(game, "Down", "keyboard-undo-ready", p => RingOnBoard(p, layout) > 10);

        // Purple from its dot up and across the second row, then Orange down and left, cutting it.
        foreach (var key in new[] { "Left", "Left", "Left", "Down", "Down", "Down", "Up", "space", "Up", "Right", "Right", "space" })
        {
            game.Key(key);
        }
        game.Game.WaitFor(l => l.StartsWith("Move 1 ", StringComparison.Ordinal), "the first move");
        var board = BoardRect(layout);
        var beforeCut = game.WaitForStill("keyboard-undo-before-cut");
        foreach (var key in new[] { "Right", "Up", "space", "Down", "Left", "space" })
        {
            game.Key(key);
        }
        game.Game.WaitFor(l => l.StartsWith("Move 2 ", StringComparison.Ordinal), "the cutting move");
        var cut = game.WaitForStill("keyboard-undo-cut");
        Assert.False(cut.SameAs(beforeCut, board), "the cut changed nothing on the board");

        game.Xdo.Chord(game.Id, "ctrl", "z");
        game.WaitForLine(LogTexts.UndoPrefix + "1");
        var undone = game.Shot("keyboard-undo-after", p => p.SameAs(beforeCut, board), "the board as it was before the cut");
        Assert.True(undone.SameAs(beforeCut, board));
        Assert.Equal(0, game.Quit());
    }

    [Fact]
    public void The_settings_volume_and_reset_are_reached_and_used_from_the_keyboard_alone()
    {
        var display = server.Require("xdotool", "import");
        var store = Players.AtLevel(5, coins: 4321);
        new StoreFile(_dataDir).Write(store);
        var layout = new GameLayout(Width, Height, store);
        using var game = GameWindow.Start(display, _dataDir, Width, Height, []);
        game.WaitForLine(LogTexts.ClickHome);

        // Tab walks the home screen in reading order and wraps round to the header's settings control.
        var settings = layout.WindowRect("Settings Button");
        PressUntil(game, "Tab", "keyboard-ring-home", p => RingAround(p, settings) > 10);
        game.Key("Return");
        game.WaitForLine(LogTexts.SettingsOpen);

        // The sound row has the focus; three Tabs on, the music slider, and Left takes ten off.
        foreach (var key in new[] { "Tab", "Tab", "Tab", "Left" })
        {
            game.Key(key);
        }
        Assert.Equal(90, new StoreFile(_dataDir).IntBecomes(StoreKeys.MusicVolume, 90));

        game.Key("Tab");
        game.Key("Tab");
        game.Key("Return");
        game.WaitForLine(LogTexts.ResetAsked);
        game.Key("Escape");
        game.WaitForLine(LogTexts.ResetKept);
        game.Key("Return");
        game.Game.WaitForLineCount(LogTexts.ResetAsked, 2);
        // "Keep" has the focus; the reset stands beside it.
        game.Key("Tab");
        game.Key("Return");
        game.WaitForLine(LogTexts.ProgressReset);

        // The game starts again as for a new player: level 1, the first coins; the volume stays.
        game.WaitForLine(LogTexts.CurrentLevelPrefix + "1");
        var file = new StoreFile(_dataDir);
        Assert.Equal(1000, file.IntBecomes(StoreKeys.Coins, 1000));
        Assert.Equal(90, file.Int(StoreKeys.MusicVolume));
        Assert.Equal(0, game.Quit());
    }

    [Fact]
    public void Losing_the_window_focus_pauses_the_music_and_getting_it_back_resumes_it()
    {
        var display = server.Require("xdotool", "import");
        using var game = GameWindow.Start(display, _dataDir, Width, Height, []);
        game.WaitForLine(HostLogTexts.FirstFrameDrawn);
        game.Xdo.Focus(game.Id);

        game.Xdo.FocusRoot();
        game.WaitForLine(LogTexts.FocusPaused);
        game.Xdo.Focus(game.Id);
        game.WaitForLine(LogTexts.FocusResumed);

        Assert.Equal(1, game.Game.CountLines(LogTexts.FocusPaused));
        Assert.Equal(0, game.Quit());
    }

    /// <summary>Presses a key, a second at most between presses, until the screen shows what is waited for.</summary>
    private static void PressUntil(GameWindow game, string key, string name, Func<Picture, bool> shows)
    {
        for (var press = 0; press < 20; press++)
        {
            game.Key(key);
            if (shows(game.WaitForPicture($"{name}-{press}", shows, TimeSpan.FromSeconds(1))))
            {
                return;
            }
        }
        Assert.Fail($"{name}: pressing {key} never showed it");
    }

    /// <summary>
    /// The fewest ring-coloured pixels along any one side, in the band just outside a control's rectangle: a ring
    /// round the control has many on every side, a ring elsewhere that grazes the band has few on at least one.
    /// </summary>
    private static int RingAround(Picture picture, (int X, int Y, int Width, int Height) control)
    {
        const int band = 9;
        bool IsRing(Rgb c) => c.IsNear(Ring, 14);
        var middle = (X: control.X + control.Width / 4, Y: control.Y + control.Height / 4, Width: control.Width / 2, Height: control.Height / 2);
        return new[]
        {
            picture.Count(middle.X, control.Y - band, middle.Width, band, IsRing),
            picture.Count(middle.X, control.Y + control.Height, middle.Width, band, IsRing),
            picture.Count(control.X - band, middle.Y, band, middle.Height, IsRing),
            picture.Count(control.X + control.Width, middle.Y, band, middle.Height, IsRing),
        }.Min();
    }

    /// <summary>The 4x4 board's tiles, in window pixels.</summary>
    private static (int X, int Y, int Width, int Height) BoardRect(GameLayout layout)
    {
        var low = layout.Tile(0, 0);
        var high = layout.Tile(3, 3);
        var half = (high.X - low.X) / 6f;
        return ((int)(low.X - half), (int)(high.Y - half), (int)(high.X - low.X + 2 * half), (int)(low.Y - high.Y + 2 * half));
    }

    /// <summary>
    /// The ring round the board's cursor: the best <see cref="RingAround"/> over the 4x4 board's tiles, each taken as
    /// the square the cursor ring goes round (nine tenths of a tile).
    /// </summary>
    private static int RingOnBoard(Picture picture, GameLayout layout)
    {
        var spacing = layout.Tile(1, 0).X - layout.Tile(0, 0).X;
        var side = (int)(spacing * 0.9f);
        var best = 0;
        for (var column = 0; column < 4; column++)
        {
            for (var row = 0; row < 4; row++)
            {
                var centre = layout.Tile(column, row);
                best = Math.Max(best, RingAround(picture, ((int)centre.X - side / 2, (int)centre.Y - side / 2, side, side)));
            }
        }
        return best;
    }
}
