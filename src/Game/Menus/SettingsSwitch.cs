using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// A settings row's switch: its knob slides to the side its row shows, the track taking the on colour as it goes,
/// in a short ease rather than a jump. It follows the row's "on" look, so whatever shows that look moves the switch;
/// the first frame shows the stored state at once.
/// </summary>
public sealed class SettingsSwitch : Behaviour
{
    public const float SlideSeconds = 0.15f;

    /// <summary>The row's look for "on"; the switch stands on while it is shown.</summary>
    public SceneObject? OnLook { get; set; }
    public UIImage? Track { get; set; }
    public UIRect? Knob { get; set; }
    public UIImage? KnobImage { get; set; }
    public UIText? OnWord { get; set; }
    public UIText? OffWord { get; set; }
    /// <summary>How far the knob stands right of the track's centre when on, and left of it when off.</summary>
    public float Travel { get; set; }
    public Color TrackOn { get; set; }
    public Color TrackOff { get; set; }
    public Color KnobOn { get; set; }
    public Color KnobOff { get; set; }

    private float _position = -1f;
    private bool _drawn;

    /// <summary>0 off to 1 on, as the knob stands now; -1 before its first frame.</summary>
    public float Position => _position;

    protected override void LateUpdate()
    {
        var target = OnLook is { ActiveSelf: true } ? 1f : 0f;
        if (_position < 0f)
        {
            _position = target;
        }
        else if (_position != target)
        {
            var step = Time.UnscaledDeltaTime / SlideSeconds;
            _position = target > _position ? MathF.Min(target, _position + step) : MathF.Max(target, _position - step);
            _drawn = false;
        }
        if (!_drawn)
        {
            Draw(Eases.Evaluate(EaseType.OutQuad, _position));
            _drawn = true;
        }
    }

    private void Draw(float on)
    {
        if (Knob is not null)
        {
            Knob.AnchoredPosition = Knob.AnchoredPosition with { X = Travel * (2f * on - 1f) };
        }
        if (Track is not null)
        {
            Track.Color = Color.Lerp(TrackOff, TrackOn, on);
        }
        if (KnobImage is not null)
        {
            KnobImage.Color = Color.Lerp(KnobOff, KnobOn, on);
        }
        if (OnWord is not null)
        {
            OnWord.Alpha = on;
        }
        if (OffWord is not null)
        {
            OffWord.Alpha = UiTheme.TextSecondary.A * (1f - on);
        }
    }
}
