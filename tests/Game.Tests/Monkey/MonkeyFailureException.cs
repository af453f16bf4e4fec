namespace Linkline.Game.Tests.Monkey;

/// <summary>A broken rule found by the monkey, with everything needed to replay the run that broke it.</summary>
public sealed class MonkeyFailureException(int seed, long frame, string problem, string actions, string log)
    : Exception($"monkey seed {seed}, frame {frame}: {problem}\n" +
        $"replay: LINKLINE_MONKEY_SEED={seed} LINKLINE_MONKEY_FRAMES={frame + 1} dotnet test tests/Game.Tests --filter FullyQualifiedName~Monkey\n" +
        $"last actions:\n{actions}\nlast log lines:\n{log}")
{
    public int Seed { get; } = seed;
    public long Frame { get; } = frame;
    public string Problem { get; } = problem;
}
