using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Game.Platform;

/// <summary>
/// The settings panel: the sound switch (kept in the save record and applied to the mixer) and
/// the links to the game's pages.
/// </summary>
public sealed class SettingManager : Component
{
    public Node? volumeOn;
    public Node? volumeOFF;
    public string twitterAccountPath = string.Empty;
    public string HPPath = string.Empty;

    private static SaveManager? saveManager;

    protected override void Awake() => Lookup();

    protected override void Start() => SetVolumeButton();

    /// <summary>Sets the sound switch and writes it at once.</summary>
    public void SetAudioStopper(bool onOff)
    {
        var save = SaveOrLog();
        if (save == null)
        {
            return;
        }

        save.saveData.isAudioOn = onOff;
        save.Save();
        SetVolumeButton();
        UpdateAudioState();
    }

    public void SetVolumeButton()
    {
        // Without a save manager (a bare stage in tests and tools) the sound counts as on.
        bool on = Lookup()?.saveData.isAudioOn ?? true;
        volumeOFF?.SetActive(!on);
        volumeOn?.SetActive(on);
    }

    public void UpdateAudioState()
    {
        var save = SaveOrLog();
        if (save != null)
        {
            AudioMixerManager.Find(World)?.SetMixerActive(!save.saveData.isAudioOn);
        }
    }

    public void GoToTwitter()
    {
        AnalyticsSdk.NewDesignEvent("SNS Impression: jump to twitter");
        Links.Open(World, twitterAccountPath, "SettingManager");
    }

    public void GoToHP()
    {
        AnalyticsSdk.NewDesignEvent("SNS Impression: jump to HP");
        Links.Open(World, HPPath, "SettingManager");
    }

    private SaveManager? Lookup()
    {
        if (saveManager is not { IsAlive: true } || saveManager.World != World)
        {
            saveManager = SaveManager.Find(World);
        }

        return saveManager;
    }

    private SaveManager? SaveOrLog()
    {
        Lookup();
        if (saveManager == null)
        {
            Log.LogError("SettingManager: no SaveManager is loaded; the sound setting is not kept");
        }

        return saveManager;
    }
}
