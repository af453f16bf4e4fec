using Linkline.Game.Audio;
using Linkline.Game.Core;
using Linkline.Platform.Scene;

namespace Linkline.Game.Menus;

/// <summary>
/// The player's two switches, sound and vibration: stored, shown by their on and off icons, and pushed into the
/// audio and haptic managers. The stored values take effect on this component's first frame, so it sits on an
/// object that is active from the start even while its panel is closed.
/// </summary>
public sealed class SettingsToggles : Behaviour
{
    public SceneObject? EnabledSound;
    public SceneObject? DisabledSound;
    private bool _soundStatus = true;
    public SceneObject? EnabledHaptic;
    public SceneObject? DisabledHaptic;
    private bool _hapticStatus = true;

    public bool SoundStatus
    {
        get => _soundStatus;
        set
        {
            _soundStatus = value;
            if (GameAudio.Instance is { } audio)
            {
                audio.Muted = !value;
            }
            World.Store.SetInt(StoreKeys.SoundStatus, value ? 1 : 0);
            Show(EnabledSound, DisabledSound, value);
        }
    }

    public bool HapticStatus
    {
        get => _hapticStatus;
        set
        {
            _hapticStatus = value;
            if (Haptics.Instance is { } haptics)
            {
                haptics.HapticIsOn = value;
            }
            World.Store.SetInt(StoreKeys.HapticStatus, value ? 1 : 0);
            Show(EnabledHaptic, DisabledHaptic, value);
        }
    }

    protected override void Start()
    {
        SoundStatus = World.Store.GetInt(StoreKeys.SoundStatus, 1) != 0;
        HapticStatus = World.Store.GetInt(StoreKeys.HapticStatus, 1) != 0;
    }

    public void SwitchSound() => SoundStatus = !SoundStatus;

    public void SwitchHaptic() => HapticStatus = !HapticStatus;

    private static void Show(SceneObject? on, SceneObject? off, bool value)
    {
        on?.SetActive(value);
        off?.SetActive(!value);
    }
}
