/*
 * Checks that AnimationJson reads controller text into a controller, or refuses it with an
 * AnimationFormatException whose message starts with the file and the path of the wrong member.
 * Each test has its own EngineFixture, whose root folder serves as the content folder; the
 * constructor fills it with what the rows refer to, and Write adds further files. The table of bad
 * controllers feeds one theory through ReadController, which takes text. The other tests cover
 * reading from disk, the sharing of clips and the sample in the shipped README.
 */
using System.Text.RegularExpressions;
using Zeto.Engine.Animation;
using Zeto.Engine.Assets;
using Zeto.TestSupport;

namespace Zeto.Tests.Engine;

public sealed class AnimationJsonTests : IDisposable
{
    /// <summary>
    /// Inside this class the name hides System.IO.File, which is why the file calls below are
    /// written out in full.
    /// </summary>
    private const string File = "animations/test.json";

    private readonly EngineFixture _f = new();

    public AnimationJsonTests()
    {
        // WriteAllBytes and WriteAllText do not create folders, so both must exist before anything
        // is written into them.
        Directory.CreateDirectory(Path.Combine(_f.Root, "animations"));
        Directory.CreateDirectory(Path.Combine(_f.Root, "sprites"));
        // A real picture for the sprite row with an ease: the row then fails for its ease and not
        // for a missing file.
        System.IO.File.WriteAllBytes(Path.Combine(_f.Root, "sprites/a.png"), TestPng.Transparent(2, 2));
    }

    public void Dispose() => _f.Dispose();

    private void Write(string path, string text) => System.IO.File.WriteAllText(Path.Combine(_f.Root, path), text);

    /// <summary>
    /// Wraps track text in a one-state controller, so errors inside it are found under
    /// states[0].clip.tracks[0]. The text may hold two tracks with a comma between them, as the row
    /// with the doubled track does; the second is then tracks[1].
    /// </summary>
    private static string OneTrack(string track) =>
        "{\"states\": [ {\"name\": \"S\", \"clip\": {\"tracks\": [ " + track + " ]} } ]}";

    /// <summary>
    /// Each row is a faulty controller and the start of the message expected for it. Indexes count
    /// from 0, and a duplicate is reported at its second place with a pointer back to the first, as
    /// with parameters[1] and parameters[0]. Lines and positions in a syntax error count from 1: in
    /// the last row the second line is two spaces, the 11 characters of the member name with its
    /// quotes and colon, a space, the bracket and a space, which puts the stray brace at position
    /// 17.
    /// </summary>
    public static TheoryData<string, string> BadControllers => new()
    {
        { "{\"states\": [ {\"name\": \"S\", \"transitions\": [ {\"to\": \"Nowhere\", \"exitTime\": 1} ]} ]}",
            "animations/test.json: states[0].transitions[0].to: no state or state machine \"Nowhere\"" },
        { "{\"parameters\": [ {\"name\": \"Go\", \"type\": \"trigger\"} ], \"states\": [ {\"name\": \"S\", \"transitions\": [ {\"to\": \"S\", \"when\": [\"Og\"]} ]} ]}",
            "animations/test.json: states[0].transitions[0].when[0]: no parameter \"Og\" (the controller has Go)" },
        { "{\"parameters\": [ {\"name\": \"Go\", \"type\": \"trigger\"} ], \"states\": [ {\"name\": \"S\", \"transitions\": [ {\"to\": \"S\", \"when\": [\"!Go\"]} ]} ]}",
            "animations/test.json: states[0].transitions[0].when[0]: \"Go\" is a trigger: only bools can be negated with '!'" },
        { "{\"states\": [ {\"name\": \"S\", \"transitions\": [ {\"to\": \"S\"} ]} ]}",
            "animations/test.json: states[0].transitions[0]: a transition needs conditions (\"when\") or an \"exitTime\"" },
        { "{\"parameters\": [ {\"name\": \"A\", \"type\": \"bool\"}, {\"name\": \"A\", \"type\": \"trigger\"} ], \"states\": [ {\"name\": \"S\"} ]}",
            "animations/test.json: parameters[1].name: parameter \"A\" is already given at parameters[0]" },
        { "{\"parameters\": [ {\"name\": \"A\", \"type\": \"number\"} ], \"states\": [ {\"name\": \"S\"} ]}",
            "animations/test.json: parameters[0].type: expected \"bool\" or \"trigger\", found the string \"number\"" },
        { "{\"states\": [ {\"name\": \"S\"} ], \"machines\": [ {\"name\": \"M\", \"states\": [ {\"name\": \"S\"} ]} ]}",
            "animations/test.json: machines[0].states[0].name: the name \"S\" is already used at states[0].name" },
        { "{\"entry\": \"Q\", \"states\": [ {\"name\": \"S\"} ]}",
            "animations/test.json: entry: no state or state machine \"Q\" directly in the controller" },
        { "{\"states\": [], \"machines\": [ {\"name\": \"Empty\"} ]}",
            "animations/test.json: machines[0].states: missing: a state machine needs at least one state or state machine" },
        { "{\"states\": [ {\"name\": \"S\", \"speed\": -1} ]}",
            "animations/test.json: states[0].speed: expected a speed of 0 or more, found the number -1" },
        { OneTrack("{\"path\": \"p\", \"property\": \"alpha\", \"keys\": [ {\"t\": 0, \"valeu\": 1} ]}"),
            "animations/test.json: states[0].clip.tracks[0].keys[0].valeu: unknown member (a key has t, value, ease)" },
        { OneTrack("{\"path\": \"p\", \"property\": \"alpha\", \"keys\": [ {\"t\": 1, \"value\": 1}, {\"t\": 0.5, \"value\": 0} ]}"),
            "animations/test.json: states[0].clip.tracks[0].keys[1].t: keys must not go back in time (0.5 s after 1 s)" },
        { OneTrack("{\"path\": \"p\", \"property\": \"alpha\", \"keys\": [ {\"t\": 0, \"value\": 1, \"ease\": 36} ]}"),
            "animations/test.json: states[0].clip.tracks[0].keys[0].ease: expected an ease: its number 0-35 or its name (\"Linear\", \"OutQuad\", ...), found the number 36" },
        { OneTrack("{\"path\": \"p\", \"property\": \"alpha\", \"keys\": [ {\"t\": 0, \"value\": 1, \"ease\": \"outquad\"} ]}"),
            "animations/test.json: states[0].clip.tracks[0].keys[0].ease: expected an ease: its number 0-35 or its name (\"Linear\", \"OutQuad\", ...), found the string \"outquad\"" },
        { OneTrack("{\"path\": \"p\", \"property\": \"sprite\", \"keys\": [ {\"t\": 0, \"value\": \"sprites/a.png\", \"ease\": 1} ]}"),
            "animations/test.json: states[0].clip.tracks[0].keys[0].ease: sprite keys are stepped and take no ease" },
        { OneTrack("{\"path\": \"p\", \"property\": \"sprite\", \"keys\": [ {\"t\": 0, \"value\": \"sprites/missing.png\"} ]}"),
            "animations/test.json: states[0].clip.tracks[0].keys[0].value: picture 'sprites/missing.png'" },
        { OneTrack("{\"path\": \"p\", \"property\": \"position\", \"keys\": [ {\"t\": 0, \"value\": {\"x\": 1}} ]}"),
            "animations/test.json: states[0].clip.tracks[0].keys[0].value.y: missing: a vector needs x and y" },
        { OneTrack("{\"path\": \"p\", \"property\": \"colour\", \"keys\": [ {\"t\": 0, \"value\": 1} ]}"),
            "animations/test.json: states[0].clip.tracks[0].property: expected one of position, scale, rotation, alpha, sprite, active, found the string \"colour\"" },
        { OneTrack("{\"path\": \"p\", \"property\": \"active\", \"keys\": []}"),
            "animations/test.json: states[0].clip.tracks[0].keys: a track needs at least one key" },
        { OneTrack("{\"path\": \"p/\", \"property\": \"active\", \"keys\": [ {\"t\": 0, \"value\": true} ]}"),
            "animations/test.json: states[0].clip.tracks[0].path: \"p/\" is not a path of child names joined by '/'" },
        { OneTrack("{\"path\": \"p\", \"property\": \"active\", \"keys\": [ {\"t\": 0, \"value\": true} ]}, {\"path\": \"p\", \"property\": \"active\", \"keys\": [ {\"t\": 0, \"value\": false} ]}"),
            "animations/test.json: states[0].clip.tracks[1]: \"p\" active is keyed twice (also at states[0].clip.tracks[0])" },
        { "{\"states\": [ {\"name\": \"S\", \"clip\": {\"length\": 0.5, \"tracks\": [ {\"path\": \"\", \"property\": \"rotation\", \"keys\": [ {\"t\": 1, \"value\": 0} ]} ]}} ]}",
            "animations/test.json: states[0].clip.length: the clip is 0.5 s long but a key lies at 1 s" },
        { "{\"states\": [ {\"name\": \"S\", \"clip\": \"animations/none.json\"} ]}",
            "animations/test.json: states[0].clip: clip file 'animations/none.json' does not exist" },
        { "{\"states\": [ {\"name\": \"S\", \"clip\": \"../outside.json\"} ]}",
            "animations/test.json: states[0].clip: resource path '../outside.json' leaves content/" },
        { "{\"states\": [ {\"name\": \"S\", \"clip\": \"animations/bad.clip.json\"} ]}",
            "animations/bad.clip.json: tracks[0].keys[0].value: expected true or false, found the number 1" },
        { "{\"states\": [ {\"name\": \"S\"} ],\n  \"machines\": [ }",
            "animations/test.json: line 2, position 17: not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadControllers))]
    public void A_bad_file_is_refused_with_its_file_and_member_path(string json, string message)
    {
        // Needed by the row that names this clip file. It is valid JSON, but an active key wants
        // true or false and gets 1. The error names the clip file, and its member path starts anew
        // at that file's root, without the states[0].clip of the controller.
        Write("animations/bad.clip.json", """{"tracks": [ {"path": "p", "property": "active", "keys": [ {"t": 0, "value": 1} ]} ]}""");
        // The controller is passed as text and File serves only as its name in messages;
        // animations/test.json is not on disk in this test.
        var e = Assert.Throws<AnimationFormatException>(() => AnimationJson.ReadController(json, File, _f.World.Assets));
        // Only the start is compared, so a row may leave off the tail of a message, such as the
        // reason why a picture failed to load.
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void A_missing_controller_file_is_named_and_a_clip_file_shared_by_two_states_is_read_once()
    {
        // Assert.Throws wants this exact type, so a plain FileNotFoundException escaping from the
        // reader would fail the test.
        var missing = Assert.Throws<AnimationFormatException>(() => AnimationJson.ReadControllerFile(_f.World.Assets, "animations/gone.json"));
        Assert.Equal("animations/gone.json: file does not exist", missing.Message);

        // No length is given, so the clip takes it from its last key, at 2 s.
        Write("animations/fade.json", """{"tracks": [ {"path": "", "property": "alpha", "keys": [ {"t": 0, "value": 0}, {"t": 2, "value": 1} ]} ]}""");
        // The text also carries a line comment and a trailing comma, both of which strict JSON
        // forbids and the reader accepts. State B writes the clip path with a "./" step in it, so
        // the two states share a clip only if paths are brought to one form before the lookup.
        Write(File, """
            // comments are allowed
            {"states": [ {"name": "A", "clip": "animations/fade.json", "transitions": [ {"to": "B", "exitTime": 1} ]},
                         {"name": "B", "clip": "animations/./fade.json"}, ]}
            """);
        var controller = AnimationJson.ReadControllerFile(_f.World.Assets, File);
        // Same compares references: two equal clips read separately would not pass.
        Assert.Same(controller.FindState("A")!.Clip, controller.FindState("B")!.Clip);
        Assert.Single(controller.Clips);
        Assert.Equal(2, controller.Clips[0].Length);
    }

    [Fact]
    public void The_example_in_the_content_readme_reads_against_the_shipped_content()
    {
        // The shipped folder is the asset root here, so a picture or clip file named in the sample
        // has to exist there.
        string root = Zeto.Tests.LevelCheck.LevelCheckPaths.ShippedContent;
        string readme = System.IO.File.ReadAllText(Path.Combine(root, "README.md"));
        // Singleline lets the dot cross line ends, and the lazy match stops at the first closing
        // fence, so each block is caught on its own. A line feed has to follow the json tag
        // directly.
        var blocks = Regex.Matches(readme, "```json\\n(.*?)```", RegexOptions.Singleline);
        // Checked before blocks[0] is used, so a README without a sample fails here with a clear
        // cause.
        Assert.NotEmpty(blocks);
        var assets = new AssetCache(root);
        // Only the first block is read, so the controller sample has to stay ahead of other JSON
        // blocks in the README.
        var controller = AnimationJson.ReadController(blocks[0].Groups[1].Value, "README.md", assets);
        Assert.NotNull(controller.FindParameter("TapBullet"));
        Assert.NotEmpty(controller.Clips);
    }
}
