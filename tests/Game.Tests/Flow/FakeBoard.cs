using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Tests.Flow;

/// <summary>Stands in for the board builder: records what the flow asks it to build and sends the reset like the real one.</summary>
public sealed class FakeBoard : Behaviour, ILevelBoard, IDrawingInput
{
    public readonly List<(ImageData Map, bool Mirror)> Built = new();
    public readonly List<int> Resized = new();

    public bool gameStarted { get; set; }

    public ImageData? Current => Built.Count > 0 ? Built[^1].Map : null;

    public void Resize(int index) => Resized.Add(index);

    public void Init(ImageData map, bool isMirror)
    {
        LevelManager.Instance?.resetLevel?.Invoke();
        Built.Add((map, isMirror));
        gameStarted = true;
    }

    public int GetGridSize() => Current?.Height ?? 0;
}
