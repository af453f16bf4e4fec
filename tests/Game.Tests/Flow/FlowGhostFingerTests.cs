/*
 * Runs the real game scene in a TestWorld and watches the ghost finger frame by frame. Start
 * stores a level, loads the scene and hands back the world with its finger. The tests then follow
 * the finger along its path, send it away with a touch or key, or check that it stays hidden on
 * level 2. NearestTile turns the moving finger's position into a tile of the path.
 */
using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Game.Screens;
using Linkline.Game.Tests.Monkey;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Input;

namespace Linkline.Game.Tests.Flow;

/// <summary>The first level's ghost finger on the shipped first board: what it traces, and that the first touch sends it away.</summary>
public sealed class FlowGhostFingerTests
{
    private static (TestWorld Test, GhostFinger Finger) Start(int level = 1)
    {
        // The level is stored before the scene is loaded, so it is already in place while the
        // scene is built.
        var test = new TestWorld(seed: 7);
        test.Store.SetInt(StoreKeys.GameLevel, level);
        test.World.RegisterScene(w => GameScene.Build(w, MonkeyContent.Value, developmentKeys: false));
        test.World.LoadSceneNow(0);
        return (test, test.World.FindFirst<GhostFinger>()!);
    }

    [Fact]
    public void On_the_first_level_the_finger_traces_one_path_of_the_answer_from_its_dot_to_its_twin_again_and_again()
    {
        var (test, finger) = Start();
        test.StepUntil(() => finger.IsShowing, maxFrames: 120);
        var path = finger.Path;
        Assert.True(path.Count >= GhostFinger.ShortestShown);
        Assert.True(path[0].IsNode && path[^1].IsNode && path[0].PathColor == path[^1].PathColor);
        // Neighbouring entries lie exactly one cell apart, which rules out diagonal steps and
        // gaps.
        Assert.All(path.Zip(path.Skip(1)), p => Assert.Equal(1f, Vector2.Distance(p.First.Coordinate, p.Second.Coordinate)));

        var visited = new List<Tile>();
        var rounds = 0;
        // The finger is already showing here. Starting with true keeps the first showing from
        // being counted as a return.
        var wasShowing = true;
        // Allows three loops at 60 frames a second, enough for two returns, and ends the test if
        // the finger never comes back.
        for (var frame = 0; frame < 60 * 3 * GhostFinger.LoopSeconds(path.Count) && rounds < 2; frame++)
        {
            test.Step();
            if (finger.IsShowing && !wasShowing)
            {
                rounds++;
            }
            wasShowing = finger.IsShowing;
            // Tiles are gathered only until the first return. Frames between two tiles give null,
            // and a tile the finger rests on for several frames is added once, so the list can
            // equal the path exactly.
            if (rounds == 0 && finger.IsShowing && NearestTile(path, finger.Transform.Position) is { } tile && (visited.Count == 0 || visited[^1] != tile))
            {
                visited.Add(tile);
            }
        }

        Assert.Equal(path, visited);
        Assert.Equal(2, rounds);
    }

    /// <summary>
    /// The switch below sends any name without a case of its own to Tab, so a new entry here needs
    /// a new case there.
    /// </summary>
    public static TheoryData<string> FirstTouches => new() { "mouse", "arrow key", "space", "tab" };

    [Theory]
    [MemberData(nameof(FirstTouches))]
    public void The_first_touch_press_or_key_sends_the_finger_away_for_good(string touch)
    {
        var (test, finger) = Start();
        test.StepUntil(() => finger.IsShowing, maxFrames: 120);
        test.StepSeconds(0.5f);

        switch (touch)
        {
            case "mouse":
                // Off the board, on the empty screen under it: a touch all the same.
                test.World.Input.Press(new Vector2(540f, 20f));
                // The press gets a frame of its own before the release.
                test.Step();
                test.World.Input.Release();
                break;
            case "arrow key":
                test.World.Input.QueueKey(Key.Right);
                break;
            case "space":
                test.World.Input.QueueKey(Key.Space);
                break;
            default:
                test.World.Input.QueueKey(Key.Tab);
                break;
        }
        test.Step();

        Assert.False(finger.IsShowing);
        // Six seconds of frames are checked one by one, so even a return of a single frame fails.
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            test.Step();
            Assert.False(finger.IsShowing, $"the finger came back {frame} frames after the first touch");
        }
    }

    [Fact]
    public void A_later_level_shows_no_finger()
    {
        var (test, finger) = Start(level: 2);
        test.StepSeconds(1f);
        test.World.FindFirst<Home.HomeMenu>()!.Play();
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            test.Step();
            Assert.False(finger.IsShowing);
        }
        // Without a board on screen the missing finger would prove nothing.
        Assert.True(test.World.FindFirst<BoardBuilder>()!.Tiles.Length > 0, "no board was opened");
    }

    /// <summary>
    /// Gives the path tile under the finger, or null while it is between tiles. Depth is levelled
    /// out before measuring, and the limit is a quarter of the tile spacing: at 0.3 of the way from
    /// one tile to the next, both are too far and the result is null.
    /// </summary>
    private static Tile? NearestTile(IReadOnlyList<Tile> path, Vector3 at)
    {
        var nearest = path.MinBy(t => Vector3.Distance(t.Transform.Position, at with { Z = t.Transform.Position.Z }))!;
        var spacing = Vector3.Distance(path[0].Transform.Position, path[1].Transform.Position);
        return Vector3.Distance(nearest.Transform.Position, at with { Z = nearest.Transform.Position.Z }) < spacing * 0.25f ? nearest : null;
    }
}
