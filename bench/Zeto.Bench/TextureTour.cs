using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zeto.Desktop;
using Zeto.Desktop.Rendering;
using Zeto.Engine.Hosting;
using Zeto.LevelCheck;

namespace Zeto.Bench;

/// <summary>
/// Texture memory over a run of stages (1, 2, 3, 1 by default): the real game in a headless host
/// plays each stage's solution script, the stage after the first loaded through the game's own
/// stage flow, and the desktop renderer draws every frame into a real window (Xvfb), so it loads
/// each picture a player would see. After each stage: the renderer's textures, resident memory
/// (all, and anonymous only) and the managed heap; then, for each return to the first stage, how
/// far resident memory is from the previous visit. <c>--keep-textures</c> leaves the renderer's
/// release after scene changes out, for comparison; <c>--trim</c> gives the C heap's free pages
/// back before each reading, so the readings show live memory rather than what the allocator keeps.
/// <c>--laps N</c> plays every stage of the list in turn, N times over, and after each lap prints
/// resident memory against the first lap's end.
/// </summary>
public sealed class TextureTour : Microsoft.Xna.Framework.Game
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;

    /// <summary>Frames between presents; every frame is drawn, which is what loads the textures.</summary>
    private const int PresentEvery = 30;

    private readonly GraphicsDeviceManager _graphics;
    private readonly IReadOnlyList<int> _stages;
    private readonly bool _release;
    private readonly bool _trim;
    private readonly int _laps;
    private bool _ran;

    private TextureTour(IReadOnlyList<int> stages, bool release, bool trim, int laps)
    {
        _stages = stages;
        _laps = laps;
        _release = release;
        _trim = trim;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WindowWidth,
            PreferredBackBufferHeight = WindowHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public int ExitCode { get; private set; } = 1;

    public static int Run(string[] args)
    {
        // The desktop game's native heap settings, so the readings are the game's.
        Zeto.Desktop.NativeHeap.LimitArenas();
        Zeto.Desktop.NativeHeap.ReturnLargeBlocks();
        var stages = new List<int>();
        bool release = true, trim = false;
        int laps = 0;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            if (a == "--laps" && i + 1 < args.Length)
            {
                laps = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture));
            }
            else if (a == "--keep-textures")
            {
                release = false;
            }
            else if (a == "--trim")
            {
                trim = true;
            }
            else if (a == "--smaps" && i + 1 < args.Length)
            {
                _smapsFolder = args[++i];
            }
            else
            {
                stages.AddRange(a.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)));
            }
        }

        if (stages.Count == 0 && laps == 0)
        {
            stages.AddRange([1, 2, 3, 1, 2, 3, 1]);
        }

        using var tour = new TextureTour(stages, release, trim, laps);
        tour.Run();
        return tour.ExitCode;
    }

    protected override void Update(GameTime gameTime)
    {
        if (!_ran)
        {
            _ran = true;
            try
            {
                ExitCode = Tour();
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"texture tour failed: {e}");
                ExitCode = 1;
            }

            Exit();
        }

        base.Update(gameTime);
    }

    /// <summary>With --smaps DIR: the process's memory map at each lap's end, to compare mapping by mapping.</summary>
    private static string? _smapsFolder;

    private static void CopySmaps(string name)
    {
        if (_smapsFolder != null && File.Exists("/proc/self/smaps"))
        {
            Directory.CreateDirectory(_smapsFolder);
            File.WriteAllText(Path.Combine(_smapsFolder, name), File.ReadAllText("/proc/self/smaps"));
        }
    }

    /// <summary>Stage numbers 1..N of the game's list, <paramref name="laps"/> times over.</summary>
    private static List<int> StageLaps(HeadlessHost host, int laps)
    {
        int count = VellEditor_Zeto.StageList.Load(host.World.Assets, host.Log).Count;
        return [.. Enumerable.Range(0, laps).SelectMany(_ => Enumerable.Range(1, count))];
    }

    /// <summary>glibc: gives the C heap's free pages back to the system.</summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    /// <summary>Resident anonymous memory (heaps, GL buffers; not mapped files) from /proc, in MB; 0 where there is none.</summary>
    private static double ResidentAnonymousMb()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
        {
            return 0;
        }

        string? line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("RssAnon:", StringComparison.Ordinal));
        return line == null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
    }

    private int Tour()
    {
        string dataFolder = Path.Combine(Path.GetTempPath(), "zeto-texture-tour-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(dataFolder: dataFolder);
        using var text = new TextRenderer(host.Log);
        using var renderer = new CanvasRenderer(GraphicsDevice, host.Log, text);
        if (_release)
        {
            renderer.WatchScenes(host.World);
        }

        var box = Letterbox.Fit(WindowWidth, WindowHeight);
        long frames = 0;

        // The game's collection after each load, as its window runs it once per update.
        var trimAfterLoads = new LoadMemoryTrim();
        host.World.AddLateSystem(_ =>
        {
            renderer.Draw(host.World, box);
            trimAfterLoads.Update(renderer.UploadedBytes);
            if (++frames % PresentEvery == 0)
            {
                GraphicsDevice.Present();
            }
        });

        // Every stage of the list in turn, lap after lap.
        var stages = _laps == 0 ? _stages : StageLaps(host, _laps);
        int lapLength = _laps == 0 ? 0 : stages.Count / _laps;
        var laps = new List<double>();
        Console.WriteLine($"texture tour: stages {string.Join(" -> ", stages)}, release after scene changes {(_release ? "on" : "off")}{(_trim ? ", C heap trimmed" : "")}");
        Console.WriteLine("| # | Stage | Frames | Textures | Texture MB | Resident MB | Resident anonymous MB | GC heap MB | GC committed MB |");
        Console.WriteLine("|--:|------:|-------:|---------:|-----------:|------------:|----------------------:|-----------:|----------------:|");
        var player = StagePlayer.StartStage(host, stages[0]);

        // Interstitial ads come up between rooms after a few stages and would cover the taps.
        if (AdsManager.Find(host.World) is { DEBUG_not_show_Ads: false } ads)
        {
            ads.ToggleAdsSkipMode();
        }
        var visits = new List<(int Index, double Resident, double Anonymous)>();
        try
        {
            for (int k = 0; k < stages.Count; k++)
            {
                int stage = stages[k];
                if (k > 0)
                {
                    player.Flow.StartStage(player.Flow.levelDatas[stage - 1]);
                    host.Step();
                    player.Settle();
                }

                string script = Path.Combine(host.World.Assets.Root, "LevelDatas", $"stage{stage:00}.solution.txt");
                var failure = player.Run(ReplayScript.Load(script));

                // The last room's clear hands over to the ending, which takes the stage scene away
                // before the script's closing "expect clear" can look: the ending is that clear.
                if (failure != null && failure.Text.TrimStart().StartsWith("expect clear", StringComparison.Ordinal))
                {
                    host.Step(120);
                    if (host.World.Scenes.GetSceneByName(Zeto.Game.Scenes.EndingSceneBuilder.SceneName) != null)
                    {
                        failure = null;
                    }
                }

                if (failure != null)
                {
                    Console.Error.WriteLine($"texture tour: {failure}");
                    return 1;
                }

                // A few frames more so the last pictures are drawn, then a full collection.
                host.Step(10);
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                if (_trim)
                {
                    MallocTrim(0);
                }

                double resident = Environment.WorkingSet / (1024.0 * 1024.0);
                double managed = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
                double committed = GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0);
                double anonymous = ResidentAnonymousMb();
                if (stage == stages[0])
                {
                    visits.Add((k + 1, resident, anonymous));
                }

                if (lapLength > 0 && (k + 1) % lapLength == 0)
                {
                    laps.Add(resident);
                    CopySmaps($"lap{laps.Count}.smaps");
                }

                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {k + 1} | {stage} | {frames} | {renderer.TextureCount} | {renderer.TextureBytes / (1024.0 * 1024.0):0.0} | {resident:0.0} | {anonymous:0.0} | {managed:0.0} | {committed:0.0} |"));
            }

            for (int v = 1; v < visits.Count; v++)
            {
                var (from, to) = (visits[v - 1], visits[v]);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"texture tour: stage {stages[0]} again (#{to.Index} against #{from.Index}): resident {to.Resident - from.Resident:+0.0;-0.0} MB, anonymous {to.Anonymous - from.Anonymous:+0.0;-0.0} MB"));
            }

            for (int l = 0; l < laps.Count; l++)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"texture tour: lap {l + 1} of {lapLength} rooms ended at {laps[l]:0.0} MB resident, {laps[l] - laps[0]:+0.0;-0.0} MB against lap 1"));
            }

            return 0;
        }
        finally
        {
            player.Dispose();
            try
            {
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
