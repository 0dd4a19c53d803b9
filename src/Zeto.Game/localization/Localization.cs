using VellEditor_Zeto;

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

    /// <summary>Whether a slot is one the game offers.</summary>
    public static bool IsOffered(int slot) => Array.IndexOf(Offered, (LocalizeTarget)slot) >= 0;
}
