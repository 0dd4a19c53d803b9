/*
 * Plays small JSON controllers on an Animator and checks its states, parameters, keyed values,
 * callbacks and error lines. Play puts an animator on a node and hands it the controller;
 * Host.Step then moves it on by FrameTime, which is 0.25 s unless a test sets another. Tracks find
 * their nodes by path below the animator's own node, so tests add children after Play but before
 * the first Step or Bind. Mistakes met while playing are expected as error lines in the world's
 * log, which Errors collects, and not as exceptions.
 */
using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Animation;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.TestSupport;

namespace Zeto.Tests.Engine;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Only a name for messages: the controllers are passed as text and nothing is written at this
    /// path.
    /// </summary>
    private const string File = "animations/test.json";

    private readonly EngineFixture _f = new();

    public AnimatorTests()
    {
        // Dyadic frame times keep state time exact.
        _f.Host.FrameTime = 0.25;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// One instance can be attached to several machines, so Calls keeps the order of events across
    /// all of them.
    /// </summary>
    private sealed class Recorder : StateMachineBehaviour
    {
        public List<string> Calls { get; } = [];

        public override void OnStateMachineEnter(Animator animator, AnimatorStateMachine machine) =>
            Calls.Add("enter " + machine.Name);

        /// <summary>
        /// At the time of the call CurrentState is already the state being entered, so the entry
        /// shows where the exit leads.
        /// </summary>
        public override void OnStateMachineExit(Animator animator, AnimatorStateMachine machine) =>
            Calls.Add($"exit {machine.Name} to {animator.CurrentState!.Name}");
    }

    /// <summary>
    /// No frame runs in here, so a caller can still add child nodes, components and behaviours
    /// before playback starts.
    /// </summary>
    private Animator Play(string controllerJson, Node? node = null)
    {
        node ??= _f.World.CreateNode("anim");
        var animator = node.AddComponent<Animator>();
        animator.Controller = AnimationJson.ReadController(controllerJson, File, _f.World.Assets);
        return animator;
    }

    private void WritePng(string path)
    {
        string full = Path.Combine(_f.Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllBytes(full, TestPng.Transparent(4, 4));
    }

    private List<LogLine> Errors() => _f.World.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();

    /// <summary>
    /// Flag leads from A to B and back, while TapBullet leads from A to T1 and from there to T2.
    /// Two transitions in a row wait for the same trigger, which shows whether one SetTrigger can
    /// serve both.
    /// </summary>
    private const string Switches = """
        {
          "parameters": [ {"name": "Flag", "type": "bool"}, {"name": "TapBullet", "type": "trigger"} ],
          "states": [
            {"name": "A", "transitions": [ {"to": "B", "when": ["Flag"]}, {"to": "T1", "when": ["TapBullet"]} ]},
            {"name": "B", "transitions": [ {"to": "A", "when": ["!Flag"]} ]},
            {"name": "T1", "transitions": [ {"to": "T2", "when": ["TapBullet"]} ]},
            {"name": "T2"}
          ]
        }
        """;

    [Fact]
    public void Bools_switch_both_ways_and_a_trigger_is_used_by_one_transition_only()
    {
        var a = Play(Switches);
        _f.Host.Step();
        Assert.Equal("A", a.CurrentState!.Name);
        a.SetBool("Flag", true);
        _f.Host.Step();
        Assert.Equal("B", a.CurrentState!.Name);
        a.SetBool("Flag", false);
        _f.Host.Step();
        Assert.Equal("A", a.CurrentState!.Name);

        a.SetTrigger("TapBullet");
        // The first of these frames moves A to T1 and uses up the trigger. The other four would
        // reach T2 if it were still set.
        _f.Host.Step(5);
        Assert.Equal("T1", a.CurrentState!.Name);
        Assert.False(a.IsTriggerSet("TapBullet"));
        a.SetTrigger("TapBullet");
        _f.Host.Step();
        Assert.Equal("T2", a.CurrentState!.Name);
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_trigger_no_transition_needs_yet_stays_set_until_one_does()
    {
        var a = Play("""
            {
              "parameters": [ {"name": "Go", "type": "trigger"} ],
              "states": [
                {"name": "Wait", "clip": {"length": 1}, "transitions": [ {"to": "Ready", "exitTime": 1} ]},
                {"name": "Ready", "transitions": [ {"to": "Gone", "when": ["Go"]} ]},
                {"name": "Gone"}
              ]
            }
            """);
        a.SetTrigger("Go");
        // Three frames make 0.75 s of the 1 s clip, so Wait is still playing and the trigger has
        // nothing to fire.
        _f.Host.Step(3);
        Assert.Equal("Wait", a.CurrentState!.Name);
        Assert.True(a.IsTriggerSet("Go"));
        // The fourth frame reaches 1 s and takes two transitions at once: Wait to Ready by exit
        // time, then Ready to Gone by the trigger that was kept.
        _f.Host.Step();
        Assert.Equal("Gone", a.CurrentState!.Name);
        Assert.False(a.IsTriggerSet("Go"));
    }

    [Theory]
    [InlineData("Flag", "SetTrigger", "parameter \"Flag\" of animations/test.json is a bool, not a trigger")]
    [InlineData("TapBullet", "SetBool", "parameter \"TapBullet\" of animations/test.json is a trigger, not a bool")]
    [InlineData("DEBUG_EndEnding", "SetBool", "no parameter \"DEBUG_EndEnding\" in animations/test.json")]
    [InlineData("TapEndButton", "SetTrigger", "no parameter \"TapEndButton\" in animations/test.json")]
    public void A_parameter_of_another_name_or_kind_writes_one_error_line_and_changes_nothing(string name, string call, string message)
    {
        var a = Play(Switches);
        _f.Host.Step();
        // Attribute arguments must be constants, so the row names the method as text and it is
        // chosen here.
        if (call == "SetBool")
        {
            a.SetBool(name, true);
        }
        else
        {
            a.SetTrigger(name);
        }

        // Further frames give a wrongly stored value the chance to move the state, and a repeated
        // complaint the chance to add a second line.
        _f.Host.Step(3);
        Assert.Equal("A", a.CurrentState!.Name);
        var error = Assert.Single(Errors());
        Assert.Contains(message, error.Text);
        Assert.False(a.GetBool("Flag"));
        Assert.False(a.IsTriggerSet("TapBullet"));
    }

    /// <summary>
    /// Each row crosses the 1 s end of A in its last frame: 4 x 0.25 and 2 x 0.5 land on it
    /// exactly, while 3 x 0.375 = 1.125 goes 0.125 s past it, and B must start with that much on
    /// its clock.
    /// </summary>
    [Theory]
    [InlineData(0.25, 4, 0.0)]
    [InlineData(0.375, 3, 0.125)]
    [InlineData(0.5, 2, 0.0)]
    public void An_exit_time_transition_fires_at_the_clip_end_and_hands_on_the_time_past_it(double frame, int frames, double carried)
    {
        _f.Host.FrameTime = frame;
        var a = Play("""
            {
              "states": [
                {"name": "A", "clip": {"length": 1}, "transitions": [ {"to": "B", "exitTime": 1} ]},
                {"name": "B", "clip": {"length": 4}, "transitions": [ {"to": "C", "exitTime": 0.5} ]},
                {"name": "C"}
              ]
            }
            """);
        _f.Host.Step(frames - 1);
        Assert.Equal("A", a.CurrentState!.Name);
        _f.Host.Step();
        Assert.Equal("B", a.CurrentState!.Name);
        Assert.Equal(carried, a.StateTime);
        // An exitTime of 0.5 on a 4 s clip is due at 2 s. With 0.125 s carried over, 1.875 s
        // remain, or five frames of 0.375 s. The tiny amount taken off keeps rounding from
        // deciding the frame count.
        _f.Host.RunFor(2 - carried - 1e-6);
        Assert.Equal("C", a.CurrentState!.Name);
    }

    [Fact]
    public void Keys_interpolate_through_their_ease_and_land_exactly_on_their_values()
    {
        // An ease stands on the key it leads to and shapes the stretch from the key before, so the
        // first keys have none.
        var a = Play("""
            {
              "states": [ {"name": "S", "clip": {"tracks": [
                {"path": "p", "property": "position", "keys": [ {"t": 0, "value": {"x": 10, "y": 0}}, {"t": 1, "value": {"x": 110, "y": -40}, "ease": "OutQuad"} ]},
                {"path": "p", "property": "scale", "keys": [ {"t": 0, "value": {"x": 1, "y": 1}}, {"t": 1, "value": {"x": 0.3, "y": 2}, "ease": 1} ]},
                {"path": "p", "property": "rotation", "keys": [ {"t": 0, "value": 0}, {"t": 1, "value": 90, "ease": "InQuad"} ]},
                {"path": "p/q", "property": "alpha", "keys": [ {"t": 0, "value": 0}, {"t": 1, "value": 0.7, "ease": "OutBack"} ]},
                {"path": "p/q", "property": "rotation", "keys": [ {"t": 0, "value": 0}, {"t": 1, "value": 100, "ease": 26} ]}
              ]}}]
            }
            """);
        var p = a.Node.CreateChild("p");
        // Position keys give only x and y. The depth of 5 is there to show that playback leaves it
        // alone, as the red, green and blue of the image show for alpha keys.
        p.LocalPosition = new Vector3(0, 0, 5);
        var image = p.CreateChild("q").AddComponent<Image>();
        image.Color = new ColorRgba(0.2f, 0.4f, 0.6f, 1f);

        // Bind applies the values at time 0 by itself, before a frame has run.
        a.Bind();
        Assert.Equal(new Vector3(10, 0, 5), p.LocalPosition);
        Assert.Equal(0f, image.Color.A);

        // Two frames are half of the 1 s clip. Position runs from 10 to 110, so x is 10 + 0.75 x
        // 100 = 85; scale is linear, so its x is halfway from 1 to 0.3, at 0.65.
        _f.Host.Step(2);
        Assert.Equal(85f, p.LocalPosition.X, 4); // out-quad at half time: 3/4 of the way
        Assert.Equal(-30f, p.LocalPosition.Y, 4);
        Assert.Equal(0.65f, p.LocalScale.X, 4);
        Assert.Equal(22.5f, p.Rotation, 4); // in-quad: 1/4 of the way
        Assert.True(image.Color.A > 0.7f * 0.5f);
        Assert.Equal(0.4f, image.Color.G);
        Assert.InRange(image.Node.Rotation, -10f, -5f); // in-back dips below the start first

        // At 1 s the checks turn from rounded to exact: the last key's own value has to be set,
        // not one computed through the ease.
        _f.Host.Step(2);
        Assert.Equal(new Vector3(110, -40, 5), p.LocalPosition);
        Assert.Equal(new Vector3(0.3f, 2f, 1f), p.LocalScale);
        Assert.Equal(90f, p.Rotation);
        Assert.Equal(0.7f, image.Color.A);
        Assert.Equal(100f, image.Node.Rotation);
        // Two more seconds past the last key change nothing, as the end values are held.
        _f.Host.Step(8);
        Assert.Equal(new Vector3(110, -40, 5), p.LocalPosition);
    }

    [Fact]
    public void Leaving_a_state_between_frames_still_lands_its_last_keys()
    {
        // With 0.3 s frames no frame falls on the end of the 1 s clip: the third is at 0.9 s and
        // the fourth at 1.2 s, already in Hold.
        _f.Host.FrameTime = 0.3;
        var a = Play("""
            {
              "states": [
                {"name": "FadeOut", "clip": {"tracks": [ {"path": "", "property": "alpha", "keys": [ {"t": 0, "value": 1}, {"t": 1, "value": 0, "ease": "InOutSine"} ]} ]},
                 "transitions": [ {"to": "Hold", "exitTime": 1} ]},
                {"name": "Hold", "clip": {"length": 5}}
              ]
            }
            """, node: null);
        // An empty track path means the animator's own node, so the image goes there and not on a
        // child.
        var image = a.Node.AddComponent<Image>();
        _f.Host.Step(3);
        Assert.Equal("FadeOut", a.CurrentState!.Name);
        Assert.True(image.Color.A > 0f);
        _f.Host.Step();
        Assert.Equal("Hold", a.CurrentState!.Name);
        // Hold keys nothing, so the zero can only come from FadeOut's last key being applied on
        // the way out.
        Assert.Equal(0f, image.Color.A);
    }

    [Fact]
    public void Sprite_and_active_keys_are_stepped_and_sprites_come_from_the_one_asset_cache()
    {
        // The pictures must be on disk before Play, because the reader refuses a sprite key whose
        // file is missing.
        WritePng("sprites/a.png");
        WritePng("sprites/b.png");
        var a = Play("""
            {
              "states": [ {"name": "S", "clip": {"tracks": [
                {"path": "pic", "property": "sprite", "keys": [ {"t": 0, "value": "sprites/a.png"}, {"t": 1, "value": "sprites/b.png"}, {"t": 2, "value": null} ]},
                {"path": "pic", "property": "active", "keys": [ {"t": 0.5, "value": false}, {"t": 1.5, "value": true} ]}
              ]}}]
            }
            """);
        var pic = a.Node.CreateChild("pic");
        var image = pic.AddComponent<Image>();
        var spriteA = _f.World.Assets.LoadSprite("sprites/a.png");
        // Written with a leading "./" on purpose: it must give the very sprite the track uses, or
        // the comparison by reference below would not find b.
        var spriteB = _f.World.Assets.LoadSprite("./sprites/b.png");
        var seen = new List<(string?, bool)>();
        for (int i = 0; i < 10; i++)
        {
            _f.Host.Step();
            // A sprite that is neither of the two is listed by its path, so a failure shows what
            // was there instead.
            seen.Add((image.Sprite == spriteA ? "a" : image.Sprite == spriteB ? "b" : image.Sprite?.Path, pic.ActiveSelf));
        }

        // Frames at 0.25 s .. 2.5 s: each key holds until the next.
        Assert.Equal(
            [("a", false), ("a", false), ("a", false), ("b", false), ("b", false), ("b", true), ("b", true), (null, true), (null, true), (null, true)],
            seen);
    }

    /// <summary>
    /// The clips last 1 + 0.5 + 1 = 2.5 s, or 10 frames, so the first row's 13 frames run past the
    /// end. In the second row the transition belongs to Sequence but fires from P1 deep inside it,
    /// and the inner machine is told before the outer one.
    /// </summary>
    [Theory]
    [InlineData("end of sequence", "", 12, new[] { "enter Base", "enter Sequence", "enter Inner", "exit Inner to P3", "exit Sequence to Done" })]
    [InlineData("skip trigger from any state inside", "Skip", 3, new[] { "enter Base", "enter Sequence", "enter Inner", "exit Inner to Done", "exit Sequence to Done" })]
    public void Leaving_a_state_machine_tells_its_behaviours_exactly_once(string why, string trigger, int frames, string[] calls)
    {
        // The text only labels the row in the test list; the discard counts as a use of the
        // parameter.
        _ = why;
        var a = Play("""
            {
              "parameters": [ {"name": "Skip", "type": "trigger"} ],
              "entry": "Sequence",
              "states": [ {"name": "Done"} ],
              "machines": [
                {"name": "Sequence", "entry": "Inner",
                 "machines": [ {"name": "Inner", "states": [
                     {"name": "P1", "clip": {"length": 1}, "transitions": [ {"to": "P2", "exitTime": 1} ]},
                     {"name": "P2", "clip": {"length": 0.5}, "transitions": [ {"to": "P3", "exitTime": 1} ]}
                 ]} ],
                 "states": [ {"name": "P3", "clip": {"length": 1}, "transitions": [ {"to": "Done", "exitTime": 1} ]} ],
                 "transitions": [ {"to": "Done", "when": ["Skip"]} ]}
              ]
            }
            """);
        var recorder = new Recorder();
        // Attached before the first frame so that the enter calls are caught too. Base is the
        // controller's outermost machine, which the JSON does not name.
        foreach (var machine in new[] { "Base", "Sequence", "Inner" })
        {
            Assert.True(a.AddBehaviour(machine, recorder));
        }

        // One frame puts the animator into P1, so the trigger arrives while both nested machines
        // are active.
        _f.Host.Step();
        if (trigger.Length > 0)
        {
            a.SetTrigger(trigger);
        }

        _f.Host.Step(frames);
        Assert.Equal("Done", a.CurrentState!.Name);
        Assert.False(a.IsInStateMachine("Sequence"));
        // Extra frames would reveal a second call. Done has no way out, so Base is never left and
        // no exit for it appears.
        _f.Host.Step(20);
        Assert.Equal(calls, recorder.Calls);
        Assert.Same(recorder, a.GetBehaviour<Recorder>());
        Assert.False(a.AddBehaviour("Nowhere", new Recorder()));
        Assert.Contains("no state machine \"Nowhere\"", Assert.Single(Errors()).Text);
    }

    [Fact]
    public void A_missing_node_path_is_one_error_line_naming_file_and_path_and_the_rest_plays()
    {
        var a = Play("""
            {
              "states": [
                {"name": "S", "clip": {"tracks": [
                  {"path": "Ghost/Caption", "property": "alpha", "keys": [ {"t": 0, "value": 0}, {"t": 1, "value": 1} ]},
                  {"path": "Ghost/Caption", "property": "position", "keys": [ {"t": 0, "value": {"x": 0, "y": 0}}, {"t": 1, "value": {"x": 5, "y": 5}} ]},
                  {"path": "Real", "property": "position", "keys": [ {"t": 0, "value": {"x": 0, "y": 0}}, {"t": 1, "value": {"x": 50, "y": 0}} ]}
                ]}, "transitions": [ {"to": "T", "exitTime": 1} ]},
                {"name": "T", "clip": {"tracks": [ {"path": "Real", "property": "rotation", "keys": [ {"t": 0, "value": 30} ]} ]}}
              ]
            }
            """);
        // Only Real is created, so both Ghost/Caption tracks of S have no node to act on.
        var real = a.Node.CreateChild("Real");
        // Ten frames are 2.5 s: S ends at 1 s and T plays after it.
        _f.Host.Step(10);
        // Two tracks share the missing path, but it is reported once, at the first of them.
        var error = Assert.Single(Errors());
        Assert.Contains(File, error.Text);
        Assert.Contains("\"Ghost/Caption\"", error.Text);
        Assert.Contains("states[0].clip.tracks[0].path", error.Text);
        // T does not key the position, so the value S ended on stays in place.
        Assert.Equal(50f, real.LocalPosition.X);
        Assert.Equal(30f, real.Rotation);
        Assert.Equal("T", a.CurrentState!.Name);
    }

    [Fact]
    public void A_behaviour_that_throws_is_logged_and_the_animator_goes_on()
    {
        var a = Play("""
            {"entry": "M", "states": [ {"name": "Out", "clip": {"length": 1}, "transitions": [ {"to": "End", "exitTime": 1} ]}, {"name": "End"} ],
             "machines": [ {"name": "M", "states": [ {"name": "In", "clip": {"length": 0.25}, "transitions": [ {"to": "Out", "exitTime": 1} ]} ]} ]}
            """);
        a.AddBehaviour("M", new Throwing());
        // M is left after 0.25 s, where the exception is thrown, and Out needs 1 s more, so End is
        // due in the fifth frame. The sixth leaves one to spare.
        _f.Host.Step(6);
        Assert.Equal("End", a.CurrentState!.Name);
        // The line names the behaviour's type and the method that threw, which is how a maintainer
        // finds the culprit in the log.
        Assert.Contains("Throwing.OnStateMachineExit", Assert.Single(Errors()).Text);
    }

    private sealed class Throwing : StateMachineBehaviour
    {
        public override void OnStateMachineExit(Animator animator, AnimatorStateMachine machine) =>
            throw new InvalidOperationException("boom");
    }
}
