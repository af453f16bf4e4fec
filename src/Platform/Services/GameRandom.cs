namespace Linkline.Platform.Services;

/// <summary>The engine's shared random generator. The game never seeds it; tests do, to replay a run.</summary>
public sealed class GameRandom
{
    private Random _random = new();

    public void InitState(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, maxExclusive); answers min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [min, max] inclusive.</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)_random.NextDouble();
}
