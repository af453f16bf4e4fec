using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Game.Levels;

/// <summary>
/// Reads the stored level number. The game only ever writes levels from 1 on; a smaller number (a hand-edited
/// or damaged save) is played as the first level rather than building a board that does not exist.
/// </summary>
public static class StoredLevel
{
    public const int First = 1;

    public static int Read(IKeyValueStore store) => Math.Max(First, store.GetInt(StoreKeys.GameLevel, First));
}
