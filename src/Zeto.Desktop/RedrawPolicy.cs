using System.Diagnostics;
using Zeto.Engine;

namespace Zeto.Desktop;

/// <summary>
/// Whether a frame is drawn: only when the picture can have changed since the last one drawn.
/// That is when the world raised its <see cref="RedrawSignal"/> (a node, graphic, button, canvas,
/// tween, animator or flow step changed what is shown, a scene came or went), when the window was
/// resized, exposed, shown or restored, or when the renderer has work that waits for a frame.
/// Otherwise the last presented frame stays on screen, and the loop goes on stepping the world and
/// polling input at the frame rate.
/// </summary>
public sealed class RedrawPolicy
{
    private readonly RedrawSignal _scene;
    private Letterbox _lastBox;
    private bool _drewOnce;
    private volatile bool _windowChanged;

    private long _updateStarted;

    public RedrawPolicy(RedrawSignal scene) => _scene = scene;

    /// <summary>Draw every frame (frame measurements).</summary>
    public bool Always { get; init; }

    public long FramesDrawn { get; private set; }

    public long FramesSkipped { get; private set; }

    /// <summary>Called when a frame's update begins, for <see cref="WaitAfterKeptFrame"/>.</summary>
    public void UpdateStarted() => _updateStarted = Stopwatch.GetTimestamp();

    /// <summary>
    /// After a kept frame, sleeps until shortly before the next update is due, so the fixed-step
    /// loop does not spin through the time a draw would have taken. Input is still read every frame.
    /// </summary>
    public void WaitAfterKeptFrame(TimeSpan frameTime)
    {
        var left = frameTime - Stopwatch.GetElapsedTime(_updateStarted) - TimeSpan.FromMilliseconds(0.3);
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }
    }

    /// <summary>The window was exposed, shown, restored or resized: its picture has to be drawn again.</summary>
    public void WindowChanged() => _windowChanged = true;

    /// <summary>
    /// Decides for one frame; a frame it agrees to must be drawn and presented (it lowers the signals).
    /// <paramref name="rendererPending"/>: the renderer has work that runs in a drawn frame.
    /// </summary>
    public bool ShouldDraw(Letterbox box, bool rendererPending = false)
    {
        bool draw = _scene.Take();
        if (_windowChanged)
        {
            _windowChanged = false;
            draw = true;
        }

        if (!_drewOnce || box != _lastBox || rendererPending || Always)
        {
            draw = true;
        }

        if (draw)
        {
            _drewOnce = true;
            _lastBox = box;
            FramesDrawn++;
        }
        else
        {
            FramesSkipped++;
        }

        return draw;
    }
}
