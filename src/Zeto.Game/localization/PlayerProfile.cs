/*
 * Holds the current language slot; switch it through Localization.SetLanguage, since assigning
 * target alone re-labels no text.
 */
namespace VellEditor_Zeto;

public sealed class PlayerProfile
{
    public PlayerProfile(LocalizeTarget target) => this.target = target;

    public LocalizeTarget target { get; set; }
}
