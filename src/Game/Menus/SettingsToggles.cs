using Linkline.Game.Audio;
using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// The player's two switches, sound and vibration (a gamepad's rumble on the desktop), and the music and effects
/// volumes: stored, shown by their on and off icons and sliders, and pushed into the audio and haptic managers and
/// the audio system. The sound switch stays the master mute over both volumes. The stored values take effect on this
/// component's first frame, so it sits on an object that is active from the start even while its panel is closed.
/// </summary>
public sealed class SettingsToggles : Behaviour
{
    /// <summary>Full volume: the loudness the game always had.</summary>
    public const int DefaultVolume = 100;

    public SceneObject? EnabledSound { get; set; }
    public SceneObject? DisabledSound { get; set; }
    private bool _soundStatus = true;
    public SceneObject? EnabledHaptic { get; set; }
    public SceneObject? DisabledHaptic { get; set; }
    private bool _hapticStatus = true;
    public UISlider? MusicSlider { get; set; }
    public UISlider? EffectsSlider { get; set; }
    /// <summary>Under the rumble switch: whether a gamepad is there to rumble.</summary>
    public UIText? PadWord { get; set; }
    /// <summary>The game's sounds, muted by the sound switch; none in a silent scene.</summary>
    [Wired] public GameAudio? Audio { get; set; }
    /// <summary>The game's haptics, switched by the vibration switch.</summary>
    [Wired] public Haptics? Haptics { get; set; }
    private int _musicVolume = DefaultVolume;
    private int _effectsVolume = DefaultVolume;

    public bool SoundStatus
    {
        get => _soundStatus;
        set
        {
            _soundStatus = value;
            if (Audio is { } audio)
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
            if (Haptics is { } haptics)
            {
                haptics.HapticIsOn = value;
            }
            World.Store.SetInt(StoreKeys.HapticStatus, value ? 1 : 0);
            Show(EnabledHaptic, DisabledHaptic, value);
        }
    }

    /// <summary>0..100, stored; heard at once.</summary>
    public int MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = StoreVolume(value, StoreKeys.MusicVolume, MusicSlider);
            World.Audio.MusicVolume = _musicVolume / 100f;
        }
    }

    /// <summary>0..100, stored; the next effect plays at it.</summary>
    public int EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = StoreVolume(value, StoreKeys.EffectsVolume, EffectsSlider);
            World.Audio.EffectsVolume = _effectsVolume / 100f;
        }
    }

    /// <summary>A volume kept within 0..100, stored and shown on its slider.</summary>
    private int StoreVolume(int value, string key, UISlider? slider)
    {
        var volume = Math.Clamp(value, 0, 100);
        World.Store.SetInt(key, volume);
        slider?.SetValueWithoutNotify(volume);
        return volume;
    }

    protected override void Start()
    {
        SoundStatus = World.Store.GetInt(StoreKeys.SoundStatus, 1) != 0;
        HapticStatus = World.Store.GetInt(StoreKeys.HapticStatus, 1) != 0;
        MusicVolume = World.Store.GetInt(StoreKeys.MusicVolume, DefaultVolume);
        EffectsVolume = World.Store.GetInt(StoreKeys.EffectsVolume, DefaultVolume);
        MusicSlider?.OnValueChanged.AddListener(v => MusicVolume = (int)v);
        EffectsSlider?.OnValueChanged.AddListener(v => EffectsVolume = (int)v);
    }

    protected override void Update()
    {
        PadWord?.SetText(World.Input.Gamepad.Connected ? SettingsPanelBuilder.PadText : SettingsPanelBuilder.NoPadText);
    }

    public void SwitchSound() => SoundStatus = !SoundStatus;

    public void SwitchHaptic() => HapticStatus = !HapticStatus;

    private static void Show(SceneObject? on, SceneObject? off, bool value)
    {
        on?.SetActive(value);
        off?.SetActive(!value);
    }
}
