/*
 * Drives a loaded board with random pointer input and, frame by frame, feeds a separate PathModel
 * the cell that the game logged as hit. Player.Next sets the input, the harness steps the game,
 * PickedCell reads the hit, and the model then gets the matching press, drag or lift. AgreeOnTiles
 * and AgreeOnPaths compare the two states, while CountedEvents collects the model's callbacks for
 * comparison with the game's feedback and log. Cells are numbered row * size + column throughout,
 * which relies on square boards. The random source is seeded, so a failure can be replayed from
 * the seed and frame in its message.
 */
using System.Globalization;
using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Game.Rating;
using Linkline.Game.Tests.Board;
using Linkline.Puzzle;
using Linkline.Puzzle.Paths;

namespace Linkline.Game.Tests.Drawing;

/// <summary>
/// A path model of its own plays the same seeded drags as the game: each frame the tile the pointer picked (its "Hit"
/// line) is given to it as the frame's press, drag or lift, and then the game's rules and tiles must agree with it on
/// every tile, every stored path, the drag, the completed colours, the fill, the moves, the sounds and the log lines.
/// So the pointer gives the rules the commands a finger means, and the tiles and the screen show what the rules tell.
/// </summary>
public sealed class PathModelCrossCheckTests
{
    /// <summary>
    /// Blue and Red alternate around the edge (B, R, B, R by corner), so their paths must cross and
    /// the two can't both be joined at once.
    /// </summary>
    private static readonly string[] Corners =
    [
        "B...R",
        ".G.Y.",
        ".....",
        ".Y.G.",
        "R...B",
    ];

    /// <summary>
    /// Going round the edge the nodes read B, R, G, B, R, G. Any two colours therefore alternate,
    /// and joining one means crossing the others.
    /// </summary>
    private static readonly string[] Ladder =
    [
        "BRG.",
        "....",
        "....",
        "GRB.",
    ];

    /// <summary>
    /// Three colours have their nodes side by side, which brings in the joins that need no tile
    /// between the nodes; Yellow's lie apart.
    /// </summary>
    private static readonly string[] Snug =
    [
        "BBR.",
        "..R.",
        "GG..",
        "Y..Y",
    ];

    /// <summary>
    /// Each row gives the map name, whether it is loaded mirrored, and the seed. A name that the
    /// test's switch doesn't list plays Snug.
    /// </summary>
    public static TheoryData<string, bool, int> Boards() => new()
    {
        { "cross", false, 1 },
        { "cross", false, 2 },
        { "cross", true, 12 }, { "cross", true, 13 },
        { "corners", false, 4 },
        { "corners", true, 5 },
        { "ladder", false, 6 },
        { "snug", false, 7 },
        { "snug", true, 8 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_model_and_the_pointer_agree_on_every_frame_of_random_drags(string map, bool mirror, int seed)
    {
        var rows = map switch
        {
            "cross" => TestMaps.Cross,
            "corners" => Corners,
            "ladder" => Ladder,
            _ => Snug,
        };
        var board = new BoardHarness().Load(mirror, rows);
        var moves = board.World.CreateObject("Moves").AddComponent<MoveCounter>(m => m.Board = board.Generator);
        board.Test.Step();
        // Built from the nodes of the loaded board, not from the row strings, so a mirrored load
        // is already accounted for.
        var model = ModelOf(board);
        var told = new CountedEvents();
        model.Events = told;
        var size = rows.Length;
        var player = new Player(board, new Random(seed), size);
        // Sums the events of the whole run, whereas told is cleared at the start of each frame.
        var seen = new CountedEvents();

        for (var frame = 0; frame < 4000; frame++)
        {
            // The log and the feedback counters keep growing, so their values before the step are
            // kept and only this frame's increase is compared.
            var logged = board.Test.LogSink.Lines.Count;
            var before = (board.Feedback.Poppings, board.Feedback.Pops, board.Feedback.Haptics);
            told.Clear();
            // The input has to be set before the step, because the step is what makes the game
            // read it and log the hit.
            player.Next();
            board.Test.Step();

            var picked = PickedCell(board, logged, size);
            var input = board.World.Input;
            // A press frame gives the model no drag as well. On a release frame the drag comes
            // first, with null if nothing was hit, and the lift follows it.
            if (input.PointerDown)
            {
                model.Press(picked);
            }
            else if (model.Drawing)
            {
                model.Drag(picked);
            }
            // Lift runs only when the pointer went up, and the move is settled only if Lift
            // reports true.
            if (input.PointerUp && model.Lift())
            {
                model.SettleMove(model.ReleasedColor);
            }

            var at = $"seed {seed}, frame {frame}";
            AgreeOnTiles(board, model, at);
            AgreeOnPaths(board, model, at);
            // The names cross over here: the feedback's Poppings match the model's Pops, and the
            // feedback's Pops match its completed colours.
            Assert.True(board.Feedback.Poppings - before.Poppings == told.Pops, $"{at}: pops");
            Assert.True(board.Feedback.Pops - before.Pops == told.Completions, $"{at}: completions");
            // One haptic is expected for each tap and one for each completed colour, so a frame
            // with both must add two.
            Assert.True(board.Feedback.Haptics - before.Haptics == told.Taps + told.Completions, $"{at}: haptics");
            Assert.True(CountSince(board, logged, "List xx close ") == told.Closed, $"{at}: closed tiles");
            Assert.True(CountSince(board, logged, "TempGrid ") == told.Withdrawn, $"{at}: withdrawn cuts");
            Assert.True(CountSince(board, logged, "RayedOther True ") == told.RanIntoNode, $"{at}: nodes run into");
            Assert.True(BoardFill.Percent(board.Generator) == model.FillPercent(), $"{at}: fill");
            Assert.True(moves.Moves == model.Moves, $"{at}: moves {moves.Moves} and {model.Moves}");
            seen.Add(told);
        }
        // The drags must have reached the rules worth comparing.
        Assert.True(seen.Closed > 0 && seen.Withdrawn > 0 && seen.Completions > 0 && seen.RanIntoNode > 0,
            $"cuts {seen.Closed}, withdrawn {seen.Withdrawn}, completions {seen.Completions}, nodes run into {seen.RanIntoNode}");
    }

    private static PathModel ModelOf(BoardHarness board)
    {
        var size = board.Generator.Map!.Height;
        var nodes = new PathType?[size * size];
        foreach (var tile in board.Generator.Nodes)
        {
            // On a board of size 5 the node at (4, 2) goes to index 2 * 5 + 4 = 14. Cells without
            // a node stay null.
            nodes[(int)tile.Coordinate.Y * size + (int)tile.Coordinate.X] = tile.PathColor;
        }
        return new PathModel(size, nodes);
    }

    // A restless player: presses mostly on nodes, walks on in one direction or turns, steps back the way it came,
    // and now and then jumps, stops between tiles, leaves the board or lifts the finger.
    private sealed class Player(BoardHarness board, Random random, int size)
    {
        /// <summary>
        /// The positions aimed at since the press, the latest last. It is never empty while the
        /// pointer is held: a press adds one, and stepping back needs at least two.
        /// </summary>
        private readonly List<Vector2> _trail = new();
        private Vector2 _heading = Vector2.UnitX;

        public void Next()
        {
            var input = board.World.Input;
            // One roll from 0 to 99 settles the whole frame. While held, below 5 releases, 5 to 19
            // steps back if there is somewhere to go, up to 49 jumps, 50 to 54 shifts by less than
            // a tile, and the rest walks along the heading.
            var roll = random.Next(100);
            if (!input.PointerHeld)
            {
                _trail.Clear();
                var nodes = board.Generator.Nodes;
                // Six presses in ten aim at a node; the others take any cell, which may happen to
                // be a node too.
                var at = roll < 60 ? nodes[random.Next(nodes.Count)].Coordinate : new Vector2(random.Next(size), random.Next(size));
                input.Press(board.ScreenAt(at.X, at.Y));
                _trail.Add(at);
                return;
            }
            if (roll < 5)
            {
                input.Release();
                return;
            }
            var here = _trail[^1];
            Vector2 next;
            if (roll < 20 && _trail.Count > 1)
            {
                // Drops the present position so that the one before it becomes both the target and
                // the new end of the trail.
                _trail.RemoveAt(_trail.Count - 1);
                next = _trail[^1];
            }
            else
            {
                if (roll < 32)
                {
                    // The new heading shows in later frames, since a roll below 32 is also below
                    // 50 and jumps in this one.
                    _heading = random.Next(4) switch { 0 => Vector2.UnitX, 1 => -Vector2.UnitX, 2 => Vector2.UnitY, _ => -Vector2.UnitY };
                }
                // The upper bound of Next is exclusive, so each coordinate runs from -1 to size
                // and a jump can land one tile outside the board.
                next = roll < 50 ? new Vector2(random.Next(-1, size + 1), random.Next(-1, size + 1))
                    : roll < 55 ? here + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f)
                    : here + _heading;
                _trail.Add(next);
            }
            input.MoveTo(board.ScreenAt(next.X, next.Y));
        }
    }

    /// <summary>
    /// Returns null when the frame logged no hit, which the model takes as the pointer being over
    /// no tile. If there are several hits, the last one counts.
    /// </summary>
    private static int? PickedCell(BoardHarness board, int logged, int size)
    {
        int? picked = null;
        foreach (var line in board.Test.LogSink.Lines.Skip(logged))
        {
            if (!line.Text.StartsWith("Hit ", StringComparison.Ordinal))
            {
                continue;
            }
            // A line starting "Hit 3x2" gives column 3 and row 2, which is cell 2 * 5 + 3 = 13 on
            // a board of size 5.
            var name = line.Text.Split(' ')[1].Split('x');
            picked = int.Parse(name[1], CultureInfo.InvariantCulture) * size + int.Parse(name[0], CultureInfo.InvariantCulture);
        }
        return picked;
    }

    private static int CountSince(BoardHarness board, int logged, string prefix) =>
        board.Test.LogSink.Lines.Skip(logged).Count(l => l.Text.StartsWith(prefix, StringComparison.Ordinal));

    // Each tile shows the state the rules give its cell: its colour and the marks visible on it.
    private static void AgreeOnTiles(BoardHarness board, PathModel model, string at)
    {
        var size = model.Size;
        for (var cell = 0; cell < model.CellCount; cell++)
        {
            var tile = board.Tile(cell % size, cell / size);
            var state = model.Cell(cell);
            Assert.True(tile.PathState == state, $"{at}, tile {tile.Name}: game {tile.PathState}, alone {state}");
            // The state is compared first and the tile's colour and marks after it, so a failure
            // tells wrong rules from a tile that doesn't show its state.
            var shown = (tile.PathColor, Visible(tile));
            var expected = (state.Color, Visible(state));
            Assert.True(shown == expected, $"{at}, tile {tile.Name}: shows {shown}, its state {expected}");
        }
    }

    private static void AgreeOnPaths(BoardHarness board, PathModel model, string at)
    {
        var game = board.Paths;
        foreach (var color in PathTypes.All)
        {
            // Compared in order, so the same cells drawn from the opposite end count as a
            // difference.
            Assert.True(game.PathOf(color).SequenceEqual(model.PathOf(color)),
                $"{at}: {color} path {string.Join(" ", game.PathOf(color))}, alone {string.Join(" ", model.PathOf(color))}");
        }
        // The collections are joined into strings because tuple equality would compare list
        // objects by reference, not by content.
        var drag = (game.Drawing, game.DrawnColor, game.LastDrawn, game.LastPicked, game.LockedByNode, game.LockedByCompletion,
            string.Join(" ", game.DrawnNodes), string.Join(" ", game.CutColors), string.Join(" ", game.DrawnPath));
        var expected = (model.Drawing, model.DrawnColor, model.LastDrawn, model.LastPicked, model.LockedByNode, model.LockedByCompletion,
            string.Join(" ", model.DrawnNodes), string.Join(" ", model.CutColors), string.Join(" ", model.DrawnPath));
        Assert.True(drag == expected, $"{at}: drag {drag}, alone {expected}");
        Assert.True(board.Pointer.IsDragging == model.Drawing && board.Pointer.CurrentPathColor == model.DrawnColor,
            $"{at}: the pointer's drag");
        // Sorted by number on both sides, so the order in which colours were completed plays no
        // part.
        var finished = string.Join(" ", board.Generator.FinishedColors.Select(t => (int)t).Order());
        Assert.True(finished == string.Join(" ", model.Completed.Select(t => (int)t).Order()), $"{at}: completed {finished}");
        Assert.True(board.Generator.LevelFinished == model.Won, $"{at}: won");
    }


    /// <summary>
    /// Lists the active marks as left, right, up, down. The result is compared as text with the
    /// CellState overload, so mark names and order must match those of MarkSide.
    /// </summary>
    private static string Visible(Tile tile) => string.Join(" ",
        new[] { tile.LeftDirection, tile.RightDirection, tile.UpDirection, tile.DownDirection }
            .Where(m => m is not null && m.ActiveSelf).Select(m => m!.Name));

    private static string Visible(CellState state) => string.Join(" ", Enum.GetValues<MarkSide>().Where(state.Shows));

    /// <summary>
    /// The model calls the interface methods and each call adds one. The cell and colour arguments
    /// are ignored, because only the counts are compared.
    /// </summary>
    private sealed class CountedEvents : IPathEvents
    {
        public int Pops { get; private set; }
        public int Taps { get; private set; }
        public int Completions { get; private set; }
        public int Closed { get; private set; }
        public int Withdrawn { get; private set; }
        public int RanIntoNode { get; private set; }

        public void Add(CountedEvents other)
        {
            Pops += other.Pops;
            Taps += other.Taps;
            Completions += other.Completions;
            Closed += other.Closed;
            Withdrawn += other.Withdrawn;
            RanIntoNode += other.RanIntoNode;
        }

        public void Clear() => (Pops, Taps, Completions, Closed, Withdrawn, RanIntoNode) = (0, 0, 0, 0, 0, 0);

        void IPathEvents.Popped(int cell) => Pops++;
        void IPathEvents.Tapped() => Taps++;
        void IPathEvents.ColorCompleted(PathType color) => Completions++;
        void IPathEvents.TileClosed(int cell) => Closed++;
        void IPathEvents.CutWithdrawn(int cell) => Withdrawn++;
        void IPathEvents.RanIntoNode(PathType node, PathType? drawn) => RanIntoNode++;
    }
}
