/*
 * Checks that ReportSection.Replace adds a headed section at the end when the report lacks it, and
 * otherwise swaps the old one in place up to the next heading, with one blank line between
 * neighbours.
 */
using Linkline.LevelForge.Cli;

namespace Linkline.Puzzle.Tests.Tools;

public class ReportSectionTests
{
    private const string Section = "## B\n\nnew\n";

    [Theory]
    [InlineData("", "## B\n\nnew\n")]
    [InlineData("top\n", "top\n\n## B\n\nnew\n")]
    [InlineData("top\n\n## B\n\nold\n", "top\n\n## B\n\nnew\n")]
    [InlineData("top\n\n## B\nold\nolder\n## C\nkept\n", "top\n\n## B\n\nnew\n\n## C\nkept\n")]
    [InlineData("## B\nold\n\n## C\nkept\n", "## B\n\nnew\n\n## C\nkept\n")]
    public void TheSectionReplacesItsOlderVersionAndLeavesTheRest(string report, string expected) =>
        Assert.Equal(expected, ReportSection.Replace(report, "## B", Section));
}
