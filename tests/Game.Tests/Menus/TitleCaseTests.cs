using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Menus;

/// <summary>Every screen's and card's title is written in one letter case: capitals, as the level header is.</summary>
public sealed class TitleCaseTests
{
    [Fact]
    public void Every_title_of_the_game_is_in_capitals()
    {
        var scene = new MenusScene(5).Open();

        var titles = scene.World.Objects
            .Select(o => o.GetComponent<UIText>()).OfType<UIText>()
            .Where(t => t.SceneObject.Name == "Title" || t.SceneObject.Name.EndsWith(" Title", StringComparison.Ordinal))
            .Select(t => (Path: t.SceneObject.Transform.Parent?.SceneObject.Name + "/" + t.SceneObject.Name, t.Text))
            .ToList();

        // The settings card, the calendar, the leaderboard tab and the workshop are among the screens looked at.
        foreach (var screen in new[] { "SETTINGS", "DAILY PUZZLE", "LEADERBOARD", "WORKSHOP" })
        {
            Assert.Contains(titles, t => string.Equals(t.Text, screen, StringComparison.OrdinalIgnoreCase));
        }
        Assert.All(titles, t => Assert.True(string.Equals(t.Text, t.Text.ToUpperInvariant(), StringComparison.Ordinal), $"{t.Path} reads \"{t.Text}\""));
    }
}
