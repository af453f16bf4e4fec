/*
 * Keeps measurements in arrival order and sorts a copy for each quantile asked.
 */
namespace Linkline.Bench;

/// <summary>Per-frame measurements and their order statistics.</summary>
public sealed class Samples
{
    private readonly List<double> _values = new();

    public int Count => _values.Count;

    public void Add(double value) => _values.Add(value);

    public double Median => Quantile(0.5);

    public double P99 => Quantile(0.99);

    public double Max => Quantile(1);

    public double Mean => _values.Count == 0 ? 0 : _values.Average();

    public double Quantile(double q)
    {
        if (_values.Count == 0)
        {
            return double.NaN;
        }
        var sorted = _values.Order().ToList();
        // Nearest rank, no interpolation: of ten values the median is index ceil(5) - 1 = 4, the
        // fifth smallest; q = 0 gives -1, clamped to 0.
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
