using Linkline.Platform.Scene;

/// <summary>Marks the menu's header; the header's controls do their own work.</summary>
public sealed class UIHeaderController : Behaviour
{
}
