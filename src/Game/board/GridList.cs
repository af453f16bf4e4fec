/// <summary>One colour's path: element 0 is the node it was started from, each later tile is orthogonally adjacent to the one before.</summary>
public sealed class GridList
{
    public Grid.Type type;
    /// <summary>Non-owning: the tiles belong to the board and are destroyed with it.</summary>
    public List<GridController> gridList = new();
}
