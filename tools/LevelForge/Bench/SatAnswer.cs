namespace Linkline.LevelForge.Bench;

/// <param name="Seconds">The solve time the solver printed.</param>
/// <param name="WallSeconds">The whole run as we saw it, process start included.</param>
public sealed record SatAnswer(bool Satisfiable, IReadOnlySet<int> TrueVars, double Seconds, double WallSeconds);
