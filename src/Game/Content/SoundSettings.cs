using System.Text.Json;
using Linkline.Game.Audio;
using Linkline.Game.Audio.Synth;

namespace Linkline.Game.Content;

/// <summary>The authored sound entries, in the order of <see cref="GameAudio.Sound"/>, and whether the music loops.</summary>
public sealed record SoundSettings(IReadOnlyList<SoundSettings.Entry> Sounds, bool MusicLoops)
{
    public const string DefaultFile = "assets/data/sounds.json";

    /// <summary>One sound as written in the file; the clips are named, not made, until the scene asks for them.</summary>
    public sealed record Entry(GameAudio.Sound Type, string Clip, string? Clip2, float Delay, float Volume, bool PlayStatus);

    public static SoundSettings Load(string path)
    {
        using var file = ContentFile.Open(path);
        return Read(file);
    }

    public static SoundSettings Parse(string json, string file)
    {
        using var data = ContentFile.Parse(json, file);
        return Read(data);
    }

    /// <summary>
    /// The configured sounds for a new scene: fresh entries, since each play rests its entry. The effects are made
    /// first and in moments, so they are waited for; the music may still be in the making, and comes when it is made.
    /// </summary>
    public List<GameAudio.SoundEntry> Create(SoundBank bank) => Sounds.Select(e =>
    {
        var clip = e.Type == GameAudio.Sound.Background ? bank.GetIfReady(e.Clip) : bank.Get(e.Clip);
        return new GameAudio.SoundEntry
        {
            Clip = clip,
            Coming = clip is null ? () => bank.GetIfReady(e.Clip) : null,
            Clip2 = e.Clip2 is null ? null : bank.Get(e.Clip2),
            Type = e.Type,
            Delay = e.Delay,
            Volume = e.Volume,
            PlayStatus = e.PlayStatus,
        };
    }).ToList();

    private static SoundSettings Read(ContentFile file)
    {
        var root = file.Root;
        var entries = new List<Entry>();
        var index = 0;
        foreach (var element in file.Array(root, "", "sounds"))
        {
            var field = $"sounds[{index}]";
            var type = file.Enum<GameAudio.Sound>(element, field, "type");
            if ((int)type != index)
            {
                throw file.Fault(ContentFile.Join(field, "type"), $"must be {(GameAudio.Sound)index}: the entries follow the order of the sounds");
            }
            entries.Add(new Entry(
                type,
                ClipName(file, element, field, "clip"),
                element.TryGetProperty("clip2", out var second) && second.ValueKind != JsonValueKind.Null ? ClipName(file, element, field, "clip2") : null,
                file.Float(element, field, "delay", 0f, 60f),
                file.Float(element, field, "volume", 0f, 1f),
                Bool(file, element, field, "playStatus")));
            index++;
        }
        var count = Enum.GetValues<GameAudio.Sound>().Length;
        if (entries.Count != count)
        {
            throw file.Fault("sounds", $"must hold {count} entries, one for each of {string.Join(", ", Enum.GetNames<GameAudio.Sound>())}; found {entries.Count}");
        }
        return new SoundSettings(entries, Bool(file, root, "", "musicLoops"));
    }

    private static string ClipName(ContentFile file, JsonElement element, string field, string name)
    {
        var clip = file.String(element, field, name);
        if (!SoundBank.IsKnown(clip))
        {
            throw file.Fault(ContentFile.Join(field, name), $"'{clip}' is not one of the sounds {string.Join(", ", SoundBank.Names)}");
        }
        return clip;
    }

    private static bool Bool(ContentFile file, JsonElement element, string field, string name)
    {
        var value = file.Property(element, field, name);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw file.Fault(ContentFile.Join(field, name), $"must be true or false, found {value.GetRawText()}"),
        };
    }
}
