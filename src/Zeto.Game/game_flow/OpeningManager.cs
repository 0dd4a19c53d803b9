using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Game.Platform;

/// <summary>
/// The opening's scene component: the first showing cannot be skipped, is written to the save file
/// at once and sends "First App Open"; every later showing offers the skip button.
/// </summary>
public sealed class OpeningManager : Component
{
    public const string FirstAppOpenEvent = "First App Open";

    public Node? skipButton;

    protected override void Start()
    {
        AdsManager.Find(World)?.ShowRectangleAds(false);
        var save = SaveManager.Find(World);
        if (save == null)
        {
            Log.LogError("Opening: no SaveManager is loaded; the opening is shown without its skip button and not recorded");
            skipButton?.SetActive(false);
            return;
        }

        if (save.saveData.isOpeningShown)
        {
            skipButton?.SetActive(true);
            return;
        }

        skipButton?.SetActive(false);
        save.saveData.isOpeningShown = true;
        save.Save();
        AnalyticsSdk.NewDesignEvent(FirstAppOpenEvent);
    }

    public void SkipOpening() => StageLoadManager.Find(World)?.GoToStageSelect();
}
