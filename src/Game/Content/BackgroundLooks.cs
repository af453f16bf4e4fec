using Linkline.Game.Background;
using Linkline.Platform.Rendering;

namespace Linkline.Game.Content;

/// <summary>Reads the background looks, in the order the background controller cycles through them.</summary>
public static class BackgroundLooks
{
    public const string DefaultFile = "assets/data/backgrounds.json";

    public static List<BackgroundLook> Load(string path)
    {
        using var file = ContentFile.Open(path);
        return Read(file);
    }

    public static List<BackgroundLook> Parse(string json, string name)
    {
        using var file = ContentFile.Parse(json, name);
        return Read(file);
    }

    private static List<BackgroundLook> Read(ContentFile file)
    {
        var looks = new List<BackgroundLook>();
        var index = 0;
        foreach (var item in file.Array(file.Root, "", "looks"))
        {
            var field = $"looks[{index}]";
            var top = file.Color(item, field, "top");
            var bottom = file.Color(item, field, "bottom");
            var pattern = file.Enum<BackgroundPattern>(item, field, "pattern");
            var patternColor = file.Color(item, field, "patternColor");
            looks.Add(new BackgroundLook(new Material("gradient", top, bottom), pattern, patternColor));
            index++;
        }
        if (looks.Count == 0)
        {
            throw file.Fault("looks", "must hold at least one look");
        }
        return looks;
    }
}
