using BenchmarkDotNet.Attributes;
using VellEditor_Zeto;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.Bench;

/// <summary>
/// Reading every shipped stage as the title does at start-up (<see cref="StageList.Load"/>): the
/// list, each level file parsed and walked into its record, each picture and sound it names checked
/// once. A fresh asset cache each call, so the file checks are paid as at a real start.
/// </summary>
[Config(typeof(ShortConfig))]
public class StageListBenchmarks
{
    private string _content = "";
    private readonly DevLog _log = new();

    [GlobalSetup]
    public void Setup() => _content = ContentRoot.Locate();

    [Benchmark]
    public int LoadShippedStages() => StageList.Load(new AssetCache(_content), _log).Count;
}
