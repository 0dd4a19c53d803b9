/*
 * Taps the settings panel's language buttons in a headless game and checks the labels, the
 * settings file and the save, and defines EnglishCheck, the rule for what counts as English. The
 * constructor boots to the title and keeps the host in _host. A test that needs a restart disposes
 * that host and stores a new one over the same data folder, so saved choices carry over. Tap,
 * World and Label read the field and so follow the replacement.
 */
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;

namespace Zeto.Tests.Conveniences;

/// <summary>The language switch of the settings panel, through the booted game with the shipped content.</summary>
public sealed class LanguageTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-language-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host;

    public LanguageTests()
    {
        AnalyticsSdk.ClearRecent();
        _host = BootTitle();
    }

    public void Dispose()
    {
        _host.Dispose();
        // The constructor does not create the folder itself, and Directory.Delete throws if it
        // does not exist.
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    private World World => _host.World;

    /// <summary>
    /// Returns only once the title flow has ended and the settings button can be found, within a
    /// limit of 30, so that callers can tap at once.
    /// </summary>
    private HeadlessHost BootTitle()
    {
        var host = new HeadlessHost(dataFolder: _data);
        var flow = GameBoot.StartTitle(host.World);
        Assert.True(host.RunUntil(() => !flow.isRunning && host.World.Find(SettingPanel.ButtonName) != null, 30));
        return host;
    }

    private void Tap(string name)
    {
        var node = World.Find(name) ?? throw new InvalidOperationException("no shown node " + name);
        _host.Tap(new Vector2(node.Position.X, node.Position.Y));
    }

    [Fact]
    public void Choosing_English_relabels_every_text_in_that_frame_and_a_restart_keeps_it_without_touching_the_save()
    {
        Tap(SettingPanel.ButtonName);
        Assert.Equal("設定", Label("SettingPanel/Title"));
        // Taken after the panel is open and before the choice, so a difference later can come only
        // from choosing the language, which must not touch the save.
        byte[] saveBefore = File.ReadAllBytes(SaveManager.FilePath);

        // Press and release: the click runs in the release's frame, and nothing else steps before the check.
        var english = World.Find(LanguageButtons.ButtonName(LocalizeTarget.米国))!;
        _host.World.Input.MoveTo(new Vector2(english.Position.X, english.Position.Y));
        _host.Press(new Vector2(english.Position.X, english.Position.Y));
        _host.Release(new Vector2(english.Position.X, english.Position.Y));

        Assert.Equal(LocalizeTarget.米国, GameManager.CurrentTarget);
        EnglishCheck.AllTexts(World, "the title after choosing English");
        Assert.Equal("Settings", Label("SettingPanel/Title"));
        Assert.Equal("Start", Label(TitleSceneBuilder.StartButtonName + "/Label"));
        Assert.Equal(saveBefore, File.ReadAllBytes(SaveManager.FilePath));

        // The old host is disposed before the new one opens the same folder. The new game can know
        // of English only from what was written to disk.
        _host.Dispose();
        _host = BootTitle();
        Assert.Equal(LocalizeTarget.米国, GameManager.CurrentTarget);
        EnglishCheck.AllTexts(World, "the title after a restart");

        // The stored choice is English at this point, so Japanese after the last restart shows
        // that the second choice was stored over it.
        Tap(SettingPanel.ButtonName);
        Tap(LanguageButtons.ButtonName(LocalizeTarget.日本));
        Assert.Equal("設定", Label("SettingPanel/Title"));
        Assert.Equal("スタート", Label(TitleSceneBuilder.StartButtonName + "/Label"));
        _host.Dispose();
        _host = BootTitle();
        Assert.Equal(LocalizeTarget.日本, GameManager.CurrentTarget);
    }

    [Fact]
    public void A_stage_switched_to_english_mid_play_shows_its_english_hint_and_answer()
    {
        _host.Dispose();
        _host = new HeadlessHost(dataFolder: _data);
        var flow = GameBoot.Start(_host.World, 1);
        // The level manager is a static member, so the condition asks for one that is both set and
        // alive. The flow must also have ended before the stage's texts are read.
        Assert.True(_host.RunUntil(() => StageLoadManager.levelManager is { IsAlive: true } && !flow.isRunning, 600));
        var level = LevelManager.StageData!;
        var ui = World.FindObjectOfType<UIHandler>()!;
        // Slot 0 is Japanese and slot 1 English. Checking slot 0 first shows that the stage did
        // not begin in English.
        Assert.Equal(level.HintTexts[0], ui.HintText!.Value);

        Tap(SettingPanel.ButtonName);
        Tap(LanguageButtons.ButtonName(LocalizeTarget.米国));

        Assert.Equal(level.HintTexts[1], ui.HintText.Value);
        Assert.Equal(level.AnswerTexts[1], ui.AnswerText!.Value);
        Assert.Equal("Hint", Label("HintButton/Label"));
        EnglishCheck.AllTexts(World, "stage 1 after choosing English");
    }

    [Fact]
    public void A_damaged_settings_file_starts_in_japanese_with_one_log_line_and_is_rewritten_on_the_next_choice()
    {
        _host.Dispose();
        // The folder is created here because writing the file would fail without it.
        Directory.CreateDirectory(_data);
        string file = Path.Combine(_data, "ZetoStudio.Zeto" + DesktopSettings.FileSuffix);
        File.WriteAllText(file, "{\"language\": \"en\", \"window\": ");
        _host = BootTitle();

        Assert.Equal(LocalizeTarget.日本, GameManager.CurrentTarget);
        // Counts only lines with this prefix, as a booted game may log other things.
        Assert.Single(_host.Log.Lines, l => l.Text.StartsWith("desktop settings:", StringComparison.Ordinal));
        Tap(SettingPanel.ButtonName);
        Tap(LanguageButtons.ButtonName(LocalizeTarget.米国));
        // Reads the file afresh: had the cut-off JSON still been there, Load would have returned
        // the default, Japanese.
        Assert.Equal(LocalizeTarget.米国, DesktopSettings.Load(file, new Zeto.Engine.Logging.DevLog()).Language);
    }

    /// <summary>
    /// Follows a path such as "SettingPanel/Title": the first part is looked up in the world, each
    /// later one among the children of the node before. A missing step throws with its name.
    /// </summary>
    private string Label(string path)
    {
        string[] parts = path.Split('/');
        var node = World.Find(parts[0]) ?? throw new InvalidOperationException("no node " + parts[0]);
        foreach (string part in parts.Skip(1))
        {
            node = node.FindChild(part) ?? throw new InvalidOperationException($"no {part} under {node.Name}");
        }

        return node.GetComponent<Text>()!.Value;
    }
}

/// <summary>What "every shown text is English" means: each text comes from the English slot of its label's texts.</summary>
public static class EnglishCheck
{
    /// <summary>Every text in the world, shown or hidden, is its label's English slot, with no Japanese in it.</summary>
    public static void AllTexts(World world, string where)
    {
        // Problems are gathered and asserted together at the end, so one failure lists them all.
        var problems = new List<string>();
        foreach (var text in world.FindObjectsOfType<Text>(includeInactive: true))
        {
            // An empty label has nothing to translate, which is also the case for hidden labels
            // not filled in yet.
            if (text.Value.Length == 0)
            {
                continue;
            }

            string at = $"{where}: {text.Node.HierarchyPath} \"{text.Value}\"";
            var localized = text.Node.GetComponent<LocalizedText>();
            if (localized == null)
            {
                problems.Add(at + ": set without a LocalizedText");
                continue;
            }

            // Pick falls back to Japanese on an empty slot, so ["jp", ""] would give "jp" and pass
            // the comparison below; it has to be caught first. A list with a single text is
            // allowed to have no English slot.
            if (localized.Texts.Count > 1 && string.IsNullOrEmpty(localized.Texts[Localization.English]))
            {
                problems.Add(at + ": no English slot");
            }
            else if (text.Value != Localization.Pick(localized.Texts, Localization.English))
            {
                problems.Add(at + ": not the English slot");
            }
            else if (!localized.IsEndonym && HasJapanese(text.Value))
            {
                // Catches what the comparison lets through, such as a one-entry list whose only
                // text is Japanese. Endonyms, a language's name in that language, are exempt.
                problems.Add(at + ": Japanese in an English text");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The ranges cover kana with CJK punctuation, the common ideographs, and the half-width and
    /// full-width forms. A full-width "Ａ" therefore counts as Japanese, while an accented Latin
    /// letter does not.
    /// </summary>
    public static bool HasJapanese(string text) =>
        text.Any(c => c is >= '\u3000' and <= '\u30FF' or >= '\u4E00' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF');

}
