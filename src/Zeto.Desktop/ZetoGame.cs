using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Zeto.Desktop.Rendering;
using Zeto.Engine;
using Zeto.Engine.Input;
using VellEditor_Zeto;
using Zeto.Game;

namespace Zeto.Desktop;

/// <summary>
/// The desktop window around one world: a resizable portrait window (F11: borderless fullscreen),
/// a fixed-step loop at the game's frame rate that feeds the mouse and steps the world, and the
/// canvas renderer, which draws only frames whose picture can have changed (<see cref="RedrawPolicy"/>).
/// F9 flips the ads' no-ads mode. Esc, ← / → and M go to the game's keys; the cursor is a hand over
/// what takes a tap. The window's place, size and fullscreen come back from the desktop settings
/// file and are written there when the game stops.
/// </summary>
public sealed class ZetoGame : Microsoft.Xna.Framework.Game
{
    public const int DefaultFrameRate = 60;

    private readonly GraphicsDeviceManager _graphics;
    private readonly World _world;
    private readonly HostOptions _options;

    /// <summary>With --watch: changed content files, applied between frames.</summary>
    public ContentWatcher? Watcher { get; init; }
    private readonly DateTime _processStart;
    private readonly StartupTimeline _timeline;
    private readonly RedrawPolicy _redraw;
    private readonly LoadMemoryTrim _trim;
    private readonly FrameStats? _frameStats;
    private WindowEvents? _windowEvents;
    private readonly StartupWork _startup;
    private readonly PointerFeed _pointer = new();
    private WindowMouse? _mouse;
    private readonly List<ButtonEdge> _edges = [];
    private readonly FrameMeter? _meter;
    private readonly Action<World> _boot;
    private CanvasRenderer? _renderer;
    private TextRenderer? _text;
    private readonly (int Width, int Height) _initialSize;
    private Rectangle _windowed;
    private bool _fullscreen;
    private int _frameRate = int.MinValue;
    private bool _firstFrameLogged;
    private volatile bool _exitRequested;
    private bool _drawFailureLogged;
    private readonly DesktopSettings _settings;
    private readonly Dictionary<Keys, GameKey> _gameKeys = new()
    {
        [Keys.Escape] = GameKey.Escape,
        [Keys.Left] = GameKey.Left,
        [Keys.Right] = GameKey.Right,
        [Keys.M] = GameKey.M,
        [Keys.N] = GameKey.N,
    };
    private readonly KeyFeed _keys = new();
    private readonly Action<string>? _trace;
    private readonly RestWatch? _rest;
    private readonly NextStepTrace? _nextStepTrace;
    private readonly List<Keys> _pressedKeys = [];
    private bool _handCursor;
    private System.Numerics.Vector2 _cursorCheckedAt = new(float.NaN, float.NaN);
    private long _cursorCheckedChanges = -1;

    /// <param name="world">The world to run and draw.</param>
    /// <param name="options">The command line.</param>
    /// <param name="processStartUtc">When the process started, for the start-up time line.</param>
    /// <param name="boot">Fills the world, on a worker thread while the window and device are made; the game's boot by default.</param>
    /// <param name="timeline">The start-up marks so far (a new one from <paramref name="processStartUtc"/> when null).</param>
    /// <param name="startup">Boot and fonts already started on workers (see <see cref="StartupWork"/>); else they start here, with <paramref name="boot"/>.</param>
    public ZetoGame(World world, HostOptions options, DateTime processStartUtc, Action<World>? boot = null, StartupTimeline? timeline = null,
        StartupWork? startup = null)
    {
        _world = world;
        _boot = boot ?? (w => Boot(w, options));
        _options = options;
        _processStart = processStartUtc;
        _timeline = timeline ?? new StartupTimeline(processStartUtc);
        _timeline.Mark("window");
        _timeline.Watch(world.Scenes);
        _redraw = new RedrawPolicy(world.Redraw) { Always = options.MeasureFrames > 0 };
        _trim = new LoadMemoryTrim(() =>
        {
            double ms = LoadMemoryTrim.TimeCollectNow();
            var heap = GC.GetGCMemoryInfo();
            world.Log.Log($"memory: collected after loading in {ms:0.0} ms, {ProcessFacts.ResidentBytes() / (1024 * 1024)} MB resident, "
                + $"GC heap {heap.HeapSizeBytes / (1024.0 * 1024.0):0.0} MB ({heap.TotalCommittedBytes / (1024.0 * 1024.0):0.0} MB committed)");
        });
        if (options.FrameStats)
        {
            _frameStats = new FrameStats(world.Redraw, options.FrameStatsPeriod, world.Log.Log);
        }
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _settings = DesktopSettings.For(world);
        _initialSize = RememberedSize(display.Width, display.Height) ?? Letterbox.InitialWindowSize(display.Width, display.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _initialSize.Width,
            PreferredBackBufferHeight = _initialSize.Height,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = "Zeto";
        Window.KeyDown += (_, e) => _keys.Down(e.Key);
        Window.KeyUp += (_, e) => _keys.Up(e.Key);
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        InactiveSleepTime = TimeSpan.Zero;
        if (options.MeasureFrames > 0)
        {
            // Unpaced, so the numbers are what a frame costs, not the pacing.
            _meter = new FrameMeter(world.Scenes, options.MeasureFrames);
            _graphics.SynchronizeWithVerticalRetrace = false;
            IsFixedTimeStep = false;
        }
        else
        {
            ApplyFrameRate();
        }

        if (options.TraceInput)
        {
            _trace = world.Log.Log;
            _pointer.Trace = _trace;
            _rest = new RestWatch();
            _nextStepTrace = new NextStepTrace();
        }

        // Boot, first pictures and fonts on worker threads while the window and device are made.
        _startup = startup ?? StartupWork.Begin(world, _boot, _timeline);
        _text = _startup.Text;
    }

    /// <summary>The title; --stage N a stage through the title and the scene flow; --scene NAME any registered scene.</summary>
    public static void Boot(World world, HostOptions options, INextStepFinder? nextStepFinder = null)
    {
        var boot = new GameBootOptions { NextStepFinder = nextStepFinder };
        if (options.Scene is { } scene)
        {
            GameBoot.StartScene(world, scene, boot);
        }
        else if (options.Stage is { } stage)
        {
            GameBoot.Start(world, stage, LoadingScreenPass.First, boot);
        }
        else if (options.MeasureFrames > 0)
        {
            GameBoot.Start(world, 1, LoadingScreenPass.First, boot);
        }
        else
        {
            GameBoot.StartTitle(world, boot);
        }
    }

    /// <summary>Asks the loop to stop after the current frame; safe from any thread (signal handlers).</summary>
    public void RequestExit() => _exitRequested = true;

    protected override void LoadContent()
    {
        _timeline.Mark("device");
        _renderer = new CanvasRenderer(GraphicsDevice, _world.Log, _text!, _startup.Pictures);
        _timeline.Mark("renderer");
        _mouse = WindowMouse.Open();
        if (!_mouse.ReadsWindowState)
        {
            _world.Log.Log("mouse: SDL's window mouse state is not available; drags may only move on release");
        }
        else if (!_mouse.WatchesButtons)
        {
            _world.Log.Log("mouse: SDL's event watch is not available; a click shorter than a frame may be missed");
        }
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        string pace = _meter == null ? $"{_frameRate} frames per second" : "unpaced for measuring";
        _world.Log.Log($"window {_initialSize.Width}x{_initialSize.Height} on a {display.Width}x{display.Height} screen, {pace}");
        RestoreWindow();
        WindowIcon.Apply(GraphicsDevice, Window.Handle, _world.Assets.Root, _world.Log);
        _renderer.WarmUp(CurrentLetterbox());
        _startup.WaitForBoot();
        _timeline.Mark("boot");
        _renderer.WatchScenes(_world);
        WatchWindow();
        Exiting += (_, _) => KeepWindowSettings();
        Activated += (_, _) => _world.Services.NotifyBackground(false);
        Deactivated += (_, _) => _world.Services.NotifyBackground(true);
    }

    protected override void Update(GameTime gameTime)
    {
        _redraw.UpdateStarted();
        if (_exitRequested)
        {
            _frameStats?.Flush();
            _world.Log.Log("stopping");
            Exit();
            return;
        }

        if (_meter == null)
        {
            ApplyFrameRate();
        }

        _pressedKeys.Clear();
        _keys.Take(Keyboard.GetState(), _pressedKeys);
        foreach (var key in _pressedKeys)
        {
            PressKey(key);
        }

        long edgesBefore = _pointer.Edges;
        var mouse = _mouse ??= WindowMouse.Open();
        _edges.Clear();
        mouse.TakeEdges(_edges);
        var (mouseX, mouseY, leftDown) = mouse.Read();
        if (mouse.WatchesButtons)
        {
            _pointer.Feed(_world.Input, CurrentLetterbox(), _edges, mouseX, mouseY, leftDown);
        }
        else
        {
            _pointer.Poll(_world.Input, CurrentLetterbox(), mouseX, mouseY, leftDown);
        }

        _pointer.Wheel(_world.Input, CurrentLetterbox(), mouseX, mouseY, Mouse.GetState().ScrollWheelValue);
        try
        {
            _meter?.BeginUpdate();
            _frameStats?.BeforeUpdate();
            Watcher?.Apply(_world);
            _world.Step(gameTime.ElapsedGameTime.TotalSeconds);
            if (_rest != null)
            {
                if (_pointer.Edges != edgesBefore || _pressedKeys.Count > 0)
                {
                    _rest.InputSeen();
                }

                _rest.AfterUpdate(_world);
                _nextStepTrace?.AfterUpdate(_world, _trace!);
            }

            _frameStats?.AfterUpdate();
            _meter?.EndUpdate();
            UpdateCursor();
            if (_renderer != null)
            {
                _trim.Update(_renderer.UploadedBytes);
            }
        }
        catch (Exception e)
        {
            _world.Log.LogError($"frame failed: {e}");
        }

        base.Update(gameTime);
    }

    /// <summary>A frame is drawn and presented only when the picture can have changed; otherwise the last one stays.</summary>
    protected override bool BeginDraw()
    {
        if (base.BeginDraw() && _redraw.ShouldDraw(CurrentLetterbox(), _renderer?.HasPendingWork ?? false))
        {
            return true;
        }

        // Nothing changed: the picture on the screen is this frame's.
        _rest?.PictureShown(_world.Log.Log);
        if (IsFixedTimeStep)
        {
            _redraw.WaitAfterKeptFrame(TargetElapsedTime);
        }

        return false;
    }

    protected override void Draw(GameTime gameTime)
    {
        _meter?.BeginDraw();
        try
        {
            _renderer?.Draw(_world, CurrentLetterbox());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Logged once: a fault that repeats every frame would flood the log.
            if (!_drawFailureLogged)
            {
                _drawFailureLogged = true;
                _world.Log.LogError($"drawing failed: {e}");
            }
        }

        base.Draw(gameTime);
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            double seconds = (DateTime.UtcNow - _processStart).TotalSeconds;
            _world.Log.Log($"first frame drawn {seconds:0.00} s after start, {ProcessFacts.ResidentBytes() / (1024 * 1024)} MB resident");
        }
    }

    /// <summary>Presents the frame; with --measure-frames also closes the frame's timing.</summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        _timeline.FramePresented(_world.Log);
        _rest?.PictureShown(_world.Log.Log);
        _frameStats?.Presented();
        if (_meter == null)
        {
            return;
        }

        _meter.EndDraw();
        if (_meter.Done && !_exitRequested)
        {
            _world.Log.Log(_meter.Report(_options.Stage ?? 1));
            RequestExit();
        }
    }

    /// <summary>Window events that need the picture again: exposed, shown, restored, resized, focus back.</summary>
    private void WatchWindow()
    {
        _windowEvents = WindowEvents.Open(_redraw.WindowChanged, _trace == null ? null : (x, y) => _trace($"window moved to {x},{y}"));
        if (!_windowEvents.Watching)
        {
            _world.Log.Log("window: SDL's event watch is not available; the picture is redrawn only when the scene changes");
        }

        Window.ClientSizeChanged += (_, _) => _redraw.WindowChanged();
        Activated += (_, _) => _redraw.WindowChanged();
    }

    protected override void UnloadContent()
    {
        _windowEvents?.Dispose();
        _mouse?.Dispose();
        _renderer?.Dispose();
        _text?.Dispose();
        base.UnloadContent();
    }

    /// <summary>The window's real client area (a window manager may refuse a requested size), letterboxed.</summary>
    private Letterbox CurrentLetterbox()
    {
        var bounds = Window.ClientBounds;
        return Letterbox.Fit(bounds.Width, bounds.Height);
    }

    /// <summary>Follows the game's target frame rate; none (0 or less) runs unpaced.</summary>
    private void ApplyFrameRate()
    {
        int rate = _world.Services.TargetFrameRate;
        if (rate == _frameRate)
        {
            return;
        }

        _frameRate = rate;
        IsFixedTimeStep = rate > 0;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / (rate > 0 ? rate : DefaultFrameRate));
    }

    /// <summary>
    /// Borderless fullscreen as a borderless window over the whole screen: works with any window
    /// manager and without one, and leaves the display mode alone.
    /// </summary>
    private void ToggleFullscreen()
    {
        _fullscreen = !_fullscreen;
        if (_fullscreen)
        {
            var bounds = Window.ClientBounds;
            _windowed = new Rectangle(Window.Position, new Point(bounds.Width, bounds.Height));
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            Window.IsBorderless = true;
            Window.Position = Point.Zero;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
        }
        else
        {
            Window.IsBorderless = false;
            _graphics.PreferredBackBufferWidth = _windowed.Width;
            _graphics.PreferredBackBufferHeight = _windowed.Height;
        }

        _graphics.ApplyChanges();
        if (!_fullscreen)
        {
            Window.Position = _windowed.Location;
        }

        _world.Log.Log(_fullscreen ? "fullscreen" : "windowed");
        KeepWindowSettings();
    }

    /// <summary>F11 toggles fullscreen, F9 (a debug control) the no-ads mode; the game's keys are queued for it.</summary>
    private void PressKey(Keys key)
    {
        if (key == Keys.F11)
        {
            ToggleFullscreen();
        }
        else if (key == Keys.F9)
        {
            GameBoot.ToggleAdsSkipMode(_world);
        }
        else if (_gameKeys.TryGetValue(key, out var gameKey))
        {
            _world.Keys.Press(gameKey);
            _trace?.Invoke("key " + gameKey);
        }
    }

    /// <summary>A hand over anything that takes a tap, the arrow elsewhere.</summary>
    private void UpdateCursor()
    {
        // What lies under a still pointer changes only with the picture.
        var at = _world.Input.Position;
        long changes = _world.Redraw.RaiseCount;
        if (at == _cursorCheckedAt && changes == _cursorCheckedChanges)
        {
            return;
        }

        _cursorCheckedAt = at;
        _cursorCheckedChanges = changes;
        bool hand = _world.EventSystem.IsTappableAt(_world.Input.Position);
        if (hand != _handCursor)
        {
            _handCursor = hand;
            Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
        }
    }

    /// <summary>The remembered window size, when the settings file has one that fits the screen.</summary>
    private (int Width, int Height)? RememberedSize(int screenWidth, int screenHeight) =>
        _settings.Window is { } p && p.Width <= screenWidth && p.Height <= screenHeight ? (p.Width, p.Height) : null;

    /// <summary>Puts the window where it was (if that is still on the screen) and back into fullscreen if it was.</summary>
    private void RestoreWindow()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (_settings.Window is { } p && RememberedSize(display.Width, display.Height) != null)
        {
            // At least a corner of the window stays on the screen, or it would be lost.
            int x = Math.Clamp(p.X, 0, Math.Max(0, display.Width - 100));
            int y = Math.Clamp(p.Y, 0, Math.Max(0, display.Height - 100));
            Window.Position = new Point(x, y);
            _world.Log.Log($"window placed at {x},{y} ({p.Width}x{p.Height}) as last time");
        }

        if (_settings.Fullscreen && !_fullscreen)
        {
            ToggleFullscreen();
        }
    }

    /// <summary>Writes the window's place, size and fullscreen to the desktop settings file.</summary>
    private void KeepWindowSettings()
    {
        var windowed = _fullscreen ? _windowed : new Rectangle(Window.Position, new Point(Window.ClientBounds.Width, Window.ClientBounds.Height));
        var placement = new WindowPlacement(windowed.X, windowed.Y, windowed.Width, windowed.Height);
        if (placement.IsUsable)
        {
            _settings.Window = placement;
        }

        _settings.Fullscreen = _fullscreen;
        _settings.Save(_world.Log);
    }
}
