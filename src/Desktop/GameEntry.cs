using Linkline.Game.Audio.Synth;
using Linkline.Game.Content;
using Linkline.Game.Screens;
using Linkline.Platform.Scene;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Workshop;
using Linkline.Platform.Services;

namespace Linkline.Desktop;

/// <summary>The game's own scene for the window: its content loaded once, the scene built from it at every load.</summary>
public static class GameEntry
{
    /// <summary>
    /// Starts finding, reading and checking the content, and making the sounds, on workers: the window takes a while
    /// to open, and this is done meanwhile. The task ends in a <see cref="UsageException"/> naming what is missing or
    /// damaged.
    /// </summary>
    public static Task<Action<World>> Scene(DesktopOptions options) => Task.Run<Action<World>>(() =>
    {
        var data = GameAssets.FindDataFolder()
            ?? throw new UsageException("the game's content (assets/data) is neither next to the program nor above the working folder");
        var sounds = new SoundBank();
        sounds.PrepareInBackground();
        GameContent content;
        try
        {
            content = GameContentFiles.Load(GameContentFiles.RootOf(data), sounds);
            content = content with
            {
                WorkshopShelf = new WorkshopShelf(Path.Combine(DataDirectory.Resolve(options.DataDir), WorkshopShelf.FolderName), content.Board.Table!),
            };
        }
        catch (Exception e) when (e is ContentFileException or MapFormatException)
        {
            throw new UsageException(e.Message);
        }
        return world => GameScene.Build(world, content, options.Dev);
    });
}
