/*
 * Locates shipped files through Repository and parses the flow settings and board content in
 * static initialisers, so tests in one process share the same instances.
 */
using Linkline.Game.Board.Building;
using Linkline.Game.Content;

namespace Linkline.Game.Tests.Flow;

/// <summary>The shipped scene data, read once from the checkout.</summary>
internal static class ShippedFiles
{
    public static string Root => Repository.Root;

    public static string Path(string relative) => Repository.PathOf(relative);

    public static FlowSettings Flow { get; } = FlowSettings.Load(Path(FlowSettings.DefaultFile));

    public static BoardContent Board { get; } = BoardContent.Load(Path("assets/data"));
}
