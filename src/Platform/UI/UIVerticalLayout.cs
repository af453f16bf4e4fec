using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// Stacks the active children (those with a <see cref="UIRect"/>) of its object in a column, from the
/// top down (or from the bottom up with <see cref="BottomToTop"/>), each keeping its own height.
/// Children are placed at the end of every frame and whenever <see cref="Rebuild"/> is called; with
/// <see cref="FitHeight"/> the object's own height follows its column, which is what a scroll
/// view's content wants.
/// </summary>
public sealed class UIVerticalLayout : Behaviour
{
    public float Spacing { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    /// <summary>0 puts children at the left edge, 0.5 centres them, 1 puts them at the right edge.</summary>
    public float ChildAlignment { get; set; } = 0.5f;

    public bool BottomToTop { get; set; }

    public bool FitHeight { get; set; }

    protected internal override void LateUpdate() => Rebuild();

    public void Rebuild()
    {
        var own = GetComponent<UIRect>();
        var y = BottomToTop ? PaddingBottom : PaddingTop;
        var placed = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<UIRect>() is not { } rect)
            {
                continue;
            }
            if (placed > 0)
            {
                y += Spacing;
            }
            var edge = BottomToTop ? 0f : 1f;
            var anchor = new Vector2(ChildAlignment, edge);
            rect.AnchorMin = anchor;
            rect.AnchorMax = anchor;
            rect.Pivot = anchor;
            rect.AnchoredPosition = new Vector2(0f, BottomToTop ? y : -y);
            y += rect.SizeDelta.Y * children[i].LocalScale.Y;
            placed++;
        }
        if (FitHeight && own is not null)
        {
            own.Height = y + (BottomToTop ? PaddingTop : PaddingBottom);
        }
    }
}
