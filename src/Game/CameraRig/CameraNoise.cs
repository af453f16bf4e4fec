using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.CameraRig;

/// <summary>
/// The noise stage of the camera rig: a smooth wobble of the view whose size follows <see cref="AmplitudeGain"/>
/// and whose speed follows <see cref="FrequencyGain"/>. It moves the camera's shake offset, never its transform,
/// so the board and the pointer rays stay in step with what is seen.
/// </summary>
public sealed class CameraNoise : Behaviour
{
    /// <summary>World units of displacement at gain 1.</summary>
    private float _amplitudeUnits = 0.15f;
    /// <summary>Degrees of turn at gain 1.</summary>
    private float _angleDegrees = 1.5f;
    /// <summary>Wobbles per second at gain 1.</summary>
    private float _baseFrequency = 1f;
    public float AmplitudeGain { get; set; }
    public float FrequencyGain { get; set; }
    private float _phase;
    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (!_camera.Exists())
        {
            return;
        }
        if (AmplitudeGain == 0f)
        {
            _camera!.ShakeOffset = Vector3.Zero;
            _camera.ShakeAngle = 0f;
            return;
        }
        _phase += Time.DeltaTime * _baseFrequency * FrequencyGain * MathF.Tau;
        // Three incommensurate sines read as noise without any state beyond the phase.
        var x = MathF.Sin(_phase) * 0.6f + MathF.Sin(_phase * 2.31f + 1.7f) * 0.4f;
        var y = MathF.Sin(_phase * 1.37f + 0.5f) * 0.6f + MathF.Sin(_phase * 2.83f + 2.9f) * 0.4f;
        var turn = MathF.Sin(_phase * 1.73f + 4.1f);
        _camera!.ShakeOffset = new Vector3(x, y, 0f) * (_amplitudeUnits * AmplitudeGain);
        _camera.ShakeAngle = turn * _angleDegrees * AmplitudeGain;
    }
}
