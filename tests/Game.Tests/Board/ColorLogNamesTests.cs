using Linkline.Game.Board;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Board;

/// <summary>The log's names of the path colours, which tests and players' logs have always read.</summary>
public sealed class ColorLogNamesTests
{
    [Theory]
    [InlineData(null, "Grey")]
    [InlineData(PathType.Grey, "Stone")]
    [InlineData(PathType.Blue, "Blue")]
    [InlineData(PathType.LightBlue, "LightBlue")]
    [InlineData(PathType.Peach, "Peach")]
    public void A_colour_is_logged_by_its_old_name(PathType? color, string logged)
    {
        Assert.Equal(logged, ColorLogNames.Of(color));
    }
}
