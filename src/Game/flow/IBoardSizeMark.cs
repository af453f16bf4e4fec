using Linkline.Platform.Scene;
/// <summary>A road icon that can carry the board size of the level it opens (written by <see cref="MapManager.GetLevelNumber"/>).</summary>
public interface IBoardSizeMark
{
    int gridNumber { get; set; }
}
