using Linkline.Platform.Input;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>
/// The window around the engine: open it, load what the frame needs, run step-then-draw until the
/// window closes, then unload in reverse order.
/// </summary>
public sealed class DesktopHost(DesktopOptions options, Action<World> scene, bool quitOnEscape)
{
    public const string Title = "Linkline";
    /// <summary>A frame longer than this (a stall, a debugger) is counted as this long, so timed sequences do not jump.</summary>
    public const float MaxFrameSeconds = 0.25f;

    public int Run()
    {
        DesktopServices services;
        try
        {
            services = DesktopServices.Create(DataDirectory.Create(DataDirectory.Resolve(options.DataDir)));
        }
        catch (IOException e)
        {
            throw new UsageException(e.Message);
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        var keeper = new WindowKeeper(services.DataDir, services.World.Log);
        var (width, height, restore) = keeper.Opening(options);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
        InitWindow(width, height, Title);
        if (!IsWindowReady())
        {
            services.World.Log.Error("The window could not be opened (no usable OpenGL display?)");
            services.Dispose();
            return 1;
        }
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(OptionParser.MinimumSide, OptionParser.MinimumSide);
        if (restore is not null)
        {
            keeper.Restore(restore);
        }

        // Every Load has its Unload: whatever was loaded is released in reverse order, the window last.
        var loaded = new Stack<IDisposable>();
        T Load<T>(T resource) where T : IDisposable
        {
            loaded.Push(resource);
            return resource;
        }
        try
        {
            var world = Load(services).World;
            var fonts = Load(DesktopFonts.Load(world.Log));
            var renderer = Load(new FrameRenderer(fonts, world.Log));
            world.Audio.Backend = Load(RaylibAudioBackend.Open(world.Log));

            // The engine's screen is the design canvas: pointer, camera and UI all speak its pixels.
            world.Input.ScreenSize = CanvasTarget.DesignSize;
            world.Events.TextMeasurer = renderer.TextMeasurer;
            world.RegisterScene(scene);
            world.LoadSceneNow(0);
            world.Log.Info($"Window ready {GetScreenWidth()}x{GetScreenHeight()}");
            return Loop(world, renderer, keeper);
        }
        finally
        {
            keeper.Finish();
            while (loaded.Count > 0)
            {
                loaded.Pop().Dispose();
            }
            CloseWindow();
        }
    }

    private int Loop(World world, FrameRenderer renderer, WindowKeeper keeper)
    {
        var input = new DesktopInput();
        var focused = true;
        var frameRate = 0;
        var drawn = false;
        while (!WindowShouldClose())
        {
            frameRate = ApplyFrameRate(world.Time.TargetFrameRate, frameRate);
            var box = WindowLetterbox.For(GetScreenWidth(), GetScreenHeight());
            var frame = input.Read(box);
            if (HandleHostKeys(input, world.Log))
            {
                break;
            }
            world.Input.Feed(frame);

            var nowFocused = IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                world.SetApplicationFocus(focused);
            }

            world.Step(MathF.Min(GetFrameTime(), MaxFrameSeconds));
            keeper.Frame(world);

            var shoot = options.ScreenshotPath is not null && world.Time.UnscaledTimeSinceStart >= options.ScreenshotAfter;
            renderer.Draw(world, box, shoot ? options.ScreenshotPath : null);
            if (!drawn)
            {
                // Start-up is measured up to here (bench/Figures): the first picture on screen.
                drawn = true;
                world.Log.Info("First frame drawn");
            }
            if (shoot)
            {
                world.Log.Info($"Screenshot saved to {Path.GetFullPath(options.ScreenshotPath!)}");
                return 0;
            }
        }
        return 0;
    }

    /// <returns>True when the host should close.</returns>
    private bool HandleHostKeys(DesktopInput input, Linkline.Platform.Services.Log log)
    {
        foreach (var key in input.KeysThisFrame)
        {
            if (key == Key.F11)
            {
                ToggleBorderlessWindowed();
                log.Info(IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Full screen on" : "Full screen off");
            }
            else if (key == Key.Q && input.ControlHeld)
            {
                return true;
            }
            else if (key == Key.Escape && quitOnEscape)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The game asks for a frame rate; we give it as far as the monitor shows frames.</summary>
    private static int ApplyFrameRate(int requested, int current)
    {
        var refresh = GetMonitorRefreshRate(GetCurrentMonitor());
        var cap = refresh > 0 ? refresh : 60;
        var wanted = requested > 0 ? Math.Min(requested, cap) : cap;
        if (wanted != current)
        {
            SetTargetFPS(wanted);
        }
        return wanted;
    }
}
