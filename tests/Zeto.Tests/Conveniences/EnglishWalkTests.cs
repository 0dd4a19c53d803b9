/*
 * Runs the game headless from an English settings file and calls EnglishCheck.AllTexts repeatedly
 * while it plays. The constructor writes that file, so it is in place before a test creates its
 * HeadlessHost on the same folder. One test steps through the scenes named by Scenes, one replays
 * the solutions of the listed stages through StagePlayer, and one follows a rewarded video.
 */
using VellEditor_Zeto;
using Zeto.Engine.Hosting;
using Zeto.Game;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;
using Zeto.LevelCheck;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.Conveniences;

/// <summary>
/// Every scene of the game played in English: each text the game holds, shown or not, must come
/// from its label's English slot. Stages replay their solutions, checked every few frames, so the
/// item, clear and failure windows are seen with their texts filled in.
/// </summary>
public sealed class EnglishWalkTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-english-" + Guid.NewGuid().ToString("N"));

    public EnglishWalkTests()
    {
        // A static call: what it clears would otherwise carry over from tests run earlier in the
        // same process.
        AnalyticsSdk.ClearRecent();
        Directory.CreateDirectory(_data);
        File.WriteAllText(Path.Combine(_data, "ZetoStudio.Zeto" + DesktopSettings.FileSuffix), "{\"language\": \"en\"}\n");
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    public static TheoryData<string> Scenes() =>
        [
            StageLoadManager.StageSelectSceneName, StageLoadManager.OpeningSceneName, "Introduction_Chapter1", "Introduction_Chapter2",
            "Introduction_Chapter3", "Introduction_Chapter4", "Introduction_Chapter5", StageLoadManager.EndingSceneName,
        ];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_from_start_to_end_shows_english_only(string scene)
    {
        // The frame time of 1/30 second is what the loop below counts on when it turns frames into
        // seconds.
        using var host = new HeadlessHost(dataFolder: _data, frameTime: 1.0 / 30.0);
        Assert.True(GameBoot.StartScene(host.World, scene));
        Assert.Equal(LocalizeTarget.米国, GameManager.CurrentTarget);
        EnglishCheck.AllTexts(host.World, "TitleScene");
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene?.Name == scene, 600), "never reached " + scene);

        // Through the whole sequence, or a few seconds of a still scene.
        for (int frame = 0; frame < 30 * 90 && host.World.Scenes.ActiveScene?.Name == scene; frame += 15)
        {
            EnglishCheck.AllTexts(host.World, $"{scene} at {frame / 30.0:0.0} s");
            host.Step(15);
        }
    }

    [Fact]
    public void Every_stage_played_through_shows_english_only()
    {
        string stages = Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas");
        // Through the stage list: a room not listed yet is played by its own replays, not here.
        using var list = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(stages, "stages.json")));
        var listed = list.RootElement.GetProperty("stages").EnumerateArray().Select(e => e.GetString()).ToHashSet();
        // The first seven characters name the room, so "stage07.txt" is kept only if
        // "stage07.json" is listed. Ordinal sorting gives the same order on each machine.
        var scripts = Directory.GetFiles(stages, "stage*.txt").Order(StringComparer.Ordinal)
            .Where(s => listed.Contains(Path.GetFileName(s)[..7] + ".json")).ToList();
        // With no scripts found, the loop below would check nothing and the test would still pass.
        Assert.NotEmpty(scripts);
        foreach (string script in scripts)
        {
            string name = Path.GetFileName(script);
            // Characters 5 and 6 are the two-digit stage number: "stage07.txt" gives 7.
            int stage = int.Parse(name.AsSpan(5, 2), System.Globalization.CultureInfo.InvariantCulture);
            // Each script gets a new host, but on the same data folder, so files written during
            // one stage are there for the next.
            using var host = new HeadlessHost(dataFolder: _data);
            using var player = StagePlayer.StartStage(host, stage);
            EnglishCheck.AllTexts(host.World, name + " at the start");
            int frames = 0;
            // Must be set before Run, or the replay's frames go unobserved. The check falls on
            // counts 0, 10, 20 and so on, but the message is built after the increment and names
            // them 1, 11, 21.
            player.FrameObserver = () =>
            {
                if (frames++ % 10 == 0)
                {
                    EnglishCheck.AllTexts(host.World, $"{name} frame {frames}");
                }
            };

            // Run returns null for a replay that went through; anything else fails the test.
            Assert.Null(player.Run(ReplayScript.Load(script)));
            EnglishCheck.AllTexts(host.World, name + " at the end");
        }
    }

    [Fact]
    public void A_rewarded_video_and_the_ad_panels_are_english_too()
    {
        using var host = new HeadlessHost(dataFolder: _data);
        using var player = StagePlayer.StartStage(host, 1);
        var ads = AdsManager.Find(host.World)!;
        // Waits up to 1800 frames for the video to load before tapping, so a missing video fails
        // here and not as a hint button without effect.
        Assert.True(host.RunUntil(() => MediationAdSdk.IsRewardedAdReady(ads.rewardedAdUnitId), 60 * 30), "no video loaded");
        player.Host.Tap(StageHostCentre(host, "HintButton"));
        Assert.True(host.RunUntil(() => host.World.Find("RewardedAd") != null, 600), "no rewarded video came up");
        // Covers 600 frames in steps of 15 and does not stop when the video ends, so what follows
        // it within that span is checked too.
        for (int i = 0; i < 40; i++)
        {
            EnglishCheck.AllTexts(host.World, "rewarded video");
            host.Step(15);
        }
    }

    private static System.Numerics.Vector2 StageHostCentre(HeadlessHost host, string name)
    {
        var node = host.World.Find(name) ?? throw new InvalidOperationException("no shown " + name);
        return new System.Numerics.Vector2(node.Position.X, node.Position.Y);
    }
}
