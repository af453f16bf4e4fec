using System.Globalization;
using System.Runtime.InteropServices;

namespace Linkline.Desktop.Native;

/// <summary>
/// The window library (GLFW) that raylib carries inside itself. Raylib does not export its functions, but its shared
/// library keeps their symbols, so we find them there: its load address is that of an exported function (InitWindow)
/// less that function's symbol value. Null members are functions this build of the library does not show.
/// </summary>
public sealed unsafe class GlfwInside
{
    private const string Anchor = "InitWindow";
    private const string Init = "glfwInit";
    private const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";
    private const string GetMonitors = "glfwGetMonitors";
    private const string GetMonitorWorkarea = "glfwGetMonitorWorkarea";
    // packaging/build-deb.sh keeps exactly these symbols when it strips the library for the package.

    private static readonly Lazy<GlfwInside> Shared = new(Locate);

    private GlfwInside(string? problem, IReadOnlyDictionary<string, nint> functions)
    {
        Problem = problem;
        functions.TryGetValue(Init, out var init);
        functions.TryGetValue(SetMouseButtonCallback, out var setMouse);
        functions.TryGetValue(GetMonitors, out var monitors);
        functions.TryGetValue(GetMonitorWorkarea, out var workarea);
        InitFunction = (delegate* unmanaged<int>)init;
        SetMouseButtonCallbackFunction = (delegate* unmanaged<nint, nint, nint>)setMouse;
        GetMonitorsFunction = (delegate* unmanaged<int*, nint*>)monitors;
        GetMonitorWorkareaFunction = (delegate* unmanaged<nint, int*, int*, int*, int*, void>)workarea;
    }

    /// <summary>The library and its functions as this process loaded them; looked up once.</summary>
    public static GlfwInside Instance => Shared.Value;

    /// <summary>Starts the look-up on a worker, so that it runs while the command line is read; <see cref="Instance"/> waits for it.</summary>
    public static void LocateInBackground() => Task.Run(() => Shared.Value);

    /// <summary>Why some function could not be found, in a few words; null when all were.</summary>
    public string? Problem { get; }

    /// <summary>glfwInit: GLFW_TRUE (1) once the display is open. Raylib's own later call then finds it open.</summary>
    public delegate* unmanaged<int> InitFunction { get; }

    /// <summary>glfwSetMouseButtonCallback(window, callback): sets the window's handler and gives back the one before.</summary>
    public delegate* unmanaged<nint, nint, nint> SetMouseButtonCallbackFunction { get; }

    /// <summary>glfwGetMonitors(&amp;count): the monitors, in the order raylib numbers them.</summary>
    public delegate* unmanaged<int*, nint*> GetMonitorsFunction { get; }

    /// <summary>glfwGetMonitorWorkarea(monitor, &amp;x, &amp;y, &amp;width, &amp;height): the part of the monitor panels and docks leave free.</summary>
    public delegate* unmanaged<nint, int*, int*, int*, int*, void> GetMonitorWorkareaFunction { get; }

    private static GlfwInside Locate()
    {
        var none = new Dictionary<string, nint>();
        try
        {
            if (!NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null, out var handle)
                || !NativeLibrary.TryGetExport(handle, Anchor, out var anchor))
            {
                return new GlfwInside("raylib's library was not found", none);
            }
            if (FileMapping(anchor) is not { } file)
            {
                return new GlfwInside("raylib's library file was not found in /proc/self/maps", none);
            }
            var symbols = ElfSymbols.Find(File.ReadAllBytes(file), [Anchor, Init, SetMouseButtonCallback, GetMonitors, GetMonitorWorkarea]);
            if (!symbols.TryGetValue(Anchor, out var anchorValue))
            {
                return new GlfwInside($"{file} keeps no symbol table", none);
            }
            var loadAddress = anchor - (nint)anchorValue;
            var functions = new Dictionary<string, nint>(symbols.Count);
            foreach (var (name, value) in symbols)
            {
                functions[name] = loadAddress + (nint)value;
            }
            functions.Remove(Anchor);
            string[] needed = [Init, SetMouseButtonCallback];
            var missing = Array.FindAll(needed, n => !functions.ContainsKey(n));
            return new GlfwInside(missing.Length > 0 ? $"{file} does not show {string.Join(", ", missing)}" : null, functions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or OverflowException
                                      or BadImageFormatException)
        {
            return new GlfwInside($"raylib's library could not be read ({e.Message})", none);
        }
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process.</summary>
    private static string? FileMapping(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6)
            {
                continue;
            }
            var range = parts[0].Split('-');
            var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if ((ulong)address >= start && (ulong)address < end)
            {
                return parts[5].Trim();
            }
        }
        return null;
    }
}
