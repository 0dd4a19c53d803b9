/*
 * Feeds the opening scene faulty fixture files and checks that it reports the fault and still
 * leads on. Each case writes a story, and sometimes a controller, into a FixtureContent folder,
 * then boots a StoryHost over that folder and enters the opening through the scene flow.
 */
using System.Text;
using Zeto.Game.Scenes;
using Zeto.Tests.Game;

namespace Zeto.Tests.Story;

/// <summary>A story file or controller the game cannot use: a message naming the file and the member, and the game goes on.</summary>
public sealed class BrokenStoryTests : IDisposable
{
    private readonly FixtureContent _content = new();

    public void Dispose() => _content.Dispose();

    public static TheoryData<string, string?, string> Cases => new()
    {
        { """{"controller": "animations/opening.json", "nodez": []}""", null, "story/opening.json: nodez: unknown member" },
        { """{"controller": "animations/opening.json", "nodes": [{"path": "A/B"}]}""", null, "story/opening.json: nodes[0].path: \"A\" must come before \"A/B\"" },
        { """{"controller": "animations/opening.json", "nodes": []}""", null, "animations/opening.json" },
        { """{"controller": "animations/opening.json", "nodes": [{"path": "A\udfffB"}]}""", null, "story/opening.json: nodes[0].path: line 1, position 64: the text holds \\udfff" },
        {
            """{"controller": "animations/opening.json", "nodes": []}""",
            """{"entry": "Main", "states": [{"name": "Main"}]}""",
            "animations/opening.json: no state machine \"Sequence\""
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Opening_that_cannot_play_is_reported_and_passed_over_to_where_it_leads(string story, string? controller, string message)
    {
        _content.Write(OpeningSceneBuilder.StoryFile, Encoding.UTF8.GetBytes(story));
        if (controller != null)
        {
            _content.Write("animations/opening.json", Encoding.UTF8.GetBytes(controller));
        }

        using var s = new StoryHost(_content.Root);
        // Passing true asks the flow to return to the stage select, which is the scene expected
        // below.
        s.Enter(OpeningSceneBuilder.SceneName, () => s.Flow.LoadOpening(true));

        // One and the same error line must hold the message and end with the notice.
        Assert.Contains(s.Errors, e => e.Contains(message, StringComparison.Ordinal) && e.EndsWith("the story is passed over", StringComparison.Ordinal));
        Assert.True(s.RunUntilLeft(OpeningSceneBuilder.SceneName, 1));
        Assert.Equal(StoryHost.StageSelect, s.Scene);
        // The opening still counts as shown.
        Assert.True(s.Saved.isOpeningShown);
    }
}
