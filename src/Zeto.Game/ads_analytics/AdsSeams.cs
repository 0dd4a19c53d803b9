/// <summary>
/// Where the ad controller reaches the analytics and the save record. Until those are wired in,
/// analytics set-up does nothing, named events go to the developer log, and every run counts as
/// one before the opening has been seen.
/// </summary>
internal static class AdsSeams
{
    /// <summary>Initializes the analytics SDK.</summary>
    internal static Action? InitializeAnalytics;

    /// <summary>Sends a named analytics event with this id.</summary>
    internal static Action<string>? SendNamedEvent;

    /// <summary>The save record's opening-shown flag.</summary>
    internal static Func<bool>? IsOpeningShown;
}
