using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// A vertical scroll view: <see cref="Content"/> moves up and down inside <see cref="Viewport"/>
/// (which should carry a <see cref="UIRectMask"/> and a raycast-target graphic, so presses between
/// rows still reach the view). The content never leaves the viewport's span: the normalised
/// position is 0 at the bottom, 1 at the top, and content shorter than the viewport sits at the top.
/// Dragged by the pointer (with optional inertia) and moved by the mouse wheel.
/// </summary>
public sealed class UIScrollView : Behaviour
{
    private const float StopSpeed = 1f;
    private float _dragStartPointer;
    private float _dragStartContent;
    private float _lastDragPointer;

    /// <summary>The visible window; the view's own rectangle when not set.</summary>
    public UIRect? Viewport { get; set; }

    public UIRect? Content { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    public bool IsDragging { get; private set; }

    /// <summary>Glide speed of the content in canvas units per second (positive: content moving up).</summary>
    public float Velocity { get; set; }

    /// <summary>Called with the new normalised position whenever the content moves.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>0 shows the bottom of the content, 1 the top; set values are clamped to 0..1.</summary>
    public float NormalizedPosition
    {
        get
        {
            if (!Measure(out var view, out var content))
            {
                return 1f;
            }
            var hidden = content.Height - view.Height;
            if (hidden <= 0f)
            {
                return 1f;
            }
            return Math.Clamp((view.Y - content.Y) / hidden, 0f, 1f);
        }
        set
        {
            if (!Measure(out var view, out var content))
            {
                return;
            }
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var hidden = MathF.Max(0f, content.Height - view.Height);
            var wantedBottom = hidden > 0f ? view.Y - clamped * hidden : view.Top - content.Height;
            MoveContent(wantedBottom - content.Y);
        }
    }

    /// <summary>Alias of <see cref="NormalizedPosition"/> for code that names the axis.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition;
        set => NormalizedPosition = value;
    }

    public void StopMovement() => Velocity = 0f;

    protected internal override void LateUpdate()
    {
        if (!IsDragging && Velocity != 0f)
        {
            var dt = Time.UnscaledDeltaTime;
            if (!Inertia)
            {
                Velocity = 0f;
            }
            else
            {
                Velocity *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(Velocity) < StopSpeed)
                {
                    Velocity = 0f;
                }
                else if (!MoveContent(Velocity * dt))
                {
                    Velocity = 0f;
                }
            }
        }
        // Content may have grown or shrunk since last frame; keep it inside the bounds.
        MoveContent(0f);
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = 0f;
    }

    internal void BeginDrag(Vector2 canvasPointer)
    {
        if (Content is null)
        {
            return;
        }
        IsDragging = true;
        Velocity = 0f;
        _dragStartPointer = canvasPointer.Y;
        _lastDragPointer = canvasPointer.Y;
        _dragStartContent = Content.CanvasPivot.Y;
    }

    internal void Drag(Vector2 canvasPointer)
    {
        if (!IsDragging || Content is null)
        {
            return;
        }
        var wanted = _dragStartContent + (canvasPointer.Y - _dragStartPointer);
        MoveContent(wanted - Content.CanvasPivot.Y);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            var speed = (canvasPointer.Y - _lastDragPointer) / dt;
            Velocity = Velocity + (speed - Velocity) * MathF.Min(1f, dt * 10f);
        }
        _lastDragPointer = canvasPointer.Y;
    }

    internal void EndDrag()
    {
        IsDragging = false;
        if (!Inertia)
        {
            Velocity = 0f;
        }
    }

    /// <summary>Positive notches (wheel rolled away from the player) show more of the top.</summary>
    internal void Scroll(float notches)
    {
        Velocity = 0f;
        MoveContent(-notches * ScrollSensitivity);
    }

    /// <summary>Moves the content up by a canvas distance, held inside the bounds. False when a bound stopped it.</summary>
    private bool MoveContent(float canvasDelta)
    {
        if (!Measure(out var view, out var content) || Content is null)
        {
            return false;
        }
        var hidden = content.Height - view.Height;
        var lowest = hidden > 0f ? view.Y - hidden : view.Top - content.Height;
        var highest = hidden > 0f ? view.Y : lowest;
        var wanted = content.Y + canvasDelta;
        var bottom = Math.Clamp(wanted, lowest, highest);
        var applied = bottom - content.Y;
        if (MathF.Abs(applied) > 1e-4f)
        {
            var before = NormalizedPosition;
            Content.SetCanvasPivot(Content.CanvasPivot + new Vector2(0f, applied));
            var after = NormalizedPosition;
            if (after != before)
            {
                OnValueChanged.Invoke(after);
            }
        }
        return MathF.Abs(wanted - bottom) < 1e-4f;
    }

    private bool Measure(out Rect view, out Rect content)
    {
        var viewport = Viewport ?? GetComponent<UIRect>();
        if (Content is null || viewport is null || IsDestroyed)
        {
            view = default;
            content = default;
            return false;
        }
        view = viewport.CanvasRect;
        content = Content.CanvasRect;
        return true;
    }
}
