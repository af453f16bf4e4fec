using Linkline.Platform.Scene;

namespace Linkline.Platform.Rendering;

/// <summary>Anything the host draws in the world pass: renderers and particle effects.</summary>
public interface IDrawable
{
    SceneObject SceneObject { get; }

    /// <summary>Higher orders are drawn later, over lower ones.</summary>
    int SortingOrder { get; }

    /// <summary>Enabled, on an active and living object: the host draws it this frame.</summary>
    bool IsDrawn { get; }
}
