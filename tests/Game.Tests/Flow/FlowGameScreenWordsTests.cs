using Linkline.Game.Levels;
using Linkline.Game.Tests.Extras;
using Linkline.Platform.Input;
using Linkline.Platform.UI;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowGameScreenWordsTests
{
    /// <summary>Level 4 on the 4x4 snake board, with Blue drawn end to end: one move, 2 of the 10 tiles between the dots covered.</summary>
    private static FlowScene OneBluePath()
    {
        var scene = new FlowScene(storedLevel: 4).Paint(MapType.Four, RatedBoard.Snake).Open();
        scene.LevelManager.NextScene();
        scene.Seconds(0.6f);
        return scene.Drag(RatedBoard.BluePath);
    }

    [Theory]
    [InlineData("Level Bar", "4x4 board")]
    [InlineData("Moves", "moves 1")]
    [InlineData("Fill", "filled 20%")]
    public void The_level_bar_names_the_board_the_moves_and_the_covered_share(string label, string expected)
    {
        Assert.Equal(expected, OneBluePath().TextOf(label));
    }

    [Fact]
    public void The_three_level_bar_labels_share_one_letter_case()
    {
        var scene = OneBluePath();
        var labels = new[] { "Level Bar", "Moves", "Fill" }.Select(scene.TextOf).ToArray();

        var allLower = labels.All(t => !t.Any(char.IsUpper));
        var allUpper = labels.All(t => !t.Any(char.IsLower));
        Assert.True(allLower || allUpper, string.Join(" | ", labels));
    }

    [Fact]
    public void The_start_prompt_asks_for_the_mouse_not_a_tap()
    {
        var prompt = new FlowScene(storedLevel: 1).Open().TextOf("Tap To Start");

        Assert.Equal("DRAG FROM A DOT TO START", prompt);
    }

    [Theory]
    [InlineData(InputDevice.Mouse)]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void The_start_prompt_asks_for_what_the_tutorial_caption_says_to_do(InputDevice device)
    {
        var caption = DeviceWords.TutorialHint(device);
        // The caption's first move, up to the dot it starts from: "Drag from a dot", "Press Space on a dot".
        var move = caption[..(caption.IndexOf("a dot", StringComparison.Ordinal) + "a dot".Length)];

        Assert.StartsWith(move.ToUpperInvariant() + " ", DeviceWords.StartPrompt(device), StringComparison.Ordinal);
    }
}
