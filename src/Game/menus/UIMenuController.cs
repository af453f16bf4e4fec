using Linkline.Platform.Scene;

/// <summary>Marks the home menu's root; its pages and tabs do their own work.</summary>
public sealed class UIMenuController : Behaviour
{
}
