using System.Numerics;
using System.Runtime.CompilerServices;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;

namespace Zeto.Tests.Game;

/// <summary>
/// The real "GameScene" in a headless host over a fixture content folder, with a level file read
/// by the game's level reader. Time advances frame by frame; taps and drags are pointer events at
/// canvas points.
/// </summary>
internal sealed class StageHost : IDisposable
{
    private readonly FixtureContent _content = new();

    public StageHost(double frameTime = 1.0 / 60.0)
    {
        AnalyticsSdk.AttachFile(null);
        AnalyticsSdk.ClearRecent();
        Host = new HeadlessHost(_content.Root, frameTime);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public DevLog Log => Host.Log;

    public LevelData Level { get; private set; } = null!;

    public AdsManager Ads { get; private set; } = null!;

    public LevelManager Manager => World.FindObjectOfType<LevelManager>() ?? throw new InvalidOperationException("no level manager");

    public UIHandler Ui => Manager.UiHandler ?? throw new InvalidOperationException("no level UI");

    public Node Stage => Manager.Stage!;

    /// <summary>The level manager's gate.</summary>
    public bool Busy => Manager._isPlayingEvent;

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public IEnumerable<string> Infos => Log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    /// <summary>Reads the level text through the game's reader, builds the stage scene and loads the level.</summary>
    public StageHost Load(string json, bool firstFrame = true)
    {
        string path = _content.WriteLevel("level.json", json);
        Level = LevelJson.ReadFile(World.Assets, path);
        GameBoot.RegisterScenes(World);
        GameManager.Initialize(World);
        Ads = Zeto.Tests.Ads.TestAds.Install(World);
        World.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        Manager.LoadLevel(Level);
        if (firstFrame)
        {
            Host.Step();
        }

        return this;
    }

    /// <summary>
    /// Boots as the game does with these levels as its stage list (through the scene flow, so the
    /// window buttons can reload the stage scene) and plays the first. Every loading screen goes
    /// on by itself.
    /// </summary>
    public StageLoadManager Boot(params string[] levelJsons)
    {
        var levels = levelJsons.Select((json, k) => LevelJson.ReadFile(World.Assets, _content.WriteLevel($"stage{k + 1}.json", json))).ToList();
        GameBoot.RegisterScenes(World);
        GameManager.Initialize(World);
        Ads = Zeto.Tests.Ads.TestAds.Install(World);
        var flowNode = World.CreateNode("StageLoadManager");
        var flow = flowNode.AddComponent<StageLoadManager>();
        flowNode.KeepAlive();
        flow.levelDatas = levels;
        DevStart.PassEveryLoadingScreen(World);
        flow.StartStage(levels[0]);
        if (!Host.RunUntil(() => World.FindObjectOfType<LevelManager>() != null && LevelManager.StageData == levels[0] && !flow.isRunning, 10))
        {
            throw new InvalidOperationException("the first stage did not load within 10 frames");
        }

        Level = levels[0];
        return flow;
    }

    /// <summary>Writes a text file into the fixture content folder (before the first read of it).</summary>
    public void WriteContent(string relativePath, string text) => _content.Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Loads a committed level file from Fixtures/.</summary>
    public StageHost LoadFixture(string fileName, bool firstFrame = true) => Load(File.ReadAllText(FixturePath(fileName)), firstFrame);

    public static string FixturePath(string fileName, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", fileName);

    /// <summary>The picture object the level's records refer to for that path.</summary>
    public Sprite Pic(string path) => World.Assets.LoadSprite(path);

    public Node Obj(string name) => Manager.Objects.First(n => n.Name == name);

    public StageObject So(string name) => Obj(name).GetComponent<StageObject>()!;

    public Node Item(string name) => Manager.Items.First(n => n.Name == name);

    public bool Shown(string objectName) => Obj(objectName).ActiveSelf;

    public bool Held(string itemName) => Item(itemName).ActiveSelf;

    public Image ImageOf(Node node) => node.GetComponent<Image>()!;

    public static Vector2 Centre(Node node) => new(node.Position.X, node.Position.Y);

    /// <summary>Press and release on the centre of the first object of that name.</summary>
    public void Tap(string objectName) => Host.Tap(Centre(Obj(objectName)));

    /// <summary>Press and release on the first shown node of that name (a button).</summary>
    public void Press(string buttonName)
    {
        var node = World.Find(buttonName) ?? throw new InvalidOperationException("no shown node " + buttonName);
        Host.Tap(Centre(node));
    }

    /// <summary>Runs the first tap flow of the object's state 0 straight through the gate.</summary>
    public void StartTapFlow(string objectName) =>
        Manager.StartEvent(Level.StageObjects.First(o => o.Name == objectName).StageObjectEventResource[0].TapEventResources[0].Events);

    /// <summary>Closes windows until none is shown (the item windows through their close button).</summary>
    public void CloseWindows()
    {
        for (int guard = 0; Ui.activeWindow != null && guard < 50; guard++)
        {
            if (Ui.activeWindow.FindChild("CloseButton") is { } close)
            {
                Host.Tap(Centre(close));
            }
            else
            {
                Manager.CloseWindow();
                Host.Step();
            }
        }
    }

    /// <summary>Runs frames until the gate is open; false if it stayed shut.</summary>
    public bool Settle(int maxFrames = 1200) => Host.RunUntil(() => !Busy, maxFrames);

    public float FadeAlpha => Ui.FadePanel!.GetComponent<Image>()!.Color.A;

    public void Dispose()
    {
        Host.Dispose();
        _content.Dispose();
    }
}
