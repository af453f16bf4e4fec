namespace Linkline.Platform.Services;

/// <summary>The vibration motors of the player's gamepad.</summary>
public interface IGamepadRumble
{
    /// <summary>A pad is there to rumble; the settings' rumble switch says so when there is none.</summary>
    bool IsConnected { get; }

    /// <summary>Both motors at <paramref name="strength"/> (0..1) for <paramref name="seconds"/>; a new request replaces the one running.</summary>
    void Rumble(float strength, float seconds);
}
