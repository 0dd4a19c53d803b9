/*
 * Boots the whole game in a headless host and works it through taps, then checks the save file,
 * mixer, audio calls, opened links and log. Boot starts a host on the test's data folder and runs
 * it until a stage is up; Restart disposes that host and boots another on the same folder, so just
 * what was saved carries over. The helpers read through the current host, so nodes and audio
 * objects fetched before a Restart belong to the old world.
 */
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Audio;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Game;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;

namespace Zeto.Tests.Save;

/// <summary>The booted game with the shipped content: the settings panel, the sound switch across restarts, click sounds, music.</summary>
public sealed class SettingsAndSoundTests : IDisposable
{
    /// <summary>
    /// Owned by the test and not the host, since it has to outlive the host in a restart.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-settings-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host;

    public SettingsAndSoundTests()
    {
        AnalyticsSdk.ClearRecent();
        _host = Boot();
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private World World => _host.World;

    /// <summary>
    /// NaN for a missing parameter equals none of the expected levels, so the check fails instead
    /// of passing on a default 0.
    /// </summary>
    private float VolumeDb => World.Audio.Mixer.GetFloat(AudioMixer.VolumeParameter, out float db) ? db : float.NaN;

    /// <summary>
    /// Read from disk on each use, so it shows what was saved and not what is in memory.
    /// </summary>
    private SaveManager.SaveDataAndConfig SavedRecord => SaveManager.FromJson(File.ReadAllText(SaveManager.FilePath));

    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(dataFolder: _data);
        var flow = GameBoot.Start(host.World);
        // The level manager is reached through a static member that can outlast a host, so it must
        // be alive as well as set. The flow must also have ended, as buttons are silent while one
        // runs.
        Assert.True(host.RunUntil(() => StageLoadManager.levelManager is { IsAlive: true } && !flow.isRunning, 30));
        return host;
    }

    private void Restart()
    {
        _host.Dispose();
        _host = Boot();
    }

    private void Tap(string name)
    {
        // The tap goes to the node's position and takes the normal input path; a node that is not
        // shown throws here by name.
        var node = World.Find(name) ?? throw new InvalidOperationException("no shown node " + name);
        _host.Tap(new Vector2(node.Position.X, node.Position.Y));
    }

    /// <summary>
    /// Counts since the host started or since the last ClearCalls.
    /// </summary>
    private int Clicks => _host.Audio.Calls.Count(c => c.Op == AudioOp.Start && c.ClipPath == UiFactory.ClickSoundPath);

    [Fact]
    public void The_sound_switch_writes_the_file_at_once_sets_the_mixer_and_a_restart_keeps_it()
    {
        Assert.Equal(0f, VolumeDb);
        Tap(SettingPanel.ButtonName);
        Assert.NotNull(World.Find(SettingPanel.PanelName));
        Assert.NotNull(World.Find("VolumeOn"));
        Assert.Null(World.Find("VolumeOff"));

        Tap("VolumeOn");

        Assert.False(SavedRecord.isAudioOn);
        // -80 dB is the muted level and 0 dB the normal one.
        Assert.Equal(-80f, VolumeDb);
        Assert.Null(World.Find("VolumeOn"));
        Assert.NotNull(World.Find("VolumeOff"));
        // Switching the sound off mutes the mixer but must not stop the music, or switching it on
        // would bring back silence.
        Assert.True(World.Audio.Music.IsPlaying || World.Audio.Music.IsFading);

        Restart();
        Assert.Equal(-80f, VolumeDb);
        // Gives the music time to start after the boot before its state is read.
        _host.RunFor(1.0);
        Assert.True(World.Audio.Music.IsPlaying);
        Assert.Equal(0f, World.Audio.Music.EffectiveVolume);
        Tap(SettingPanel.ButtonName);
        Assert.NotNull(World.Find("VolumeOff"));

        Tap("VolumeOff");

        Assert.True(SavedRecord.isAudioOn);
        Assert.Equal(0f, VolumeDb);
        Assert.Equal(1f, World.Audio.Music.EffectiveVolume);
        Assert.NotNull(World.Find("VolumeOn"));
    }

    [Fact]
    public void A_stage_starts_with_its_music_looped()
    {
        _host.RunFor(1.0);

        var music = World.Audio.Music;
        Assert.True(music.IsPlaying);
        Assert.Equal(LevelManager.StageData!._bgm!.Path, music.CurrentClip!.Path);
        // The literal path also pins which track the stage uses, and Loop must be set on the start
        // call itself.
        Assert.Contains(_host.Audio.Calls, c => c.Op == AudioOp.Start && c.Loop && c.ClipPath == "sounds/music/chapter1.wav");
    }

    [Fact]
    public void The_links_send_their_event_then_open_and_the_close_button_hides_the_panel()
    {
        Tap(SettingPanel.ButtonName);
        string[] events = [];
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on recording during later tests.
        AnalyticsSdk.EventSent += Record;
        try
        {
            Tap("HPButton");
            Tap("TwitterButton");
            Tap("ReviewButton");
        }
        finally
        {
            AnalyticsSdk.EventSent -= Record;
        }

        Assert.Equal(
            ["SNS Impression: jump to HP@0", "SNS Impression: jump to twitter@1"],
            events);
        Assert.Equal(
            [LongLived.HomePagePath, LongLived.TwitterAccountPath, "https://play.google.com/store/apps/details?id=" + LongLived.AndroidId],
            _host.OpenedUrls);
        // The review address uses the market scheme, while the link opened in this host is the web
        // page of the store.
        Assert.Equal("market://details?id=" + LongLived.AndroidId, ReviewManager.Find(World)!.ReviewAddress);

        Tap("CloseButton");
        Assert.Null(World.Find(SettingPanel.PanelName));

        void Record(AnalyticsEvent e) => events = [.. events, e.Name + "@" + _host.OpenedUrls.Count];
    }

    [Fact]
    public void Stage_buttons_click_before_they_act_and_are_silent_while_a_flow_runs()
    {
        // Drops the calls made during the boot, so the counts below begin at zero.
        _host.Audio.ClearCalls();
        Tap("RMoveButton");
        Assert.Equal(1, Clicks);

        var manager = World.FindObjectOfType<LevelManager>()!;
        _host.RunUntil(() => !manager._isPlayingEvent, 120);
        // A lone delay event of 2 seconds keeps the level busy without changing anything else, and
        // the 2.1 second run further down outlasts it.
        manager.StartEvent([new EventResourceContainer(VellEvent.イベント遅延) { FloatResources = [2f] }]);
        Assert.True(manager._isPlayingEvent);
        Tap(SettingPanel.ButtonName);
        // The button still works during the flow; only its click sound is left out, so the count
        // stays at 1.
        Assert.NotNull(World.Find(SettingPanel.PanelName));
        Assert.Equal(1, Clicks);

        _host.RunFor(2.1);
        Tap("CloseButton");
        Assert.Equal(2, Clicks);
    }

    [Fact]
    public void A_save_file_replaced_by_garbage_is_kept_aside_and_the_game_starts_fresh()
    {
        Tap(SettingPanel.ButtonName);
        // Sound is saved as off first, so finding it on after the restart proves a fresh record
        // was made.
        Tap("VolumeOn");
        File.WriteAllText(SaveManager.FilePath, "\u0001garbage{");

        Restart();

        Assert.Equal(0f, VolumeDb);
        Assert.True(SavedRecord.isAudioOn);
        Assert.Single(Directory.GetFiles(_data, "*" + SaveManager.SetAsidePart + "*"));
        Assert.Contains(_host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("kept as"));
        Assert.Equal(Zeto.Game.Scenes.GameSceneBuilder.SceneName, World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_review_link_nothing_opens_leaves_a_log_line()
    {
        // A bare world is enough here, with a launcher that refuses each address.
        using var world = new World(new Zeto.Engine.Assets.AssetCache(_data), services: new Zeto.Engine.Services.AppServices(
            persistentDataPath: _data, urlLauncher: _ => false));
        var review = world.CreateNode("ReviewManager").AddComponent<ReviewManager>();
        review._androidID = "com.example.game";

        review.RequestReview();

        Assert.Contains(world.Log.Lines, l => l.Text == "ReviewManager: nothing on this system opens market://details?id=com.example.game");
    }
}
