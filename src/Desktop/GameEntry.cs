using Linkline.Platform.Scene;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.Desktop;

/// <summary>The game's own scene for the window: its content loaded once, the scene built from it at every load.</summary>
public static class GameEntry
{
    public static Action<World> Scene(DesktopOptions options)
    {
        var data = GameAssets.FindDataFolder()
            ?? throw new UsageException("the game's content (assets/data) is neither next to the program nor above the working folder");
        GameContent content;
        try
        {
            content = GameContentFiles.Load(GameContentFiles.RootOf(data));
        }
        catch (Exception e) when (e is ContentFileException or MapFormatException)
        {
            throw new UsageException(e.Message);
        }
        // The window and the fonts take a while to open; the sounds are made meanwhile.
        content.Menus?.Bank.PrepareInBackground();
        return world => GameScene.Build(world, content, options.Dev);
    }
}
