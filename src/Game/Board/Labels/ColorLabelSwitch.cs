using Linkline.Game.Core;
using Linkline.Platform.Scene;

namespace Linkline.Game.Board.Labels;

/// <summary>
/// The player's "Colour labels" switch: while it is on, every node shows its colour's letter and every path carries
/// its colour's faint pattern, so two colours that look alike to a colour-blind player still differ. Kept between
/// runs under a key of its own; off for a new player.
/// </summary>
public sealed class ColorLabelSwitch : Behaviour
{
    public const string Label = "Colour labels";

    /// <summary>Called with the new state whenever it changes, so switch looks can follow it.</summary>
    public Action<bool>? Changed { get; set; }

    private bool _on;

    public bool On
    {
        get => _on;
        set
        {
            _on = value;
            World.Store.SetInt(StoreKeys.ColorLabels, value ? 1 : 0);
            Log.Info("Colour Labels " + (value ? 1 : 0));
            Changed?.Invoke(value);
        }
    }

    protected override void Awake() => _on = World.Store.GetInt(StoreKeys.ColorLabels, 0) != 0;

    // The switch's looks are wired while the scene is built, before the stored state is read.
    protected override void Start() => Changed?.Invoke(_on);

    public void Switch() => On = !On;
}
