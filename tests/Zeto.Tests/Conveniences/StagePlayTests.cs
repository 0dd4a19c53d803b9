/*
 * Plays shipped stage 1 in a headless host with synthetic keys, taps and drags, then compares node
 * positions, open windows, mixer level and save file with what the input should have done. The
 * constructor boots the host and lets StagePlayer start the stage, so a test begins on the left
 * screen with the hint flags cleared. Calls on _player address stage nodes by name, while calls on
 * _host act at a world point or key. Settle lets running motion finish, so tests leave it out
 * where they must look at the game in mid-event.
 */
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Audio;
using Zeto.Engine.Hosting;
using Zeto.Engine.Input;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Collections;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;
using Zeto.LevelCheck;

namespace Zeto.Tests.Conveniences;

/// <summary>Keys, the item close-up, the tap ripple and what takes a tap, on shipped stage 1 through the booted game.</summary>
public sealed class StagePlayTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly StagePlayer _player;

    public StagePlayTests()
    {
        // The recent analytics list is static and would otherwise carry entries over from a test
        // that ran earlier in the same process.
        AnalyticsSdk.ClearRecent();

        // What the hint ladder opened outlives the stage scene: start each test with it closed.
        UIHandler.isOpenHint = false;
        UIHandler.isOpenAnswer = false;
        _host = new HeadlessHost();
        _player = StagePlayer.StartStage(_host, 1);
    }

    /// <summary>
    /// The player goes before the host it was started on. The hint flags are static, so they are
    /// cleared again here for tests of other classes that do not reset them.
    /// </summary>
    public void Dispose()
    {
        _player.Dispose();
        _host.Dispose();
        UIHandler.isOpenHint = false;
        UIHandler.isOpenAnswer = false;
    }

    private World World => _host.World;

    private LevelManager Manager => _player.LevelManager;

    /// <summary>
    /// Horizontal offset of the stage. Comparing it with LeftScreenX and RightScreenX tells which
    /// screen is in view, so it also serves as proof that an input did not move the stage.
    /// </summary>
    private float StageX => Manager.Stage!.LocalX;

    private ItemCloseUp CloseUp => ItemCloseUp.Find(World)!;

    private TapRipple Ripple => World.FindObjectOfType<TapRipple>()!;

    private static Vector2 Centre(Node node) => new(node.Position.X, node.Position.Y);

    /// <summary>
    /// Throws with the node's name, so a missing node fails at the lookup and not later as a null
    /// reference.
    /// </summary>
    private Node Shown(string name) => World.Find(name) ?? throw new InvalidOperationException("no shown node " + name);

    /// <summary>
    /// Taps the point at the node's centre rather than the node itself, so whatever lies in front
    /// at that point gets the tap.
    /// </summary>
    private void TapNode(string name)
    {
        _host.Tap(Centre(Shown(name)));
        _player.Settle();
    }

    private void Key(GameKey key)
    {
        _host.PressKey(key);
        _player.Settle();
    }

    /// <summary>Takes the small key off its hook: the first item of the room.</summary>
    private Node TakeSmallKey()
    {
        // The painting is on the right screen and takes two taps before WallKey can be tapped.
        // That last tap opens a window, which has to be closed again. The stage is left on the
        // right screen, and callers rely on that.
        _player.Move("R");
        _player.Tap("Painting");
        _player.Tap("Painting");
        _player.Tap("WallKey");
        _player.Close();
        return Manager.Items.First(n => n.Name == "SmallKey");
    }

    [Fact]
    public void The_arrow_keys_press_the_shown_move_button_and_nothing_else()
    {
        Assert.Equal(GameSceneLayout.LeftScreenX, StageX);
        // The stage already stands at its left end, so this key must find no button to press. The
        // second Right key further down checks the other end in the same way.
        Key(GameKey.Left);
        Assert.Equal(GameSceneLayout.LeftScreenX, StageX);

        Key(GameKey.Right);
        Assert.Equal(GameSceneLayout.RightScreenX, StageX);
        Key(GameKey.Right);
        Assert.Equal(GameSceneLayout.RightScreenX, StageX);

        // A panel over the stage covers the button: the key does not reach under it.
        TapNode(SettingPanel.ButtonName);
        Key(GameKey.Left);
        Assert.Equal(GameSceneLayout.RightScreenX, StageX);
        // Escape has to take the panel away first; the same Left key that did nothing a moment ago
        // then moves the stage.
        Key(GameKey.Escape);
        Assert.Null(World.Find(SettingPanel.PanelName));
        Key(GameKey.Left);
        Assert.Equal(GameSceneLayout.LeftScreenX, StageX);
    }

    [Fact]
    public void Esc_closes_the_front_window_or_panel_as_its_close_button_does()
    {
        // Nothing open: nothing happens.
        Key(GameKey.Escape);
        Assert.Equal(GameSceneLayout.LeftScreenX, StageX);

        _player.Move("R");
        _player.Tap("Painting");
        _player.Tap("Painting");
        _player.Tap("WallKey");
        Assert.NotNull(_player.Ui.activeWindow);
        Key(GameKey.Escape);
        Assert.Null(_player.Ui.activeWindow);

        AdsManager.Find(World)!.DEBUG_not_show_Ads = true;
        TapNode("HintButton");
        Assert.NotNull(World.Find("HintPanel"));
        Key(GameKey.Escape);
        Assert.Null(World.Find("HintPanel"));

        TapNode(SettingPanel.ButtonName);
        Assert.NotNull(World.Find(SettingPanel.PanelName));
        Key(GameKey.Escape);
        Assert.Null(World.Find(SettingPanel.PanelName));
    }

    [Fact]
    public void Esc_on_the_clear_window_goes_back_to_the_stage_select()
    {
        // Run gives null when the whole solution script played through, so a failed assertion
        // prints what stopped it.
        Assert.Null(_player.Run(ReplayScript.Load(Path.Combine(Zeto.Tests.LevelCheck.LevelCheckPaths.ShippedContent, "LevelDatas", "stage01.solution.txt"))));
        // Pressed on the host without Settle, because the key leaves the stage scene. The wait
        // checks the loading flag as well as the scene name, and RunUntil returns false if the
        // limit of 600 runs out first.
        _host.PressKey(GameKey.Escape);
        Assert.True(_host.RunUntil(() => World.Scenes.ActiveScene.Name == StageLoadManager.StageSelectSceneName && !World.Scenes.IsLoading, 600));
    }

    [Fact]
    public void M_flips_the_sound_through_the_settings_switch_and_keeps_it()
    {
        var save = SaveManager.Find(World)!;
        // The panel stays open for the whole test because its VolumeOn and VolumeOff nodes show
        // which way the switch stands.
        TapNode(SettingPanel.ButtonName);
        Assert.NotNull(World.Find("VolumeOn"));

        Key(GameKey.M);
        // Reads the file and not the live save object, which proves that the flip was written to
        // disk at once. The mixer must agree: -80 when off, 0 when on.
        Assert.False(SaveManager.FromJson(File.ReadAllText(SaveManager.FilePath)).isAudioOn);
        Assert.True(World.Audio.Mixer.GetFloat(AudioMixer.VolumeParameter, out float db) && db == -80f);
        Assert.NotNull(World.Find("VolumeOff"));
        Assert.Null(World.Find("VolumeOn"));

        Key(GameKey.M);
        Assert.True(save.saveData.isAudioOn);
        Assert.True(SaveManager.FromJson(File.ReadAllText(SaveManager.FilePath)).isAudioOn);
        Assert.True(World.Audio.Mixer.GetFloat(AudioMixer.VolumeParameter, out db) && db == 0f);
        Assert.NotNull(World.Find("VolumeOn"));
    }

    /// <summary>How far the pointer moves between press and release on a held item, and whether that is a tap.</summary>
    public static TheoryData<float, float, bool> Wobbles => new()
    {
        { 0f, 0f, true },
        { 9f, 0f, true },
        { 0f, -9f, true },
        { 11f, 0f, false },
        { 0f, 11f, false },
    };

    /// <summary>
    /// The cases close in on the limit between tap and drag from both sides, on each axis: 9 units
    /// of travel still open the close-up, 11 do not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wobbles))]
    public void A_held_item_opens_its_close_up_on_a_tap_and_stays_a_drag_past_the_threshold(float dx, float dy, bool tap)
    {
        var key = TakeSmallKey();
        var at = Centre(key);
        World.Input.MoveTo(at);
        _host.Press(at);
        // Goes through the halfway point so that the pointer travels in steps. For the 11 unit
        // case it stands at 5.5, still within tap range, and crosses the limit with the next move.
        _host.Move(at + new Vector2(dx / 2, dy / 2));
        _host.Move(at + new Vector2(dx, dy));
        _host.Release(at + new Vector2(dx, dy));
        _player.Settle();

        Assert.Equal(tap, CloseUp.IsOpen);
        if (tap)
        {
            // The catalogue is looked up by the path of the item's sprite. Index 0 of its names
            // and descriptions is the text expected without a language change; the language test
            // below expects index 1.
            var entry = ItemCatalogue.For(World).Find(key.GetComponent<StageItem>()!.ItemData.Sprite!.Path)!;
            Assert.Same(key.GetComponent<StageItem>()!.ItemData.Sprite, CloseUp.Shown);
            Assert.Equal(entry.Names[0], Shown("Text_ItemName").GetComponent<Text>()!.Value);
            Assert.Equal(entry.Descriptions[0], Shown("Text_ItemDescription").GetComponent<Text>()!.Value);
        }
    }

    [Fact]
    public void The_close_up_follows_the_language_and_closes_on_a_tap_anywhere_or_esc()
    {
        var key = TakeSmallKey();
        Localization.SetLanguage(LocalizeTarget.米国);
        // No Settle here: the close-up has to be open as soon as the tap returns.
        _host.Tap(Centre(key));
        Assert.True(CloseUp.IsOpen);
        var entry = ItemCatalogue.For(World).Find(CloseUp.Shown!.Path)!;
        Assert.Equal(entry.Names[1], Shown("Text_ItemName").GetComponent<Text>()!.Value);
        Assert.Equal(entry.Descriptions[1], Shown("Text_ItemDescription").GetComponent<Text>()!.Value);

        // A point away from the item. The stage offset is checked afterwards to show that the
        // closing tap did not also move the room.
        _host.Tap(new Vector2(-300, 500));
        Assert.False(CloseUp.IsOpen);
        Assert.Equal(GameSceneLayout.RightScreenX, StageX);

        _host.Tap(Centre(key));
        Assert.True(CloseUp.IsOpen);
        Key(GameKey.Escape);
        Assert.False(CloseUp.IsOpen);
    }

    [Fact]
    public void A_drag_of_a_held_item_still_drops_and_no_close_up_opens_while_the_gate_is_shut()
    {
        var key = TakeSmallKey();
        _player.Move("L");
        // Dropping the key puts the drawer in state 1, and the tap that follows yields the bulb
        // used in the second half.
        _player.Drag("SmallKey", "Drawer");
        _player.Expect(ExpectKind.State, "Drawer", 1);
        Assert.False(CloseUp.IsOpen);

        _player.Tap("Drawer");
        _player.Close();
        var bulb = Manager.Items.First(n => n.Name == "Bulb");
        Assert.True(bulb.ActiveSelf);

        // The gate is shut while the stage slides: the bulb's tap opens nothing.
        _host.Tap(Centre(Shown("RMoveButton")));
        Assert.True(Manager._isPlayingEvent, "the screen move should still be playing");
        _host.Tap(Centre(bulb));
        Assert.False(CloseUp.IsOpen);
        // The same tap on the same bulb works once the slide is over, so the earlier refusal came
        // from the gate and not from a missed item.
        _player.Settle();
        _host.Tap(Centre(bulb));
        Assert.True(CloseUp.IsOpen);
    }

    [Fact]
    public void A_press_on_the_room_shows_a_ripple_that_never_takes_a_tap_and_none_on_the_interface()
    {
        _player.Move("R");
        var painting = Centre(Shown("Painting"));
        _host.Tap(painting);
        var ring = Assert.Single(Ripple.Showing);
        Assert.Equal(painting, new Vector2(ring.Position.X, ring.Position.Y));

        // A second tap at once, through the first ripple, still reaches the painting.
        var hits = new List<Graphic>();
        // RaycastAll lists what lies under the point and not just the front hit, so a ring hidden
        // behind another graphic would be found too.
        World.EventSystem.RaycastAll(painting, hits);
        Assert.DoesNotContain(hits, g => g.Node.IsDescendantOf(Ripple.Node));
        _player.Settle();
        _host.Tap(painting);
        _player.Settle();
        Assert.True(Shown("WallKey").ActiveSelf);

        // The extra 0.05 seconds carries the clock clearly past the end of the ripple's life.
        _host.RunFor(TapRipple.Duration + 0.05);
        Assert.Empty(Ripple.Showing);

        // Item bar, header and an open window: no ripple.
        foreach (var point in new[] { new Vector2(0, GameSceneLayout.ItemBarPosition.Y), new Vector2(GameSceneBuilder.RoomLabelPosition.X, GameSceneLayout.HeaderPosition.Y) })
        {
            _host.Tap(point);
            Assert.Empty(Ripple.Showing);
        }

        _player.Tap("WallKey");
        Assert.NotNull(_player.Ui.activeWindow);
        // Lets a ring from the WallKey tap run out first, so that one still showing could not be
        // mistaken for a ripple made by the tap on the window.
        _host.RunFor(TapRipple.Duration + 0.05);
        _host.Tap(new Vector2(0, 400));
        Assert.Empty(Ripple.Showing);
    }

    [Fact]
    public void What_takes_a_tap_is_told_apart_for_the_hand_cursor()
    {
        var key = TakeSmallKey();
        var events = World.EventSystem;
        Assert.True(events.IsTappableAt(Centre(Shown("Door"))));
        Assert.True(events.IsTappableAt(Centre(Shown("LMoveButton"))));
        Assert.True(events.IsTappableAt(Centre(key)));
        // The button itself is not interactable, yet the point counts as tappable because the
        // cover over it takes the tap.
        Assert.False(Shown("AnswerButton").GetComponent<Button>()!.Interactable, "the answer button waits for the hint");
        Assert.True(events.IsTappableAt(Centre(Shown("AnswerButton"))), "its locked cover tells the hint comes first");

        // A point with no graphic under it: TopHit is null, and the tappable check must cope with
        // that and answer false.
        var bare = new Vector2(-100, -380);
        Assert.Null(events.TopHit(bare));
        Assert.False(events.IsTappableAt(bare));
    }
}
