/*
 * Boots the game on a headless host and plays script actions against it, one frame at a time.
 * Perform sends each action either to a method here or, for stage actions, to a StagePlayer
 * attached to the same host. Presses and waits end in Settle, so the next action starts from a
 * game at rest. Analytics events and full-screen ads are gathered along the way, and Snapshot
 * joins them with the scene, save file and stage. Dispose must be called, since the run listens to
 * a static event and may own a temporary folder.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Platform;

namespace Zeto.LevelCheck.Game;

/// <summary>
/// The whole game booted headless at "TitleScene" as a player starts it, driven by a
/// <see cref="GameScript"/> through real pointer events. Stand-in ads run on headless time, so a
/// rewarded video ends by itself after its set length. <see cref="Snapshot"/> tells the end state.
/// </summary>
public sealed class GameRun : IDisposable
{
    /// <summary>Game time a press or a play action may keep the game busy before it counts as stuck.</summary>
    public const double SettleLimitSeconds = 30;

    /// <summary>Game time <c>wait scene</c> waits at most.</summary>
    public const double SceneWaitSeconds = 120;

    /// <summary>
    /// True only when Start was given no data folder; Dispose then deletes the host's folder.
    /// </summary>
    private readonly bool _ownsData;
    private readonly List<AnalyticsEvent> _sent = [];
    /// <summary>
    /// Kept so that Dispose takes off the very handler the constructor put on.
    /// </summary>
    private readonly Action<AnalyticsEvent> _record;
    /// <summary>
    /// The ad node seen by the latest Observe, or null; it keeps an ad that stays up for many
    /// frames from being counted again.
    /// </summary>
    private Node? _lastFullScreen;

    /// <summary>
    /// Listens before the title is started, so events sent while booting are recorded too.
    /// </summary>
    private GameRun(HeadlessHost host, bool ownsData, GameBootOptions? options)
    {
        Host = host;
        _ownsData = ownsData;
        _record = _sent.Add;
        AnalyticsSdk.EventSent += _record;
        GameBoot.StartTitle(host.World, options);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public int InterstitialsShown { get; private set; }

    public int RewardedShown { get; private set; }

    public IReadOnlyList<AnalyticsEvent> Sent => _sent;

    /// <summary>Boots the game over a content folder, with a fresh temporary data folder or <paramref name="dataFolder"/> (kept).</summary>
    public static GameRun Start(string contentRoot, string? dataFolder, GameBootOptions? options = null)
    {
        AnalyticsSdk.ClearRecent();
        return new GameRun(new HeadlessHost(contentRoot, dataFolder: dataFolder), ownsData: dataFolder == null, options);
    }

    /// <summary>Runs every action in order; the first failure ends the run and is returned.</summary>
    public ReplayFailure? Run(GameScript script) => ScriptRun.Run(script.File, script.Actions, World, Perform);

    /// <summary>
    /// Returns normally when the action held and throws StageActionException when it did not.
    /// </summary>
    public void Perform(ReplayAction action)
    {
        switch (action)
        {
            case PressAction a:
                Press(a.Name);
                break;
            case WaitSceneAction a:
                WaitScene(a.Scene);
                break;
            case WaitAction a:
                // The small subtraction absorbs rounding in the division: a quotient of
                // 6.0000000001 gives 6 frames, not 7. A wait of 0 gives no frames, but Settle may
                // still run some.
                RunFrames((int)Math.Ceiling(a.Seconds / Host.FrameTime - 1e-9));
                Settle();
                break;
            case ExpectSceneAction a:
                // Looks at the scene as it is now and runs no frame, unlike WaitSceneAction.
                if (World.Scenes.ActiveScene.Name != a.Scene)
                {
                    throw new StageActionException($"the active scene is {World.Scenes.ActiveScene.Name}");
                }

                break;
            case ExpectSavedAction a:
                ExpectSaved(a.Path, a.Value);
                break;
            case ExpectOpenAction a:
                ShownEntries.Expect(World, a);
                break;
            case ExpectSentAction a:
                // Searches all events since the boot and removes none, so one event can satisfy
                // several expectations.
                if (!_sent.Exists(e => e.Name == a.EventId || e.Detail == a.EventId))
                {
                    throw new StageActionException($"no event \"{InputFile.Cut(a.EventId)}\" was sent ({_sent.Count} events sent)");
                }

                break;
            // What is left are stage actions, which need a loaded level. The player is attached
            // anew for each action, and it gets Observe so that ads shown during its frames are
            // counted.
            default:
                if (World.FindObjectOfType<LevelManager>() == null)
                {
                    throw new StageActionException($"no stage is loaded (the active scene is {World.Scenes.ActiveScene.Name})");
                }

                var stage = StagePlayer.Attach(Host);
                stage.FrameObserver = Observe;
                stage.Perform(action);
                break;
        }
    }

    /// <summary>Taps the centre of the first shown node of that name; it must take taps there and not be covered.</summary>
    public void Press(string name)
    {
        var node = World.Find(name) ?? throw new StageActionException(
            $"no shown node \"{InputFile.Cut(name)}\" in {World.Scenes.ActiveScene.Name}");
        var at = new Vector2(node.Position.X, node.Position.Y);
        if (!Canvas.OnScreen(at))
        {
            throw new StageActionException($"the centre of \"{InputFile.Cut(name)}\" {Point(at)} is off the screen");
        }

        var hit = World.EventSystem.TopHit(at);
        if (hit == null)
        {
            throw new StageActionException($"\"{InputFile.Cut(name)}\" takes no tap at its centre {Point(at)}");
        }

        // A hit on a child counts as a hit on the node, such as a label lying on its button; a hit
        // on any other node means something is in front.
        if (hit.Node != node && !hit.Node.IsDescendantOf(node))
        {
            throw new StageActionException($"\"{InputFile.Cut(name)}\" at {Point(at)} is covered by {hit.Node.HierarchyPath}");
        }

        if (node.GetComponent<Button>() is { Interactable: false })
        {
            throw new StageActionException($"\"{InputFile.Cut(name)}\" cannot be pressed now (not interactable)");
        }

        // Host.Tap does not go through Step here, so Observe is called by hand before Settle runs
        // further frames.
        Host.Tap(at);
        Observe();
        Settle();
    }

    /// <summary>
    /// Tests before stepping, so a scene that is already active costs no waiting. Settle then has
    /// its own limit on top of SceneWaitSeconds.
    /// </summary>
    public void WaitScene(string scene)
    {
        int frames = (int)Math.Ceiling(SceneWaitSeconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (World.Scenes.ActiveScene.Name == scene && !World.Scenes.IsLoading)
            {
                Settle();
                return;
            }

            Step();
        }

        throw new StageActionException($"{scene} was not reached within {SceneWaitSeconds} s (the active scene is {World.Scenes.ActiveScene.Name})");
    }

    /// <summary>
    /// Runs frames until the game is at rest: no scene load or tween, no stage flow, and the scene
    /// flow either idle or waiting on the loading screen's next button.
    /// </summary>
    public void Settle()
    {
        int frames = (int)Math.Ceiling(SettleLimitSeconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (AtRest())
            {
                return;
            }

            Step();
        }

        throw new StageActionException($"the game did not come to rest within {SettleLimitSeconds} s (scene {World.Scenes.ActiveScene.Name})");
    }

    /// <summary>
    /// A missing scene flow or level counts as idle. A flow waiting on the loading screen counts as
    /// rest because only a press moves it on; otherwise Settle would run to its limit there.
    /// </summary>
    public bool AtRest()
    {
        var flow = StageLoadManager.Find(World);
        bool flowIdle = flow == null || !flow.isRunning || flow.WaitingOnLoadingScreen;
        bool stageIdle = World.FindObjectOfType<LevelManager>() is not { } lm || !StageAccess.IsFlowRunning(lm);
        return flowIdle && stageIdle && !World.Scenes.IsLoading && World.Tweens.Count == 0;
    }

    /// <summary>The end state as one JSON object.</summary>
    public string Snapshot()
    {
        var root = new JsonObject
        {
            ["scene"] = World.Scenes.ActiveScene.Name,
            ["time"] = Math.Round(World.Time.Now, 3),
            ["save"] = SavedRecord(out string? saveProblem),
        };
        // The member is added only when the save could not be read; "save" is null then.
        if (saveProblem != null)
        {
            root["saveProblem"] = saveProblem;
        }

        var events = new JsonArray();
        foreach (var e in _sent)
        {
            var ids = new JsonArray { e.Name };
            if (e.Detail != null)
            {
                ids.Add(e.Detail);
            }

            events.Add(new JsonObject { ["kind"] = e.Kind, ["status"] = e.Status.ToString(), ["ids"] = ids });
        }

        root["analytics"] = events;
        var ads = AdsManager.Find(World);
        root["ads"] = new JsonObject
        {
            ["banner"] = ads?.IsBannerShown ?? false,
            ["rectangle"] = ads?.IsRectangleShown ?? false,
            ["interstitialsShown"] = InterstitialsShown,
            ["rewardedShown"] = RewardedShown,
        };
        var levelManager = World.FindObjectOfType<LevelManager>();
        // Parsed again so that the stage is nested as an object rather than as one quoted string.
        root["stage"] = levelManager == null ? null : JsonNode.Parse(StageSnapshot.Capture(World, levelManager).ToJson());
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    public void Dispose()
    {
        // The static event would otherwise keep this run alive and go on filling its list.
        AnalyticsSdk.EventSent -= _record;
        // The path is read before the host is disposed, and the folder is deleted only after that.
        string folder = Host.DataFolder;
        Host.Dispose();
        if (_ownsData && Directory.Exists(folder))
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder left behind is harmless.
            }
        }
    }

    private void ExpectSaved(string path, string value)
    {
        var record = SavedRecord(out string? problem) ?? throw new StageActionException(problem ?? "no save file");
        JsonNode? at = record;
        // Walks down from the root one part at a time: "stageAchivement[0]" looks up the member,
        // then takes element 0 of its array.
        foreach (var (member, index) in Segments(path))
        {
            at = at is JsonObject obj && obj.TryGetPropertyValue(member, out var next) ? next
                : throw new StageActionException($"the save record has no member \"{InputFile.Cut(member)}\"");
            if (index is { } k)
            {
                at = at is JsonArray array && k < array.Count ? array[k]
                    : throw new StageActionException($"{InputFile.Cut(member)}[{k}] is outside the saved list");
            }
        }

        // Strings are compared without their quotes, everything else as JSON text, so a saved true
        // matches "true" and a JSON null matches "null".
        string found = at is JsonValue v && v.TryGetValue(out string? text) ? text : at?.ToJsonString() ?? "null";
        if (found != value)
        {
            throw new StageActionException($"{InputFile.Cut(path)} is {InputFile.Cut(found)} in the save file");
        }
    }

    /// <summary>"stageAchivement[0]" → (stageAchivement, 0); "isOpeningShown" → (isOpeningShown, null).</summary>
    private static IEnumerable<(string Member, int? Index)> Segments(string path)
    {
        foreach (var part in path.Split('.'))
        {
            int open = part.IndexOf('[', StringComparison.Ordinal);
            if (open < 0)
            {
                yield return (part, null);
                continue;
            }

            // For "stageAchivement[0]" the bracket is at 15 and the length is 18, so one character
            // from 16 is parsed. NumberStyles.None refuses signs and blanks, so an index is never
            // negative and ExpectSaved needs to test only the upper bound. "a[]" and "a[0][1]" are
            // refused as well.
            if (!part.EndsWith(']') || !int.TryParse(part.AsSpan(open + 1, part.Length - open - 2), NumberStyles.None,
                    CultureInfo.InvariantCulture, out int index))
            {
                throw new StageActionException($"\"{InputFile.Cut(part)}\" is not NAME or NAME[INDEX]");
            }

            yield return (part[..open], index);
        }
    }

    /// <summary>
    /// Reads the file afresh on each call, so it shows what was really written and not the game's
    /// memory. A missing or unreadable file gives null with the reason in problem.
    /// </summary>
    private JsonNode? SavedRecord(out string? problem)
    {
        problem = null;
        string file = SaveManager.FilePath;
        if (!File.Exists(file))
        {
            problem = "no save file at " + file;
            return null;
        }

        try
        {
            return JsonNode.Parse(File.ReadAllText(file).TrimStart('\uFEFF'));
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            problem = "the save file cannot be read: " + e.Message;
            return null;
        }
    }

    private void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// Frames run by this class go through here; stepping the host directly could let a short ad
    /// pass uncounted.
    /// </summary>
    private void Step()
    {
        Host.Step();
        Observe();
    }

    /// <summary>Counts each full-screen stand-in ad once, when it first shows.</summary>
    private void Observe()
    {
        // An ad up for three frames counts once. After a frame with no ad the stored node is null,
        // so even the same node counts again when it returns.
        var shown = MediationAdSdk.FullScreenAdNode;
        if (shown != null && shown != _lastFullScreen)
        {
            // Any full-screen node with another name counts as an interstitial.
            if (shown.Name == "RewardedAd")
            {
                RewardedShown++;
            }
            else
            {
                InterstitialsShown++;
            }
        }

        _lastFullScreen = shown;
    }

    /// <summary>
    /// At most two decimals and always a point as separator: (540.126, 960) reads "(540.13, 960)"
    /// in any culture.
    /// </summary>
    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.##}, {p.Y:0.##})");
}
