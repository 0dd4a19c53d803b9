using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.UI;

namespace Zeto.Game;

/// <summary>
/// The language the game shows: the player profile's language slot (0 Japanese, 1 English).
/// Every shown text goes through here: labels carry a <see cref="LocalizedText"/> with one text
/// per slot, and <see cref="Changed"/> re-labels them all at once when the player picks another
/// language.
/// </summary>
public static class Localization
{
    public const int Japanese = (int)LocalizeTarget.日本;
    public const int English = (int)LocalizeTarget.米国;

    /// <summary>The languages the settings panel offers, in its order.</summary>
    public static readonly LocalizeTarget[] Offered = [LocalizeTarget.日本, LocalizeTarget.米国];

    /// <summary>Raised after the language slot changed; every <see cref="LocalizedText"/> listens.</summary>
    public static event Action? Changed;

    public static int Slot => (int)GameManager.CurrentTarget;

    /// <summary>The text in the current slot; slot 0's when that slot is missing or empty.</summary>
    public static string Pick(IReadOnlyList<string> texts) => Pick(texts, Slot);

    public static string Pick(IReadOnlyList<string> texts, int slot)
    {
        if (texts.Count == 0)
        {
            return string.Empty;
        }

        return slot >= 0 && slot < texts.Count && !string.IsNullOrEmpty(texts[slot]) ? texts[slot] : texts[0] ?? string.Empty;
    }

    /// <summary>Switches the language slot and re-labels every text. False when there is no profile to change.</summary>
    public static bool SetLanguage(LocalizeTarget target)
    {
        var manager = GameManager.Instance;
        if (manager == null)
        {
            return false;
        }

        if (manager.PlayerProfile.target == target)
        {
            return true;
        }

        manager.PlayerProfile.target = target;
        Changed?.Invoke();
        return true;
    }

    /// <summary>The player's choice: switches the language and keeps it in the desktop settings file.</summary>
    public static void Choose(World world, LocalizeTarget target)
    {
        if (!SetLanguage(target))
        {
            world.Log.LogError("language: no GameManager is loaded; the language stays as it is");
            return;
        }

        var settings = DesktopSettings.For(world);
        if (settings.Language != target)
        {
            settings.Language = target;
            settings.Save(world.Log);
        }
    }

    /// <summary>Whether a slot is one the game offers.</summary>
    public static bool IsOffered(int slot) => Array.IndexOf(Offered, (LocalizeTarget)slot) >= 0;
}

/// <summary>
/// A label's texts, one per language slot: keeps the node's <see cref="Text"/> showing the current
/// slot, and follows every language switch at once (shown or not). A single text is the same in
/// every language (numbers, room numbers, "ON").
/// </summary>
public sealed class LocalizedText : Component
{
    private string[] _texts = [string.Empty];
    private Text? _label;

    public IReadOnlyList<string> Texts => _texts;

    /// <summary>Raised each time the label has shown its current slot: new texts or a language switch.</summary>
    public event Action? Applied;

    /// <summary>The name of a language written in that language (the language buttons): the same in every slot on purpose.</summary>
    public bool IsEndonym { get; private set; }

    /// <summary>Gives the label its texts (adding this component if it has none) and shows the current slot.</summary>
    public static LocalizedText Set(Text label, IReadOnlyList<string> texts)
    {
        var localized = label.Node.GetComponent<LocalizedText>() ?? label.Node.AddComponent<LocalizedText>();
        localized._label = label;
        localized._texts = texts.Count == 0 ? [string.Empty] : [.. texts];
        localized.Apply();
        return localized;
    }

    /// <summary>A text that reads the same in every language.</summary>
    public static LocalizedText Same(Text label, string text) => Set(label, [text]);

    /// <summary>A language's own name.</summary>
    public static LocalizedText Endonym(Text label, string name)
    {
        var localized = Set(label, [name]);
        localized.IsEndonym = true;
        return localized;
    }

    /// <summary>Shows the current slot's text.</summary>
    public void Apply()
    {
        if (_label is { IsAlive: true })
        {
            _label.Value = Localization.Pick(_texts);
            Applied?.Invoke();
        }
    }

    protected override void Awake()
    {
        _label = Node.GetComponent<Text>();
        Localization.Changed += Apply;
    }

    protected override void OnDestroy() => Localization.Changed -= Apply;
}
