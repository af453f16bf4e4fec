namespace Linkline.Game.Core;

/// <summary>
/// A part a behaviour is given by its scene builder instead of searching the world for it. A scene built for one
/// screen alone may leave it unset; the game scene gives every one.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WiredAttribute : Attribute;
