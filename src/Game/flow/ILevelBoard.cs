using Linkline.Platform.Rendering;

/// <summary>The board builder as the level flow uses it: present a board size, then build a map's board.</summary>
public interface ILevelBoard
{
    void Resize(int index);
    void Init(ImageData map, bool isMirror);

    /// <summary>The size of the board on screen, in tiles a side.</summary>
    int GetGridSize();
}
