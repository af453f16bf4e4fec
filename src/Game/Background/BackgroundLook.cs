using Linkline.Platform.Rendering;

namespace Linkline.Game.Background;

/// <summary>One background look: the gradient material the background controller swaps in, and its decoration.</summary>
public sealed record BackgroundLook(Material Material, BackgroundPattern Pattern, Color PatternColor);
