/*
 * Turns the level flow's JSON into one checked, immutable record. Load starts from a path and
 * Parse from text already in memory; both hand a ContentFile to Read and dispose it once the
 * numbers are copied out.
 */
namespace Linkline.Game.Content;

/// <summary>The authored values of the level flow: prices, rewards, the background step and the camera shake.</summary>
public sealed record FlowSettings(
    int SkipAmount,
    int StartingCoin,
    int MoneyAddAmount,
    int BackgroundChangeFrequency,
    float ShakeDuration,
    float ShakeAmplitude,
    float ShakeFrequency)
{
    public const string DefaultFile = "assets/data/flow.json";

    public static FlowSettings Load(string path)
    {
        using var file = ContentFile.Open(path);
        return Read(file);
    }

    public static FlowSettings Parse(string json, string file)
    {
        using var data = ContentFile.Parse(json, file);
        return Read(data);
    }

    private static FlowSettings Read(ContentFile file)
    {
        var root = file.Root;
        var shake = file.Property(root, "", "shake");
        // The last two arguments of each call are the allowed bounds. skipAmount and
        // backgroundChangeFrequency start at 1, so 0 is out of range for them, while the other
        // values may be 0.
        return new FlowSettings(
            file.Int(root, "", "skipAmount", 1, 1_000_000),
            file.Int(root, "", "startingCoin", 0, 1_000_000),
            file.Int(root, "", "moneyAddAmount", 0, 1_000_000),
            file.Int(root, "", "backgroundChangeFrequency", 1, 10_000),
            file.Float(shake, "shake", "duration", 0f, 10f),
            file.Float(shake, "shake", "amplitude", 0f, 10f),
            file.Float(shake, "shake", "frequency", 0f, 100f));
    }
}
