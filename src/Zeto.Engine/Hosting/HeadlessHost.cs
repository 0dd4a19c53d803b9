using System.Numerics;
using Zeto.Engine.Assets;
using Zeto.Engine.Audio;
using Zeto.Engine.Input;
using Zeto.Engine.Logging;
using Zeto.Engine.Services;

namespace Zeto.Engine.Hosting;

/// <summary>
/// The engine without a window: a clock stepped by a chosen frame time and pointer events injected
/// at canvas points. Drives the real game code for tests and tools.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataFolder;

    /// <param name="contentRoot">The resource folder; found beside or above the executable by default.</param>
    /// <param name="frameTime">Seconds each frame advances.</param>
    /// <param name="log">The developer log to write to.</param>
    /// <param name="dataFolder">
    /// Persistent data folder; a fresh temporary folder by default, so runs never touch a player's
    /// files. That temporary folder is removed on dispose; a given folder is left as it is.
    /// </param>
    /// <param name="temporaryDataFolder">
    /// The data folder goes away with the run (<see cref="AppServices.TemporaryDataFolder"/>):
    /// for a tool that plays a stage many times over, not for runs that look at the files.
    /// </param>
    public HeadlessHost(string? contentRoot = null, double frameTime = 1.0 / 60.0, DevLog? log = null, string? dataFolder = null,
        bool temporaryDataFolder = false)
    {
        FrameTime = frameTime;
        Audio = new RecordingAudioBackend();
        _ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "zeto-headless-" + Guid.NewGuid().ToString("N"));
        var services = new AppServices(persistentDataPath: DataFolder, urlLauncher: url =>
        {
            OpenedUrls.Add(url);
            return true;
        })
        {
            TemporaryDataFolder = temporaryDataFolder,
        };
        World = new World(new AssetCache(contentRoot ?? ContentRoot.Locate()), log, services, Audio);
    }

    /// <summary>Every call the game made to the audio backend.</summary>
    public RecordingAudioBackend Audio { get; }

    public string DataFolder { get; }

    /// <summary>Addresses the game asked to open (never actually opened).</summary>
    public List<string> OpenedUrls { get; } = [];

    public World World { get; }

    /// <summary>Seconds of game time each frame advances.</summary>
    public double FrameTime { get; set; }

    public DevLog Log => World.Log;

    /// <summary>Where the host's time goes, for measurements; nothing is counted while it is null.</summary>
    public HostMeter? Meter { get; set; }

    /// <summary>Runs the given number of frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            StepFrame(waiting: false);
        }
    }

    /// <summary>Runs frames until at least the given game time has passed.</summary>
    public void RunFor(double seconds)
    {
        double end = World.Time.Now + seconds - 1e-9;
        while (World.Time.Now < end)
        {
            StepFrame(waiting: false);
        }
    }

    /// <summary>
    /// While <see cref="RunUntil"/> waits, leave out the frames in which nothing happens but tweens
    /// moving on (<see cref="World.SkipQuietFrames"/>), counted in its frame budget. Only for a
    /// condition that reads nothing a tween moves: it is not checked in the frames left out. Off by
    /// default: the game's own runs step every frame.
    /// </summary>
    public bool SkipQuietFrames { get; set; }

    /// <summary>Runs frames until the condition holds; false if it did not within the frame budget.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (Check(condition))
            {
                return true;
            }

            if (SkipQuietFrames && i + 1 < maxFrames)
            {
                int skipped = Skip(maxFrames - i - 1);
                i += skipped;
            }

            StepFrame(waiting: true);
        }

        return Check(condition);
    }

    private int Skip(int limit)
    {
        if (Meter is not { } meter)
        {
            return World.SkipQuietFrames(FrameTime, limit);
        }

        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int skipped = World.SkipQuietFrames(FrameTime, limit);
        meter.SkippedFrames += skipped;
        meter.Skips += skipped > 0 ? 1 : 0;
        meter.SkipTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        return skipped;
    }

    private bool Check(Func<bool> condition)
    {
        if (Meter is not { } meter)
        {
            return condition();
        }

        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        bool holds = condition();
        meter.Checks++;
        meter.CheckTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        return holds;
    }

    private void StepFrame(bool waiting)
    {
        if (Meter is not { } meter)
        {
            World.Step(FrameTime);
            return;
        }

        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        World.Step(FrameTime);
        long ticks = System.Diagnostics.Stopwatch.GetTimestamp() - start;
        if (waiting)
        {
            meter.WaitFrames++;
            meter.WaitTicks += ticks;
        }
        else
        {
            meter.InputFrames++;
            meter.InputTicks += ticks;
        }
    }

    /// <summary>Presses the pointer at a canvas point and runs one frame.</summary>
    public void Press(Vector2 at)
    {
        World.Input.Press(at);
        Step();
    }

    /// <summary>Moves the (held) pointer and runs one frame.</summary>
    public void Move(Vector2 to)
    {
        World.Input.MoveTo(to);
        Step();
    }

    /// <summary>Releases the pointer at a canvas point and runs one frame.</summary>
    public void Release(Vector2 at)
    {
        World.Input.MoveTo(at);
        World.Input.Release(at);
        Step();
    }

    /// <summary>Presses a key and runs one frame.</summary>
    public void PressKey(GameKey key)
    {
        World.Keys.Press(key);
        Step();
    }

    /// <summary>A press held across one frame, then a release at the same point.</summary>
    public void Tap(Vector2 at)
    {
        World.Input.MoveTo(at);
        Press(at);
        Release(at);
    }

    /// <summary>Turns the wheel by some notches with the pointer at a canvas point and runs one frame.</summary>
    public void Wheel(Vector2 at, float notches)
    {
        World.Input.MoveTo(at);
        World.Input.Scroll(at, notches);
        Step();
    }

    /// <summary>Press at one point, move in even steps (one frame each) to another, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 6)
    {
        World.Input.MoveTo(from);
        Press(from);
        moves = Math.Max(1, moves);
        for (int i = 1; i <= moves; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)moves));
        }

        Release(to);
    }

    public void Dispose()
    {
        World.Dispose();
        if (!_ownsDataFolder || !Directory.Exists(DataFolder))
        {
            return;
        }

        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Something still holds a file there: a leftover temporary folder is harmless.
        }
    }
}
