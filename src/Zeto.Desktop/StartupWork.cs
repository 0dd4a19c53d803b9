using Zeto.Desktop.Rendering;
using Zeto.Engine;
using Zeto.Engine.UI;

namespace Zeto.Desktop;

/// <summary>
/// Start-up work that needs no graphics device, run on worker threads while the window and the
/// device are made: the game's boot (which builds the first scene), a full collection of the
/// boot's garbage, then the decoding of every picture that scene shows. The game thread waits for
/// the boot before it touches the world, and uploads the decoded pictures when it first draws
/// them. The fonts are found and mapped on another worker at the same time.
/// </summary>
public sealed class StartupWork
{
    private readonly Task _boot;

    private StartupWork(World world, Action<World> boot, StartupTimeline timeline)
    {
        Text = TextRenderer.LoadInBackground(world.Log, () => timeline.Mark("fonts"));
        _boot = Task.Run(() =>
        {
            boot(world);

            // The boot reads every level file, and none of that garbage has been collected yet
            // (the young generation is sized to the processor's cache); collect it before the
            // first scene's pictures decode, so the two never sit in memory together.
            LoadMemoryTrim.CollectNow();
            foreach (var root in world.Roots)
            {
                PrefetchShown(root);
            }
        });
    }

    /// <summary>Decodes of the first scene's pictures, for the renderer.</summary>
    public PicturePrefetch Pictures { get; } = new();

    /// <summary>The text renderer, its fonts loading in the background.</summary>
    public TextRenderer Text { get; }

    /// <summary>Starts the boot and the font loading; call as early as the world exists.</summary>
    public static StartupWork Begin(World world, Action<World> boot, StartupTimeline timeline) => new(world, boot, timeline);

    /// <summary>Waits for the boot; its failure is thrown here, on the game thread.</summary>
    public void WaitForBoot() => _boot.GetAwaiter().GetResult();

    private void PrefetchShown(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is Image { Enabled: true, Sprite: { } sprite })
            {
                Pictures.Start(sprite);
            }
        }

        foreach (var child in node.Children)
        {
            PrefetchShown(child);
        }
    }
}
