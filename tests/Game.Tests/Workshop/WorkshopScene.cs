using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Tests.Flow;
using Linkline.Game.Workshop;
using Linkline.Platform.UI;
using Linkline.Puzzle.Workshop;

namespace Linkline.Game.Tests.Workshop;

/// <summary>The game scene with the workshop opened from the home page; tiles named by column and row, row 0 at the bottom.</summary>
public sealed class WorkshopScene
{
    public WorkshopScene(WorkshopShelf? shelf = null)
    {
        Flow = new FlowScene(storedLevel: 6, shelf: shelf).Open();
        Flow.Tap(Flow.Find("Workshop Button").GetComponent<UIButton>()!);
        Assert.True(Screen.IsOpen);
    }

    public FlowScene Flow { get; }

    public WorkshopScreen Screen => Flow.World.FindFirst<WorkshopScreen>()!;

    public Draft Current => Screen.Current;

    public Vector2 Tile(int column, int row) => Flow.Find($"Tile {column}x{row}").GetComponent<UIRect>()!.CanvasCenter;

    public WorkshopScene Tap(int column, int row)
    {
        Flow.Tap(Tile(column, row));
        return this;
    }

    /// <summary>Press on one point, a frame over each next one, and let go on the last.</summary>
    public WorkshopScene Drag(params Vector2[] points)
    {
        var input = Flow.World.Input;
        input.Press(points[0]);
        Flow.Test.Step();
        foreach (var point in points.Skip(1))
        {
            input.MoveTo(point);
            Flow.Test.Step();
        }
        input.Release();
        Flow.Test.Step();
        return this;
    }

    /// <summary>The nodes as "column x row colour", in cell order.</summary>
    public string Nodes => string.Join(" ", Current.Nodes.Select(n => $"{n.Key % Current.Size}x{n.Key / Current.Size} {n.Value}"));

    /// <summary>Steps frames until the verdict on the board as it stands is shown; its headline.</summary>
    public string WaitForVerdict()
    {
        var verdict = Flow.Find("Verdict").GetComponent<UIText>()!;
        Flow.Test.Step();
        Flow.WaitOnWorker(() => verdict.Text != WorkshopScreen.Waiting, "no verdict in a minute");
        return verdict.Text;
    }
}
