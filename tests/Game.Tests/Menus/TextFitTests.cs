/*
 * Opens the game through FlowScene, lays out each non-empty shrinking text in its own box with an
 * approximate measurer, and fails if a line is still wider than the box.
 */
using Linkline.Game.Tests.Flow;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Menus;

/// <summary>The words of every screen stay inside their boxes, shown or not yet shown.</summary>
public sealed class TextFitTests
{
    [Fact]
    public void Every_one_line_text_of_the_built_game_fits_its_box_at_the_size_it_shrinks_to()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        var measurer = new ApproximateTextMeasurer();
        // Spills are gathered instead of asserted one by one, so a run doesn't stop at the first.
        var spilling = new List<string>();

        foreach (var text in scene.World.Objects.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<UIText>()).OfType<UIText>())
        {
            if (text.Overflow != TextOverflow.Shrink || text.Text.Length == 0)
            {
                continue;
            }
            var box = text.GetComponent<UIRect>()!.LocalRect;
            var layout = text.GetLayout(box.Width, box.Height, measurer);
            var width = layout.Lines.Max(line => measurer.Measure(line, layout.FontSize, text.Bold));
            // Half a unit of slack: in a box 100 wide, a line of 100.5 passes.
            if (width > box.Width + 0.5f)
            {
                spilling.Add($"{text.SceneObject.Name} \"{text.Text}\": {width:0} wide in a box of {box.Width:0}");
            }
        }

        Assert.Empty(spilling);
    }
}
