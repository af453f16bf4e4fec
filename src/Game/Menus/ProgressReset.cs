using Linkline.Game.Board.Labels;
using Linkline.Game.Core;
using Linkline.Platform.Services;

namespace Linkline.Game.Menus;

/// <summary>
/// A fresh start: every stored fact of play goes (level, coins, daily results, stars, hints, the rival table and the
/// player's name), the player's own settings stay (sound, rumble, volumes, colour labels). The window keeps its
/// place, which is not in this store.
/// </summary>
public static class ProgressReset
{
    public const string Title = "RESET PROGRESS?";
    public const string Question = "Your level, coins, daily results, stars, hints and rivals will be cleared. Your settings stay.";
    public const string ConfirmLabel = "Reset";
    public const string CancelLabel = "Keep";

    /// <summary>The settings that a reset keeps; each is a whole number.</summary>
    private static readonly string[] KeptKeys =
    [
        StoreKeys.SoundStatus,
        StoreKeys.HapticStatus,
        StoreKeys.MusicVolume,
        StoreKeys.EffectsVolume,
        StoreKeys.ColorLabels,
    ];

    public static void Apply(IKeyValueStore store)
    {
        var kept = KeptKeys.Where(store.HasKey).Select(key => (key, store.GetInt(key))).ToList();
        store.DeleteAll();
        foreach (var (key, value) in kept)
        {
            store.SetInt(key, value);
        }
    }
}
