/*
 * Checks how SoundSettings reads its JSON, both the shipped file and small damaged variants of one
 * valid text. Each failure test changes a single spot in Good, parses the result and looks at the
 * file and field named by the ContentFileException.
 */
using Linkline.Game.Audio;
using Linkline.Game.Content;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Tests.Menus;

public class MenusSoundDataTests
{
    /// <summary>
    /// Replacements in the tests match this text literally, including its line breaks and
    /// indentation, so a change of layout here has to be repeated in their search strings.
    /// </summary>
    private const string Good =
        """
        {
          "musicLoops": true,
          "sounds": [
            { "type": "Pop", "clip": "pop", "delay": 0, "volume": 1, "playStatus": true },
            { "type": "Success", "clip": "success", "clip2": "success-high", "delay": 0, "volume": 1, "playStatus": true },
            { "type": "Popping", "clip": "popping", "delay": 0.08, "volume": 1, "playStatus": true },
            { "type": "Background", "clip": "background", "delay": 0, "volume": 1, "playStatus": true }
          ]
        }
        """;

    [Fact]
    public void The_shipped_sounds_give_every_sound_its_entry_in_order()
    {
        var settings = MenusScene.Shipped.Sounds;

        // Entry order must equal enum order, because callers index the list with the enum value,
        // as the Popping lookup below does.
        Assert.Equal(Enum.GetValues<GameAudio.Sound>(), settings.Sounds.Select(s => s.Type));
        Assert.True(settings.MusicLoops);
        Assert.All(settings.Sounds, s => Assert.True(s.PlayStatus));
        Assert.InRange(settings.Sounds[(int)GameAudio.Sound.Popping].Delay, 0.04f, 0.15f);
    }

    [Theory]
    [InlineData("\"type\": \"Success\", \"clip\": \"success\"", "\"type\": \"Popping\", \"clip\": \"success\"", "sounds[1].type")]
    [InlineData("\"clip\": \"popping\"", "\"clip\": \"boing\"", "sounds[2].clip")]
    [InlineData("\"clip2\": \"success-high\"", "\"clip2\": 4", "sounds[1].clip2")]
    [InlineData("\"volume\": 1, \"playStatus\": true },\n    { \"type\": \"Background\"", "\"volume\": 2, \"playStatus\": true },\n    { \"type\": \"Background\"", "sounds[2].volume")]
    [InlineData("\"musicLoops\": true", "\"musicLoops\": 1", "musicLoops")]
    public void A_bad_value_is_reported_with_its_file_and_field(string from, string to, string field)
    {
        var json = Good.Replace(from, to);
        // Replace returns the text unchanged when nothing matches. Without this check a stale
        // search string would test the valid JSON.
        Assert.NotEqual(Good, json);

        var error = Assert.Throws<ContentFileException>(() => SoundSettings.Parse(json, "sounds.json"));

        Assert.Equal("sounds.json", error.File);
        Assert.Equal(field, error.Field);
    }

    [Fact]
    public void A_missing_entry_is_reported()
    {
        // Removes the last entry together with the comma before it, so the JSON stays well formed
        // and only the missing Background entry can be the cause.
        var json = Good.Replace(",\n    { \"type\": \"Background\", \"clip\": \"background\", \"delay\": 0, \"volume\": 1, \"playStatus\": true }", "");
        Assert.NotEqual(Good, json);

        var error = Assert.Throws<ContentFileException>(() => SoundSettings.Parse(json, "sounds.json"));

        // With no entry to point at, the error names the whole list and carries no index.
        Assert.Equal("sounds", error.Field);
    }

    [Fact]
    public void An_entry_without_a_second_take_has_none()
    {
        var settings = SoundSettings.Parse(Good, "sounds.json");

        // Pop leaves clip2 out and gets null, not an empty name or a copy of its first clip.
        Assert.Null(settings.Sounds[0].Clip2);
        Assert.Equal("success-high", settings.Sounds[1].Clip2);
    }
}
