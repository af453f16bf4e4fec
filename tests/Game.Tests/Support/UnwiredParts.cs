using System.Reflection;
using Linkline.Game.Core;
using Linkline.Platform.Scene;

namespace Linkline.Game.Tests.Support;

/// <summary>The <see cref="WiredAttribute"/> parts a scene builder left unset, so a test can hold a whole scene to its wiring.</summary>
public static class UnwiredParts
{
    /// <summary>Every <see cref="WiredAttribute"/> part left unset in the world, active or not, as "Type.Part on \"object\"".</summary>
    public static List<string> In(World world)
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
