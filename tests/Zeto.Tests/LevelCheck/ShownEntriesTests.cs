using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Game.Scenes;
using Zeto.LevelCheck;
using Zeto.LevelCheck.Game;

namespace Zeto.Tests.LevelCheck;

/// <summary>
/// The game script's checks of the collections, <c>expect album N of M</c> and <c>expect characters
/// N of M</c>: they read the entries the screens show, over the real game booted from a written save.
/// </summary>
public sealed class ShownEntriesTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-shown-" + Guid.NewGuid().ToString("N"));
    private readonly GameRun _run;

    public ShownEntriesTests()
    {
        // Stages 1-3 cleared, their escapes and the freezer's mishap in the album.
        Directory.CreateDirectory(_data);
        var record = new SaveManager.SaveDataAndConfig
        {
            version = "1.0",
            isAudioOn = true,
            isOpeningShown = true,
            stageAchivement = Enumerable.Range(0, 25).Select(i => i < 3).ToArray(),
            albumAchivement = Enumerable.Range(0, 30).Select(i => i is 0 or 1 or 2 or 20).ToArray(),
            charaAchivement = new bool[9],
        };
        File.WriteAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json"), SaveManager.ToJson(record));
        _run = GameRun.Start(ContentRoot.Locate(), _data);
        _run.Press(TitleSceneBuilder.StartButtonName);
        _run.WaitScene(StageLoadManager.StageSelectSceneName);
    }

    public void Dispose()
    {
        _run.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private void Expect(string line) => _run.Perform(GameScript.Parse(line, "t.txt").Actions[0]);

    private string Refused(string line) => Assert.Throws<StageActionException>(() => Expect(line)).Message;

    [Fact]
    public void The_album_count_is_what_the_screen_shows_not_what_the_save_holds()
    {
        Assert.Equal("the album is not shown (the active scene is StageSelectScene)", Refused("expect album 4 of 30"));
        _run.Press(CollectionScreens.AlbumButtonName);
        Expect("expect album 4 of 30");
        Assert.StartsWith("the album shows 4 of 30 entries open (locked: No.04, No.05,", Refused("expect album 5 of 30"));
        Assert.StartsWith("the album shows 4 of 30 entries open", Refused("expect album 4 of 29"));

        // A flag set behind the open screen shows only once the screen reads the flags again (a tab press).
        SaveManager.Find(_run.World)!.saveData.albumAchivement![21] = true;
        Expect("expect album 4 of 30");
        _run.Press("FailureTab");
        Expect("expect album 5 of 30");
        Assert.DoesNotContain("No.22", Refused("expect album 30 of 30"));
    }

    [Fact]
    public void The_character_count_needs_the_character_tab_shown_and_counts_the_entries_that_open()
    {
        Assert.Equal("the picture book is not shown (the active scene is StageSelectScene)", Refused("expect characters 2 of 9"));
        _run.Press(CollectionScreens.PictureBookButtonName);
        Expect("expect characters 2 of 9");
        Assert.Equal("the character book shows 2 of 9 entries open (locked: CharaEntry2, CharaEntry3, CharaEntry4, CharaEntry5, "
            + "CharaEntry6, CharaEntry7, CharaEntry8)", Refused("expect characters 9 of 9"));
        _run.Press("ItemTab");
        Assert.Equal("the picture book shows its item tab, not the characters", Refused("expect characters 2 of 9"));
    }
}
