using Zeto.Engine;
using Zeto.Engine.Tasks;

namespace Zeto.Game;

/// <summary>
/// A one-line notice under the header that shows for a moment and goes by itself: told when the
/// locked answer button is pressed before the hint is open. A second press starts the moment again.
/// </summary>
public sealed class LadderNotice : Component
{
    /// <summary>Seconds the notice stays up.</summary>
    public const double Duration = 2.5;

    private FrameTask? _hide;

    /// <summary>Shows the notice (its node) for <see cref="Duration"/> seconds.</summary>
    public void Show()
    {
        _hide?.Stop();
        Node.SetActive(true);
        _hide = Invoke(() => Node.SetActive(false), Duration);
    }
}
