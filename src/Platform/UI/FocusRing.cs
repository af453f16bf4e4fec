using Linkline.Platform.Tweening;

namespace Linkline.Platform.UI;

/// <summary>
/// Where the focus ring stands, in canvas units: a rounded outline <see cref="Offset"/> outside the focused control,
/// easing to a new control in <see cref="MoveSeconds"/> (out-quad). It appears in place, it never flies in from
/// where it stood before it was hidden. The host paints it over everything else.
/// </summary>
public sealed class FocusRing
{
    public const float Offset = 8f;
    public const float Thickness = 6f;
    public const float MoveSeconds = 0.12f;

    private Rect _from;
    private Rect _to;
    private float _elapsed = MoveSeconds;

    public bool Visible { get; private set; }

    /// <summary>The ring's outer rectangle as of this frame.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The rectangle the ring is easing to.</summary>
    public Rect Target => _to;

    /// <summary>The ring goes round <paramref name="control"/> (its bounds in canvas units).</summary>
    public void Show(Rect control, float deltaSeconds)
    {
        var target = new Rect(control.X - Offset, control.Y - Offset, control.Width + 2 * Offset, control.Height + 2 * Offset);
        if (!Visible)
        {
            Visible = true;
            _from = _to = Bounds = target;
            _elapsed = MoveSeconds;
            return;
        }
        if (target != _to)
        {
            _from = Bounds;
            _to = target;
            _elapsed = 0f;
        }
        _elapsed = MathF.Min(MoveSeconds, _elapsed + Math.Max(0f, deltaSeconds));
        var eased = Eases.Evaluate(EaseType.OutQuad, _elapsed / MoveSeconds);
        Bounds = new Rect(
            Lerp(_from.X, _to.X, eased),
            Lerp(_from.Y, _to.Y, eased),
            Lerp(_from.Width, _to.Width, eased),
            Lerp(_from.Height, _to.Height, eased));
    }

    public void Hide() => Visible = false;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
