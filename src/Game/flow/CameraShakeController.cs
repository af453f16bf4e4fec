/*
 * Drives the two gains that CameraNoise turns into a wobble. Shake starts a countdown and a tween
 * that raises the amplitude gain, while the frequency gain jumps to its value at once. Update runs
 * the countdown and zeroes both gains when it ends; the tween's completion starts a second one
 * that takes the amplitude back to zero.
 */
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

/// <summary>Shakes the camera for a while through the noise stage of the camera rig.</summary>
public sealed class CameraShakeController : Singleton<CameraShakeController>
{
    public Camera? virtualCamera;
    public CameraNoise? noiseStage;
    public bool isShaking;
    public float timer;
    public float duration;
    public float amplitude;
    public float frequency;
    /// <summary>The K key shakes only in development runs.</summary>
    public bool developmentKeys;

    /// <summary>
    /// The noise stage is passed in as an argument, so these delegates capture nothing and one pair
    /// serves every shake.
    /// </summary>
    private static readonly Func<object, float> Gain = static noise => ((CameraNoise)noise).amplitudeGain;
    private static readonly Action<object, float> SetGain = static (noise, value) => ((CameraNoise)noise).amplitudeGain = value;
    private Action? _calmDown;
    /// <summary>
    /// Length of the latest shake, kept for CalmDown: the cached delegate cannot capture the
    /// parameter, and timer has been counted down.
    /// </summary>
    private float _shakeSeconds;

    protected override void Awake()
    {
        virtualCamera = GetComponent<Camera>();
        noiseStage = GetComponent<CameraNoise>();
        if (noiseStage is not null)
        {
            noiseStage.amplitudeGain = 0f;
            noiseStage.frequencyGain = 0f;
        }
    }

    protected override void Update()
    {
        if (isShaking)
        {
            timer -= Time.DeltaTime;
            if (timer <= 0f)
            {
                isShaking = false;
                if (noiseStage.Exists())
                {
                    noiseStage!.amplitudeGain = 0f;
                    noiseStage.frequencyGain = 0f;
                }
            }
        }
        else if (developmentKeys && World.Input.GetKeyDown(Key.K))
        {
            Shake();
        }
    }

    public void Shake() => Shake(duration, amplitude, frequency);

    public void Shake(float duration, float amplitude, float frequency)
    {
        // A request during a running shake is dropped, so it neither extends the countdown nor
        // starts a competing tween.
        if (isShaking || !noiseStage.Exists())
        {
            return;
        }
        // The parameters hide the fields of the same names, which stay unchanged as the defaults
        // for the overload without arguments.
        timer = duration;
        isShaking = true;
        var noise = noiseStage!;
        _shakeSeconds = duration;
        // A shake can come every few seconds (the K key, a lost level): the fade back is a delegate made once.
        World.Tweens.To(noise, Gain, SetGain, amplitude, duration).OnComplete(_calmDown ??= CalmDown);
        noise.frequencyGain = frequency;
    }

    private void CalmDown()
    {
        if (noiseStage.Exists())
        {
            World.Tweens.To(noiseStage!, Gain, SetGain, 0f, _shakeSeconds);
        }
    }
}
