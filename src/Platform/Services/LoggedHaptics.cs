namespace Linkline.Platform.Services;

/// <summary>
/// A desktop has no vibration motor: requests are written to the log by role, and counted for tests. Only counts are
/// kept, since every drag step asks for a tap and a list of them would grow for as long as the game runs.
/// </summary>
public sealed class LoggedHaptics(Log log) : IHaptics
{
    private readonly int[] _played = new int[Enum.GetValues<HapticRole>().Length];

    public int PlayedCount(HapticRole role) => (uint)role < (uint)_played.Length ? _played[(int)role] : 0;

    public void Play(HapticRole role)
    {
        if ((uint)role < (uint)_played.Length)
        {
            _played[(int)role]++;
        }
        log.Info($"Haptic {role}");
    }
}
