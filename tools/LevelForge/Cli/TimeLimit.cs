namespace Linkline.LevelForge.Cli;

/// <summary>The --time S option of the commands that settle boards: seconds one verdict may take.</summary>
public static class TimeLimit
{
    public static readonly (string Option, string Meaning) Help = ("--time S", "seconds each verdict may take (default: no limit)");

    public static TimeSpan? Read(Arguments args) =>
        args.Text("time") is null ? null : TimeSpan.FromSeconds(args.Int("time", min: 1, max: 1_000_000));
}
