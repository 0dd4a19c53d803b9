using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;

/// <summary>
/// The loading screen before a stage ("LoadScene"): the stage's loading picture and "Room " with
/// its room name. The scene flow waits on <see cref="exitFromLoading"/>, set by the next button.
/// </summary>
public sealed class LoadSceneManager : Component
{
    public const string RoomPrefix = "Room ";

    private static AdsManager? adsManager;

    public Image? loadingImageField;
    public bool exitFromLoading;
    public Text? roomTextField;

    protected override void Start() => LookUpAds();

    public void SetLoadingImage(Sprite? img)
    {
        if (loadingImageField != null)
        {
            loadingImageField.Sprite = img;
        }

        // The flow fills the screen in the frame the scene is built, before its first frame.
        var ads = LookUpAds();
        if (ads != null)
        {
            ads.ShowBannerAds(true);
            ads.ShowRectangleAds(false);
        }
    }

    public void SetRoomNum(string num)
    {
        if (roomTextField != null)
        {
            Zeto.Game.LocalizedText.Same(roomTextField, RoomPrefix + num);
        }
    }

    public void OnClickNextButton() => exitFromLoading = true;

    private AdsManager? LookUpAds()
    {
        if (adsManager is not { IsAlive: true } || adsManager.World != World)
        {
            adsManager = AdsManager.Find(World);
        }

        return adsManager;
    }
}
