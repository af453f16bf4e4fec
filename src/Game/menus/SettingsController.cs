using Linkline.Platform.Scene;

/// <summary>
/// The player's two switches, sound and vibration: stored, shown by their on and off icons, and pushed into the
/// audio and haptic managers. The stored values take effect on this component's first frame, so it sits on an
/// object that is active from the start even while its panel is closed.
/// </summary>
public sealed class SettingsController : Behaviour
{
    public const string SoundStatusKey = "SoundStatus";
    public const string HapticStatusKey = "HapticStatus";

    public SceneObject? enabledSound;
    public SceneObject? disabledSound;
    public bool soundStatus = true;
    public SceneObject? enabledHaptic;
    public SceneObject? disabledHaptic;
    public bool hapticStatus = true;

    public bool SoundStatus
    {
        get => soundStatus;
        set
        {
            soundStatus = value;
            if (AudioManager.Instance is { } audio)
            {
                audio.ismute = !value;
            }
            World.Store.SetInt(SoundStatusKey, value ? 1 : 0);
            Show(enabledSound, disabledSound, value);
        }
    }

    public bool HapticStatus
    {
        get => hapticStatus;
        set
        {
            hapticStatus = value;
            if (HapticManager.Instance is { } haptics)
            {
                haptics.hapticIsOn = value;
            }
            World.Store.SetInt(HapticStatusKey, value ? 1 : 0);
            Show(enabledHaptic, disabledHaptic, value);
        }
    }

    protected override void Start()
    {
        SoundStatus = World.Store.GetInt(SoundStatusKey, 1) != 0;
        HapticStatus = World.Store.GetInt(HapticStatusKey, 1) != 0;
    }

    public void SwitchSound() => SoundStatus = !SoundStatus;

    public void SwitchHaptic() => HapticStatus = !HapticStatus;

    private static void Show(SceneObject? on, SceneObject? off, bool value)
    {
        on?.SetActive(value);
        off?.SetActive(!value);
    }
}
