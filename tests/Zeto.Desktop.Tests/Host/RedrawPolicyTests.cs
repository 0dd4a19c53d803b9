/*
 * Drives a headless world frame by frame and counts how often RedrawPolicy asks for a picture. The
 * constructor builds a small canvas and ties the policy to that world's Redraw; Frames steps the
 * world and then asks the policy, and Settle repeats this until the scene is still. Most tests
 * settle first, so that frames owed to the set-up are not counted, then make one change and check
 * the exact number of frames drawn. The last test does the same with a real game scene.
 */
using System.Numerics;
using Zeto.Desktop;
using Zeto.Engine;
using Zeto.Engine.Animation;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Scenes;

namespace Zeto.Desktop.Tests.Host;

/// <summary>
/// The desktop host draws a frame only when the picture can have changed: each kind of change
/// gives a new frame, a still scene none, a running tween, animator or slide one every frame.
/// </summary>
public sealed class RedrawPolicyTests : IDisposable
{
    /// <summary>
    /// Matches the canvas shape, so there are no bars. Passing the same box each time keeps window
    /// size from being a reason to draw.
    /// </summary>
    private static readonly Letterbox Window = Letterbox.Fit(540, 960);

    private readonly HeadlessHost _host = new();
    private readonly RedrawPolicy _policy;
    private readonly Node _canvas, _picture, _label, _button, _spare;

    public RedrawPolicyTests()
    {
        _policy = new RedrawPolicy(_host.World.Redraw);
        var world = _host.World;
        _canvas = world.CreateNode("Canvas");
        _canvas.AddComponent<Canvas>();
        _canvas.AddComponent<GraphicRaycaster>();
        _picture = _canvas.CreateChild("Picture");
        _picture.Size = new Vector2(100, 100);
        _picture.AddComponent<Image>().Sprite = world.Assets.LoadSprite("sprites/ui/button_calm.png");
        _label = _canvas.CreateChild("Label");
        _label.Size = new Vector2(300, 60);
        _label.AddComponent<Text>().Value = "Room";
        _button = _canvas.CreateChild("Button");
        _button.LocalPosition = new Vector3(0, -300, 0);
        _button.Size = new Vector2(200, 100);
        _button.AddComponent<Image>();
        _button.AddComponent<Button>();
        // Starts hidden, so that one change can show it and another can add a component to it
        // while it stays hidden.
        _spare = _canvas.CreateChild("Spare");
        _spare.SetActive(false);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Steps the frames as the window does (update, then the draw decision); returns how many were drawn.</summary>
    private int Frames(int count, Action? everyFrame = null)
    {
        int drawn = 0;
        for (int i = 0; i < count; i++)
        {
            everyFrame?.Invoke();
            _host.Step();
            // Asked once per step, because a true answer uses up the change: asking again without
            // a new one gives false.
            if (_policy.ShouldDraw(Window))
            {
                drawn++;
            }
        }

        return drawn;
    }

    /// <summary>Runs until 30 frames in a row were kept; false if that never happens.</summary>
    private bool Settle(int maxFrames = 1200)
    {
        int still = 0;
        for (int i = 0; i < maxFrames && still < 30; i++)
        {
            // A drawn frame sets the count back to zero, so 30 still frames spread between drawn
            // ones are not enough.
            still = Frames(1) == 0 ? still + 1 : 0;
        }

        return still >= 30;
    }

    private Image PictureImage => _picture.GetComponent<Image>()!;

    private Text Label => _label.GetComponent<Text>()!;

    public static TheoryData<string> Changes() =>
    [
        "position", "scale", "rotation", "size", "hide", "show", "parent", "sibling order", "new node",
        "destroyed node", "new component", "graphic disabled", "canvas disabled", "canvas order", "colour",
        "sprite", "no sprite", "text", "font size", "alignment", "wrap", "button not interactable",
        "new root", "root order",
    ];

    /// <summary>
    /// Makes the one change named in Changes. The two lists must be kept in step: a name without a
    /// case here throws, and a case without a name there is not run by the theory.
    /// </summary>
    private void Apply(string change)
    {
        var world = _host.World;
        switch (change)
        {
            case "position": _picture.LocalPosition = new Vector3(5, 0, 0); break;
            case "scale": _picture.LocalScale = new Vector3(2, 2, 1); break;
            case "rotation": _picture.Rotation = 15f; break;
            case "size": _picture.Size = new Vector2(120, 100); break;
            case "hide": _picture.SetActive(false); break;
            case "show": _spare.SetActive(true); break;
            case "parent": _label.SetParent(_picture); break;
            case "sibling order": _picture.SetAsLastSibling(); break;
            case "new node": _canvas.CreateChild("New").AddComponent<Image>(); break;
            case "destroyed node": _picture.Destroy(); break;
            // The spare node is inactive, so the new text cannot be seen, yet the test expects a
            // frame: the policy may draw once too often for a hidden change.
            case "new component": _spare.AddComponent<Text>(); break;
            case "graphic disabled": PictureImage.Enabled = false; break;
            case "canvas disabled": _canvas.GetComponent<Canvas>()!.Enabled = false; break;
            case "canvas order": _canvas.GetComponent<Canvas>()!.SortOrder = 5; break;
            case "colour": PictureImage.Color = new ColorRgba(1f, 0.5f, 0.5f, 1f); break;
            case "sprite": PictureImage.Sprite = world.Assets.LoadSprite("sprites/ui/button_accent.png"); break;
            case "no sprite": PictureImage.Sprite = null; break;
            case "text": Label.Value = "Room 404"; break;
            case "font size": Label.FontSize = 40f; break;
            case "alignment": Label.Alignment = TextAlignment.UpperLeft; break;
            case "wrap": Label.Wrap = false; break;
            case "button not interactable": _button.GetComponent<Button>()!.Interactable = false; break;
            case "new root": world.CreateNode("Other").AddComponent<Canvas>(); break;
            // Second is created after the canvas was moved, so the canvas is no longer last. The
            // extra frame uses up the changes made so far, leaving the final move as the one
            // change to be counted.
            case "root order": _canvas.SetAsLastSibling(); world.CreateNode("Second"); Frames(1); _canvas.SetAsLastSibling(); break;
            default: throw new ArgumentException(change);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_to_what_is_shown_draws_one_frame_and_then_the_scene_is_still_again(string change)
    {
        Assert.True(Settle());

        Apply(change);
        // Exactly one frame for the change, then none for half a second: a change that was missed
        // fails the first line, and one that keeps asking fails the second.
        Assert.Equal(1, Frames(1));
        Assert.Equal(0, Frames(30));
    }

    [Fact]
    public void A_still_scene_draws_nothing_even_when_the_same_values_are_written_every_frame()
    {
        Assert.Equal(1, Frames(1)); // the first frame is always drawn
        Assert.True(Settle());

        var image = PictureImage;
        Assert.Equal(0, Frames(300, () =>
        {
            _picture.LocalPosition = _picture.LocalPosition;
            _picture.Rotation = _picture.Rotation;
            _picture.SetActive(true);
            image.Color = image.Color;
            image.Sprite = image.Sprite;
            // Makes a new string object with the same characters, so the setter has to compare
            // text and not references.
            Label.Value = new string("Room".AsSpan());
            image.Enabled = true;
        }));
    }

    [Fact]
    public void A_press_darkens_the_button_and_the_release_lightens_it_each_in_a_new_frame()
    {
        Assert.True(Settle());
        // The centre of the button, which sits 300 units below the centre of the canvas.
        var at = new Vector2(0, -300);

        _host.World.Input.MoveTo(at);
        _host.World.Input.Press(at);
        Assert.Equal(1, Frames(1));
        Assert.True(_button.GetComponent<Button>()!.IsPressed);
        // The button is still held during these frames. Holding it changes nothing on screen, so
        // nothing is drawn.
        Assert.Equal(0, Frames(10));

        _host.World.Input.Release(at);
        Assert.Equal(1, Frames(1));
        Assert.False(_button.GetComponent<Button>()!.IsPressed);
        Assert.Equal(0, Frames(10));
    }

    [Fact]
    public void Tweens_and_fades_draw_every_frame_they_run_and_stop_drawing_when_they_end()
    {
        Assert.True(Settle());

        _host.World.Tweens.LocalX(_picture, 200f, 0.5f);
        _host.World.Tweens.Alpha(Label, 0f, 0.5f);
        // Half a second at 60 steps a second is 30 frames, and both tweens run for all of them.
        Assert.Equal(30, Frames(30));
        Assert.InRange(Frames(5), 0, 1); // the pass that reports completion
        Assert.Equal(0, Frames(30));
        Assert.Equal(200f, _picture.LocalX);
    }

    [Fact]
    public void An_animator_draws_every_frame_while_its_clip_moves_and_none_while_it_holds_the_last_key()
    {
        Assert.True(Settle());
        // The track path "p" names the child created next, relative to the animator's node, so the
        // child has to carry that name.
        var animator = _canvas.CreateChild("Animated").AddComponent<Animator>();
        var moved = animator.Node.CreateChild("p");
        moved.AddComponent<Image>();
        animator.Controller = AnimationJson.ReadController("""
            { "states": [ {"name": "S", "clip": {"tracks": [
                {"path": "p", "property": "position", "keys": [ {"t": 0, "value": {"x": 0, "y": 0}}, {"t": 0.5, "value": {"x": 100, "y": 40}} ]},
                {"path": "p", "property": "alpha", "keys": [ {"t": 0, "value": 0}, {"t": 0.5, "value": 1} ]}
            ]}}]}
            """, "animations/redraw-test.json", _host.World.Assets);
        // Not counted, since creating the nodes would draw this frame anyway. The clip lasts 0.5
        // seconds, or 30 frames: this one and the 28 below stay inside it, and the three after
        // those carry it past its last key.
        Frames(1);

        Assert.Equal(28, Frames(28));
        Frames(3); // the clip's last frames
        Assert.Equal(new Vector3(100, 40, 0), moved.LocalPosition);
        // The clip is over and the animator holds the last key, so it may go on running but must
        // not ask for frames.
        Assert.Equal(0, Frames(60));
    }

    [Fact]
    public void Window_events_a_new_window_size_and_pending_renderer_work_each_draw_a_frame()
    {
        Assert.True(Settle());

        // The host is not stepped in this test, so nothing in the world changes and each true
        // answer comes from the window or the renderer.
        _policy.WindowChanged();
        Assert.True(_policy.ShouldDraw(Window));
        Assert.False(_policy.ShouldDraw(Window));

        Assert.True(_policy.ShouldDraw(Letterbox.Fit(800, 960)));
        Assert.False(_policy.ShouldDraw(Letterbox.Fit(800, 960)));

        // Pending renderer work counts for the call that reports it and is not remembered, so the
        // next call without it gives false. The size is the one already drawn, which rules that
        // out as the reason.
        Assert.True(_policy.ShouldDraw(Letterbox.Fit(800, 960), rendererPending: true));
        Assert.False(_policy.ShouldDraw(Letterbox.Fit(800, 960)));
        var always = new RedrawPolicy(_host.World.Redraw) { Always = true };
        Assert.True(always.ShouldDraw(Window));
        Assert.True(always.ShouldDraw(Window));
    }

    [Theory]
    [InlineData("sdl shown", 1, true)]
    [InlineData("sdl exposed", 3, true)]
    [InlineData("sdl resized", 5, true)]
    [InlineData("sdl size changed", 6, true)]
    [InlineData("sdl maximized", 8, true)]
    [InlineData("sdl restored", 9, true)]
    [InlineData("sdl hidden", 2, false)]
    [InlineData("sdl moved", 4, false)]
    [InlineData("sdl minimized", 7, false)]
    [InlineData("sdl mouse enter", 10, false)]
    public void Window_events_that_need_the_picture_again(string name, byte sdlEventId, bool asks)
    {
        // The name serves as the failure message; the decision rests on the event number.
        Assert.True(WindowEvents.AsksForPicture(sdlEventId) == asks, name);
    }

    [Fact]
    public void A_real_stage_is_still_once_loaded_and_slides_between_its_screens_drawing_every_frame()
    {
        GameBoot.Start(_host.World, 1, LoadingScreenPass.First);
        // Both conditions are needed: the scene must be the active one and the loading must have
        // ended, within 1200 frames. The policy is not asked during this time, so what changed
        // while loading is still owed a frame afterwards.
        Assert.True(_host.RunUntil(() => _host.World.Scenes.ActiveScene.Name == GameSceneBuilder.SceneName && !_host.World.Scenes.IsLoading, 1200));

        // The ad stand-ins show their banner and rectangle creatives after their load delays (and
        // retries): every frame in which a node came or went is drawn.
        int changes = 0;
        for (int i = 0; i < 15 * 60; i++)
        {
            // Counted before and after the step, so a node that appeared or vanished in this very
            // frame must have been drawn in it. The loop covers 900 frames, 15 seconds at 60 a
            // second.
            int before = ShownNodes();
            bool drawn = Frames(1) == 1;
            if (ShownNodes() != before)
            {
                changes++;
                Assert.True(drawn, $"frame {i} after the load showed or hid a node without drawing");
            }
        }

        // Without a single change the check inside the loop would never have run, and the test
        // would pass without proving anything.
        Assert.True(changes > 0, "the ad stand-ins never showed a creative");
        Assert.True(Settle(), "stage 1 never came to rest");
        Assert.Equal(0, Frames(600));

        // Press (the tab darkens), release (the click starts the slide: 1 of its 18 frames), the rest of the slide.
        var tab = _host.World.Find("RMoveButton")!;
        var at = new Vector2(tab.Position.X, tab.Position.Y);
        _host.World.Input.MoveTo(at);
        _host.World.Input.Press(at);
        Assert.Equal(1, Frames(1));
        _host.World.Input.Release(at);
        Assert.Equal(1, Frames(1));
        // Read after the first frame of the slide. The 17 frames that follow must each be drawn,
        // and the stage must end somewhere else, which shows that the frames counted belong to a
        // real movement.
        float start = StageX();
        Assert.Equal(17, Frames(17));
        Assert.NotEqual(start, StageX());
        Assert.True(Settle());
        Assert.Equal(0, Frames(300));
        // Errors that the game logged instead of throwing would otherwise go unnoticed, from the
        // start of the game to the end of the slide.
        Assert.DoesNotContain(_host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    private int ShownNodes() => _host.World.Roots.Sum(Shown);

    /// <summary>
    /// A hidden or destroyed node counts as zero together with its whole subtree, so hiding a
    /// parent with two visible children lowers the total by three.
    /// </summary>
    private static int Shown(Node node) => !node.ActiveSelf || node.IsDestroyed ? 0 : 1 + node.Children.Sum(Shown);

    private float StageX() => _host.World.FindObjectOfType<VellEditor_Zeto.LevelManager>()!.Stage!.LocalX;
}
