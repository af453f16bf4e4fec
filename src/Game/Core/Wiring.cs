using System.Runtime.CompilerServices;
using Linkline.Platform.Scene;

namespace Linkline.Game.Core;

/// <summary>How a behaviour reads the parts its scene builder gave it.</summary>
public static class Wiring
{
    /// <summary>
    /// The part, read in the getter of the property named after it; a clear fault naming the behaviour, its object and the
    /// part when its scene builder did not give it.
    /// </summary>
    public static T Required<T>(this Component owner, T? part, [CallerMemberName] string name = "") where T : class =>
        part ?? throw new InvalidOperationException(
            $"{owner.GetType().Name} on \"{owner.SceneObject.Name}\" was not given its {name} by the scene builder");
}
