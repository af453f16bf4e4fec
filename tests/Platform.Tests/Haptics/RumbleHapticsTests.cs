/*
 * Checks that RumbleHaptics passes a request on to the haptics it wraps and also shakes the pad
 * when one is connected. A RecordingRumble stands as the pad and keeps the pulses sent to it,
 * while the log or the inner LoggedHaptics shows that the request got through. RumblePulse.For
 * supplies the strength and length for each role.
 */
using Linkline.Platform.Services;

namespace Linkline.Platform.Tests.Haptics;

public class RumbleHapticsTests
{
    [Theory]
    [InlineData(HapticRole.Selection)]
    [InlineData(HapticRole.LightImpact)]
    [InlineData(HapticRole.SoftImpact)]
    [InlineData(HapticRole.Success)]
    [InlineData(HapticRole.Failure)]
    public void A_request_rumbles_a_connected_pad_and_is_still_logged(HapticRole role)
    {
        var log = new Log();
        var lines = new CapturingLogSink();
        log.AddSink(lines);
        var pad = new RecordingRumble { IsConnected = true };
        var haptics = new RumbleHaptics(new LoggedHaptics(log), pad);

        haptics.Play(role);

        var pulse = Assert.Single(pad.Pulses);
        Assert.Equal(RumblePulse.For(role), pulse);
        // Keeps each role's pulse strong enough to notice and within full strength, and at most
        // half a second long.
        Assert.InRange(pulse.Strength, 0.05f, 1f);
        Assert.InRange(pulse.Seconds, 0.01f, 0.5f);
        Assert.Contains(lines.Lines, l => l.Text == $"Haptic {role}");
    }

    [Fact]
    public void Without_a_pad_nothing_rumbles_and_the_log_still_hears_it()
    {
        var log = new Log();
        var inner = new LoggedHaptics(log);
        var pad = new RecordingRumble();

        // The pad was never marked as connected, so the pulse is held back while the inner haptics
        // still count the request.
        new RumbleHaptics(inner, pad).Play(HapticRole.Success);

        Assert.Empty(pad.Pulses);
        Assert.Equal(1, inner.PlayedCount(HapticRole.Success));
    }

    [Fact]
    public void What_decides_a_level_rumbles_longer_and_harder_than_a_drag_step()
    {
        var step = RumblePulse.For(HapticRole.LightImpact);
        var loss = RumblePulse.For(HapticRole.Failure);
        var win = RumblePulse.For(HapticRole.Success);

        // Both measures must be greater, so a longer but weaker pulse would not pass.
        Assert.True(loss.Strength > step.Strength && loss.Seconds > step.Seconds);
        Assert.True(win.Strength > step.Strength && win.Seconds > step.Seconds);
    }
}
