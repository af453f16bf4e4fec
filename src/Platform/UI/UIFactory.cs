using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// One-call builders for the common UI pieces, so scene code reads as a layout and not as plumbing.
/// Every element gets its <see cref="UIRect"/> first; position and size are in the parent's units
/// and relative to the anchor preset (which also sets the pivot).
/// </summary>
public static class UIFactory
{
    private static readonly Color LabelColor = new(0.96f, 0.96f, 0.94f);

    public static Canvas CreateCanvas(World world, string name, int sortOrder = 0) =>
        world.CreateObject(name).AddComponent<Canvas>(c => c.SortOrder = sortOrder);

    /// <summary>An empty element (a container or an anchor for children).</summary>
    public static UIRect Element(Transform parent, string name, UIAnchor anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.SceneObject.World.CreateObject(name, parent);
        return obj.AddComponent<UIRect>(r =>
        {
            r.SetAnchor(anchor);
            r.AnchoredPosition = position;
            r.SizeDelta = size;
        });
    }

    /// <summary>An empty element filling its parent.</summary>
    public static UIRect Panel(Transform parent, string name)
    {
        var obj = parent.SceneObject.World.CreateObject(name, parent);
        return obj.AddComponent<UIRect>(r => r.Stretch());
    }

    public static UIImage Image(
        Transform parent, string name, UIAnchor anchor, Vector2 position, Vector2 size, Color color,
        UIShape shape = UIShape.Rect, Sprite? sprite = null)
    {
        var rect = Element(parent, name, anchor, position, size);
        return rect.SceneObject.AddComponent<UIImage>(i =>
        {
            i.Color = color;
            i.Shape = shape;
            i.Sprite = sprite;
        });
    }

    /// <summary>An image filling its parent: backgrounds, dimmers, invisible click catchers (colour with alpha 0).</summary>
    public static UIImage Fill(Transform parent, string name, Color color, UIShape shape = UIShape.Rect)
    {
        var rect = Panel(parent, name);
        return rect.SceneObject.AddComponent<UIImage>(i =>
        {
            i.Color = color;
            i.Shape = shape;
        });
    }

    public static UIText Label(
        Transform parent, string name, string text, float fontSize, UIAnchor anchor, Vector2 position, Vector2 size,
        Color? color = null, TextAlign alignment = TextAlign.Center, bool bold = false)
    {
        var rect = Element(parent, name, anchor, position, size);
        return rect.SceneObject.AddComponent<UIText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color ?? LabelColor;
            t.Alignment = alignment;
            t.Bold = bold;
        });
    }

    /// <summary>A text filling its parent.</summary>
    public static UIText FillLabel(Transform parent, string name, string text, float fontSize, Color? color = null, bool bold = false)
    {
        var rect = Panel(parent, name);
        return rect.SceneObject.AddComponent<UIText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color ?? LabelColor;
            t.Bold = bold;
        });
    }

    /// <summary>A button whose own image is its background; a label child "Label" when a label is given.</summary>
    public static UIButton Button(
        Transform parent, string name, UIAnchor anchor, Vector2 position, Vector2 size, Color color,
        string? label = null, float fontSize = 48f, Action? onClick = null, UIShape shape = UIShape.Rounded)
    {
        var image = Image(parent, name, anchor, position, size, color, shape);
        if (label is not null)
        {
            FillLabel(image.Transform, "Label", label, fontSize, bold: true);
        }
        var button = image.SceneObject.AddComponent<UIButton>(b => b.TargetGraphic = image);
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }

    /// <summary>A toggle: its own image is the off look, the child "On" (an image over it) the on look.</summary>
    public static UIToggle Toggle(
        Transform parent, string name, UIAnchor anchor, Vector2 position, Vector2 size, Color offColor, Color onColor,
        UIToggleGroup? group = null, bool isOn = false, UIShape shape = UIShape.Rounded)
    {
        var background = Image(parent, name, anchor, position, size, offColor, shape);
        var on = Fill(background.Transform, "On", onColor, shape);
        on.RaycastTarget = false;
        return background.SceneObject.AddComponent<UIToggle>(t =>
        {
            t.TargetGraphic = background;
            t.Graphic = on;
            t.SetIsOnWithoutNotify(isOn);
            t.Group = group;
        });
    }

    /// <summary>
    /// A horizontal slider: its own image is the track, the child "Slider Fill" shows the part up to the value, the child
    /// "Slider Handle" (a disc as tall as the track's height plus <paramref name="handleGrow"/>) stands at it.
    /// </summary>
    public static UISlider Slider(
        Transform parent, string name, UIAnchor anchor, Vector2 position, Vector2 size, Color trackColor, Color fillColor,
        Color handleColor, float minValue = 0f, float maxValue = 1f, float value = 0f, float handleGrow = 24f)
    {
        var track = Image(parent, name, anchor, position, size, trackColor, UIShape.Pill);
        var fill = Fill(track.Transform, "Slider Fill", fillColor, UIShape.Pill);
        fill.RaycastTarget = false;
        var handleSide = size.Y + handleGrow;
        var handle = Image(track.Transform, "Slider Handle", UIAnchor.Left, Vector2.Zero, new Vector2(handleSide, handleSide), handleColor, UIShape.Circle);
        handle.RaycastTarget = false;
        handle.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        return track.SceneObject.AddComponent<UISlider>(s =>
        {
            s.TargetGraphic = track;
            s.MinValue = minValue;
            s.MaxValue = maxValue;
            s.Fill = fill;
            s.Handle = handle.Rect;
            s.SetValueWithoutNotify(value);
        });
    }

    /// <summary>
    /// A vertical scroll view: the view, its child "Viewport" (masked, with an invisible raycast
    /// target so presses between rows scroll), and the viewport's child "Content", anchored along the
    /// top edge with the given height. Put the rows under <see cref="UIScrollView.Content"/>.
    /// </summary>
    public static UIScrollView ScrollView(
        Transform parent, string name, UIAnchor anchor, Vector2 position, Vector2 size, float contentHeight)
    {
        var root = Element(parent, name, anchor, position, size);
        var viewport = Fill(root.Transform, "Viewport", Color.Clear);
        viewport.SceneObject.AddComponent<UIRectMask>();
        var viewportRect = viewport.Rect!;
        var content = Element(viewport.Transform, "Content", UIAnchor.StretchTop, Vector2.Zero, new Vector2(0f, contentHeight));
        return root.SceneObject.AddComponent<UIScrollView>(s =>
        {
            s.Viewport = viewportRect;
            s.Content = content;
        });
    }

    /// <summary>A one-line input field: its own image is the box; children "Text" and "Placeholder" inset by a margin.</summary>
    public static UIInputField InputField(
        Transform parent, string name, UIAnchor anchor, Vector2 position, Vector2 size, Color color,
        string placeholder, float fontSize = 48f, InputContentType contentType = InputContentType.Standard)
    {
        const float margin = 24f;
        var box = Image(parent, name, anchor, position, size, color, UIShape.Rounded);
        var text = FillLabel(box.Transform, "Text", "", fontSize);
        text.Rect!.Stretch(margin, 0f, margin, 0f);
        text.Alignment = TextAlign.Left;
        text.Overflow = TextOverflow.Ellipsis;
        var hint = FillLabel(box.Transform, "Placeholder", placeholder, fontSize, LabelColor.WithAlpha(0.6f));
        hint.Rect!.Stretch(margin, 0f, margin, 0f);
        hint.Alignment = TextAlign.Left;
        hint.Overflow = TextOverflow.Ellipsis;
        return box.SceneObject.AddComponent<UIInputField>(f =>
        {
            f.TargetGraphic = box;
            f.ContentType = contentType;
            f.TextComponent = text;
            f.Placeholder = hint;
        });
    }
}
