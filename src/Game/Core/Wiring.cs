using System.Reflection;
using System.Runtime.CompilerServices;
using Linkline.Platform.Scene;

namespace Linkline.Game.Core;

/// <summary>How a behaviour reads the parts its scene builder gave it, and how a scene is checked for parts not given.</summary>
public static class Wiring
{
    /// <summary>The part, read in the getter of the property named after it; a clear fault naming the behaviour and the part when its scene builder did not give it.</summary>
    public static T Required<T>(this Component owner, T? part, [CallerMemberName] string name = "") where T : class =>
        part ?? throw new InvalidOperationException(
            $"{owner.GetType().Name} on \"{owner.SceneObject.Name}\" was not given its {name} by the scene builder");

    /// <summary>Every <see cref="WiredAttribute"/> part left unset in the world, active or not, as "Type.Part on \"object\"".</summary>
    public static List<string> Missing(World world)
    {
        var missing = new List<string>();
        foreach (var obj in world.Objects)
        {
            if (obj.IsDestroyed)
            {
                continue;
            }
            foreach (var component in obj.Components)
            {
                foreach (var property in WiredParts(component.GetType()))
                {
                    if (IsUnset(property, component))
                    {
                        missing.Add($"{component.GetType().Name}.{property.Name} on \"{obj.Name}\"");
                    }
                }
            }
        }
        return missing;
    }

    /// <summary>Throws, naming every part, when the scene builder left any <see cref="WiredAttribute"/> part unset.</summary>
    public static void Check(World world)
    {
        var missing = Missing(world);
        if (missing.Count > 0)
        {
            throw new InvalidOperationException("The scene builder did not wire: " + string.Join(", ", missing));
        }
    }

    // A part read through Required throws when unset; that counts as missing too.
    private static bool IsUnset(PropertyInfo property, Component component)
    {
        try
        {
            return property.GetValue(component) is null;
        }
        catch (TargetInvocationException e) when (e.InnerException is InvalidOperationException)
        {
            return true;
        }
    }

    private static IEnumerable<PropertyInfo> WiredParts(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.IsDefined(typeof(WiredAttribute)));
}
