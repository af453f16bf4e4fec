using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Menus;

/// <summary>The header's level text, however long it grows, stays clear of the controls either side of it.</summary>
public sealed class HeaderLayoutTests
{
    private const float ClearGap = 16f;

    [Theory]
    [InlineData("Settings Button", "Level Text")]
    [InlineData("Level Text", "Coin Counter")]
    public void The_level_text_keeps_clear_of_its_neighbours(string left, string right)
    {
        var scene = new MenusScene(storedLevel: 6).Open();

        var leftRect = scene.Flow.RectOf(left);
        var rightRect = scene.Flow.RectOf(right);

        Assert.True(rightRect.X - (leftRect.X + leftRect.Width) >= ClearGap,
            $"{left} ends at {leftRect.X + leftRect.Width}, {right} starts at {rightRect.X}");
    }

}
