using Linkline.Game.Audio;
using Linkline.Game.Audio.Synth;
using Linkline.Game.Content;
using Linkline.Game.Home;
using Linkline.Game.Levels;
using Linkline.Game.Menus;
using Linkline.Game.Tests.Flow;
using Linkline.Platform.Audio;
using Linkline.Platform.UI;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Tests.Menus;

/// <summary>
/// The real game scene with the shipped sounds, over the flow's stand-in board: the road, the footer, the settings
/// panel and the sound rig as the player gets them. The synthesised clips are made once for every test.
/// </summary>
public sealed class MenusScene
{
    public static MenuContent Shipped { get; } = new(SoundSettings.Load(ShippedFiles.Path(SoundSettings.DefaultFile)), new SoundBank());

    public MenusScene(int? storedLevel = null, Action<MemoryStoreSetup>? store = null,
        (MapType Type, bool Mirror, int Amount)[]? sequence = null, int seed = 7)
    {
        Flow = new FlowScene(storedLevel, store: store, sequence: sequence, seed: seed, menus: Shipped);
    }

    public FlowScene Flow { get; }
    public Platform.Scene.World World => Flow.World;
    public Support.TestWorld Test => Flow.Test;

    public HomeRoad Road => World.FindFirst<HomeRoad>()!;
    public Footer Footer => World.FindFirst<Footer>()!;
    public SettingsToggles Settings => World.FindFirst<SettingsToggles>()!;
    public SettingsPanel Panel => World.FindFirst<SettingsPanel>()!;
    public GameAudio Audio => World.FindFirst<GameAudio>()!;
    public RecordingAudioBackend Backend => (RecordingAudioBackend)World.Audio.Backend;
    public AudioSource Source => Audio.AudioSource!;

    public MenusScene Open()
    {
        Flow.Open();
        return this;
    }

    public MenusScene Seconds(float seconds)
    {
        Flow.Seconds(seconds);
        return this;
    }

    public void Tap(Platform.Scene.Component element) => Flow.Tap(element);

    public UIButton Button(string name) => Flow.Find(name).GetComponent<UIButton>()!;

    public bool IsShown(string name) => Flow.IsShown(name);

    /// <summary>A page of the menu in view: faded in and taking the pointer (pages are never switched off).</summary>
    public bool PageShown(string name) =>
        Flow.IsShown(name) && Flow.Find(name).GetComponent<UIGroup>() is { Alpha: 1f, BlocksRaycasts: true, Interactable: true };

    /// <summary>How often a clip has started as a one-shot since the scene was built.</summary>
    public int Played(string clip) => Backend.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip?.Name == clip);
}
