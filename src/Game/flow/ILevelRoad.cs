using Linkline.Platform.Scene;
/// <summary>The road's scroll view, scrolled back to its start when the menu opens.</summary>
public interface ILevelRoad
{
    void Reset();
}
