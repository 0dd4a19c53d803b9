using Zeto.Engine;
using Zeto.Engine.UI;

namespace Zeto.Game;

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
