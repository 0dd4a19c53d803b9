/*
 * Checks that LevelLoader.Load turns a level name into a record from the LevelDatas folder. The
 * cases keep two failures apart: a name that leads to no level file gives null, while a file that
 * exists but can't be read throws LevelFormatException.
 */
using VellEditor_Zeto;

namespace Zeto.Tests.LevelRecords;

public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>
    /// elsewhere.json lies in content/ but outside LevelDatas, so "../elsewhere" names a real file
    /// and must still give null.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .Text("LevelDatas/stage01.json", """{ "_RoomName": "01" }""")
        .Text("LevelDatas/broken.json", """{ "_stageItems": [ { "_name": 1 } ] }""")
        .Text("LevelDatas/sub/deep.json", """{ "_RoomName": "deep" }""")
        .Text("elsewhere.json", """{ "_RoomName": "outside" }""");

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("stage01", "01")]
    [InlineData("stage01.json", "01")]
    [InlineData("sub/deep", "deep")]
    public void Load_finds_the_record_by_name_with_or_without_extension(string name, string room)
    {
        Assert.Equal(room, LevelLoader.Load(name, _content.Assets)!._RoomName);
    }

    [Theory]
    [InlineData("stage02")]
    [InlineData("")]
    [InlineData("../elsewhere")]
    [InlineData("../../outside")]
    [InlineData("/etc/hostname")]
    public void Load_of_a_name_with_no_level_file_gives_null(string name)
    {
        Assert.Null(LevelLoader.Load(name, _content.Assets));
    }

    [Fact]
    public void Load_of_a_missing_name_through_the_shared_cache_gives_null()
    {
        // This overload takes no cache from the test, so the name must be one that no real level
        // uses.
        Assert.Null(LevelLoader.Load("no_such_stage_anywhere"));
    }

    [Fact]
    public void Load_of_a_broken_file_throws_naming_file_and_member()
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Load("broken", _content.Assets));

        Assert.Equal("LevelDatas/broken.json: _stageItems[0]._name: expected a string, found the number 1", e.Message);
    }
}
