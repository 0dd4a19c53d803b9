using Zeto.Engine;
using Zeto.Engine.Hosting;

namespace Zeto.Tests.Engine;

/// <summary>A headless world over an empty resource folder, for engine-only tests.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly string _root;

    public EngineFixture()
    {
        _root = Path.Combine(Path.GetTempPath(), "zeto-engine-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_root, "LevelDatas"));
        Host = new HeadlessHost(_root);
    }

    public HeadlessHost Host { get; }

    /// <summary>The resource folder (content/) of this world.</summary>
    public string Root => _root;

    public World World => Host.World;

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
