using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Desktop.Demo;

/// <summary>A board tile of the demo: a tap lights it in the accent colour, another tap puts it out.</summary>
public sealed class DemoTile : Behaviour
{
    public int Column { get; set; }
    public int Row { get; set; }
    public Color BaseColor { get; set; }
    public DemoPath? Path { get; set; }

    public bool Lit { get; private set; }

    public void Toggle()
    {
        Lit = !Lit;
        GetComponent<SpriteRenderer>()!.Color = Lit ? DemoPalette.Accent : BaseColor;
        Log.Info($"Demo tile {Column},{Row} {(Lit ? "lit" : "dark")}");
        if (Path is not null)
        {
            if (Lit)
            {
                Path.Lit(this);
            }
            else
            {
                Path.Dark(this);
            }
        }
    }
}
