/*
 * Pastes unusable codes into the workshop and checks how the refusal message is laid out.
 * RefusedCodes builds the inputs; the theory opens a WorkshopScene, puts one on the clipboard,
 * presses Control+V and steps half a second before reading the Details text. It then compares the
 * text's layout in its own box with one measured without that box's height, and the box with its
 * neighbours.
 */
using Linkline.Game.Screens;
using Linkline.Platform.UI;
using Linkline.Puzzle;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Tests.Workshop;

/// <summary>Why a pasted code is refused is said in full, at a size to read, clear of the verdict and the controls under it.</summary>
public sealed class WorkshopRefusalTests
{
    public static TheoryData<string> RefusedCodes()
    {
        var good = PuzzleCode.Encode(new Linkline.Puzzle.Board(4, [new NodePair(PathType.Blue, 0, 3), new NodePair(PathType.Red, 12, 15)]));
        // Swaps the last character for one that surely differs: a final A becomes B, anything else
        // becomes A.
        var mistyped = good[..^1] + (good[^1] == 'A' ? 'B' : 'A');
        var tooLarge = PuzzleCode.Encode(new Linkline.Puzzle.Board(18, [new NodePair(PathType.Blue, 0, 17)]));
        return [mistyped, tooLarge, "not a code at all"];
    }

    [Theory]
    [MemberData(nameof(RefusedCodes))]
    public void A_refused_paste_is_said_whole_at_the_smallest_text_size(string clipboard)
    {
        var workshop = new WorkshopScene();
        // The verdict on the opened board is said first; the refusal then stands under it.
        workshop.WaitForVerdict();
        workshop.Flow.World.Clipboard.Text = clipboard;

        workshop.Flow.Press(Platform.Input.Key.V, Platform.Input.KeyModifiers.Control);
        workshop.Flow.Test.StepSeconds(0.5f);

        var details = workshop.Flow.Find("Details").GetComponent<UIText>()!;
        Assert.NotEqual("", details.Text);
        var measurer = new ApproximateTextMeasurer();
        var box = details.GetComponent<UIRect>()!.LocalRect;
        var shown = details.GetLayout(box.Width, box.Height, measurer);
        // Same width but height 0, used as the reference for the full text: the shown lines must
        // equal these, so none may be cut.
        var whole = details.GetLayout(box.Width, 0f, measurer);
        Assert.Equal(UiTheme.SmallSize, shown.FontSize);
        Assert.Equal(whole.Lines, shown.Lines);
        Assert.All(shown.Lines, line => Assert.True(measurer.Measure(line, shown.FontSize, details.Bold) <= box.Width + 0.5f, $"\"{line}\" spills out"));

        var rect = workshop.Flow.RectOf("Details");
        foreach (var neighbour in new[] { "Verdict", "Undo Button", "Fill Button" })
        {
            var overlap = rect.Intersect(workshop.Flow.RectOf(neighbour));
            // Boxes that merely touch pass, since their shared strip has no width or no height.
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"the message's box {rect} runs into {neighbour}");
        }
    }
}
