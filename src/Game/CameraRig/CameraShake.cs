using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Game.CameraRig;

/// <summary>Shakes the camera for a while through the noise stage of the camera rig.</summary>
public sealed class CameraShake : Behaviour
{
    public Camera? VirtualCamera { get; set; }
    public CameraNoise? NoiseStage { get; set; }
    public bool IsShaking { get; set; }
    private float _timer;
    public float Duration { get; set; }
    public float Amplitude { get; set; }
    public float Frequency { get; set; }
    /// <summary>The K key shakes only in development runs.</summary>
    public bool DevelopmentKeys { get; set; }

    private static readonly Func<object, float> Gain = static noise => ((CameraNoise)noise).AmplitudeGain;
    private static readonly Action<object, float> SetGain = static (noise, value) => ((CameraNoise)noise).AmplitudeGain = value;
    private Action? _calmDown;
    private float _shakeSeconds;

    protected override void Awake()
    {
        VirtualCamera = GetComponent<Camera>();
        NoiseStage = GetComponent<CameraNoise>();
        if (NoiseStage is not null)
        {
            NoiseStage.AmplitudeGain = 0f;
            NoiseStage.FrequencyGain = 0f;
        }
    }

    protected override void Update()
    {
        if (IsShaking)
        {
            _timer -= Time.DeltaTime;
            if (_timer <= 0f)
            {
                IsShaking = false;
                if (NoiseStage.Exists())
                {
                    NoiseStage!.AmplitudeGain = 0f;
                    NoiseStage.FrequencyGain = 0f;
                }
            }
        }
        else if (DevelopmentKeys && World.Input.GetKeyDown(Key.K))
        {
            Shake();
        }
    }

    public void Shake() => Shake(Duration, Amplitude, Frequency);

    public void Shake(float duration, float amplitude, float frequency)
    {
        if (IsShaking || !NoiseStage.Exists())
        {
            return;
        }
        _timer = duration;
        IsShaking = true;
        var noise = NoiseStage!;
        _shakeSeconds = duration;
        // A shake can come every few seconds (the K key, a lost level): the fade back is a delegate made once.
        World.Tweens.To(noise, Gain, SetGain, amplitude, duration).OnComplete(_calmDown ??= CalmDown);
        noise.FrequencyGain = frequency;
    }

    private void CalmDown()
    {
        if (NoiseStage.Exists())
        {
            World.Tweens.To(NoiseStage!, Gain, SetGain, 0f, _shakeSeconds);
        }
    }
}
