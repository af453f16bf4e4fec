using Linkline.Desktop.Icon;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>
/// The window around the engine: open it, load what the frame needs, run step-then-draw until the
/// window closes, then unload in reverse order. The scene's builder may still be in the making on a worker (the game
/// reads its content so); a <see cref="UsageException"/> from it stops the start with its message.
/// </summary>
public sealed class DesktopHost(DesktopOptions options, Task<Action<World>> scene, bool quitOnEscape)
{
    public const string Title = "Linkline";
    /// <summary>A frame longer than this (a stall, a debugger) is counted as this long, so timed sequences do not jump.</summary>
    public const float MaxFrameSeconds = 0.25f;

    /// <summary>
    /// No multisampling: every frame is drawn into the canvas, a plain texture at twice the default window's size, and
    /// the window only shows that texture, so samples of the window's own would smooth nothing. They would cost 30 MB.
    /// </summary>
    /// <remarks>
    /// No HighDpiWindow either: on X11 it made raylib draw the picture twice too large after the first resize on a
    /// high-density screen. The window's size is scaled by the screen's density instead (<see cref="WindowKeeper.Place"/>).
    /// </remarks>
    public const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

    public int Run()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // The window takes a while to open, on this thread. Meanwhile the fonts are rasterised on workers and the
        // scene's content is read and checked (it started before us), and the code that runs after the window is
        // compiled ahead (StartupProfile); so only what decides the window's size comes first.
        using var fontsComing = DesktopFonts.BeginLoading();
        var iconComing = WindowIcon.PaintInBackground();
        // The sound device opens on a worker too, once the content has proved sound: on a machine without sound its
        // library has plenty to say, and a damaged install says only what is damaged.
        var soundComing = scene.ContinueWith(s => s.IsCompletedSuccessfully ? RaylibAudioBackend.OpenDevice() : null, TaskScheduler.Default);
        string dataDir;
        string stateDir;
        try
        {
            dataDir = DataDirectory.Create(DataDirectory.Resolve(options.DataDir));
            stateDir = DataDirectory.Create(StateDirectory.Resolve(options.DataDir));
        }
        catch (IOException e)
        {
            throw new UsageException(e.Message);
        }
        // Before anything is moved or written: a second copy leaves the first one's files alone.
        using var instance = InstanceLock.Take(dataDir);
        // The game's log comes after the window; what moving the old files and reading the placement have to say waits for it.
        var early = new CapturingLogSink();
        var earlyLog = new Log();
        earlyLog.AddSink(early);
        foreach (var line in StateDirectory.MoveOver(dataDir, stateDir, [DataDirectory.LogFile], [WindowPlacement.FileName]))
        {
            earlyLog.Write(line.Level, line.Text);
        }
        var (width, height, restore) = WindowKeeper.Opening(options, stateDir, earlyLog);
        // Hidden until it has its place and size: no window jumps on the screen.
        SetConfigFlags(WindowFlags | ConfigFlags.HiddenWindow);
        InitWindow(width, height, Title);

        // The console holds its lines until the content has proved sound.
        var console = new HeldLogSink(new ConsoleLogSink());
        var services = DesktopServices.Create(dataDir, console, stateDir);
        foreach (var line in early.Lines)
        {
            services.World.Log.Write(line.Level, line.Text);
        }
        if (!IsWindowReady())
        {
            console.Release();
            services.World.Log.Error("The window could not be opened (no usable OpenGL display?)");
            soundComing.ContinueWith(s => s.Result?.Dispose(), TaskScheduler.Default).Wait();
            services.Dispose();
            return 1;
        }
        if (Native.QuickClicks.Install() is { } unseen)
        {
            services.World.Log.Info($"Quick clicks are not seen: {unseen}");
        }
        var keeper = new WindowKeeper(stateDir, services.World.Log, restore);
        iconComing.Result.Apply();
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(DesktopOptions.SmallestWidth, DesktopOptions.SmallestHeight);
        keeper.Place(options, restore);
        ClearWindowState(ConfigFlags.HiddenWindow);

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
            var fonts = Load(fontsComing.Finish(world.Log));
            var renderer = Load(new FrameRenderer(fonts, world.Log));
            world.RegisterScene(Join(scene, console));
            world.Audio.Backend = Load(soundComing.Result!.Reported(world.Log));

            // The engine's screen is the design canvas: pointer, camera and UI all speak its pixels.
            world.Input.ScreenSize = CanvasTarget.DesignSize;
            world.Events.TextMeasurer = renderer.TextMeasurer;
            world.LoadSceneNow(0);
            world.Log.Info(HostLogTexts.WindowReady(GetScreenWidth(), GetScreenHeight()));
            return Loop(world, renderer, keeper);
        }
        finally
        {
            // Whatever stopped the start, the console shows what was held for it (a dropped one stays quiet).
            console.Release();
            keeper.Finish();
            while (loaded.Count > 0)
            {
                loaded.Pop().Dispose();
            }
            CloseWindow();
        }
    }

    /// <summary>The scene's builder once it is made; a start stopped by bad content says nothing on the console but why.</summary>
    private static Action<World> Join(Task<Action<World>> scene, HeldLogSink console)
    {
        try
        {
            return scene.GetAwaiter().GetResult();
        }
        catch (UsageException)
        {
            console.Drop();
            throw;
        }
        finally
        {
            console.Release();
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
                world.Log.Info(HostLogTexts.FirstFrameDrawn);
                StartupProfile.End();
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
