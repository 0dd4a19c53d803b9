using Zeto.Engine;
using Zeto.Engine.Tweens;
using VellEditor_Zeto;

/// <summary>
/// The stage select's strip of pages (six stages each), slid one page at a time by the arrows,
/// with the background picture jumping to the page's place once the strip has arrived.
/// </summary>
public sealed class StageSlider : Component
{
    public const int StagesPerPage = 6;
    public const float PageWidth = 720f;

    public Node? stageLists;
    public Node? backImage;
    public int maxSlideCount;
    public float slideSpeed = 0.3f;
    public Node? button_R;
    public Node? button_L;
    public static int currentListNum;
    public bool isMoving;
    public List<float> slidePos = [];

    protected override void Start()
    {
        AdsManager.Find(World)?.ShowRectangleAds(false);
        SetPrevListPos();
        SlideButtonStopCheck();
    }

    /// <summary>Shows the page of the remembered stage at once.</summary>
    public void SetPrevListPos()
    {
        // A stage past the strip (more flags than pages) opens the last page.
        currentListNum = Math.Clamp(StageLoadManager.prevStageIndex / StagesPerPage, 0, Math.Max(0, maxSlideCount - 1));
        if (stageLists != null)
        {
            World.Tweens.LocalX(stageLists, currentListNum * -PageWidth, 0f);
        }

        SlideBackImage();
    }

    /// <summary>The right arrow passes 1, the left −1; a tap during a slide is ignored.</summary>
    public void SlideStageList(int direction)
    {
        if (isMoving)
        {
            return;
        }

        isMoving = true;
        currentListNum += direction;
        SlideButtonStopCheck();
        if (stageLists == null)
        {
            SlideBackImage();
            isMoving = false;
            return;
        }

        World.Tweens.LocalX(stageLists, currentListNum * -PageWidth, slideSpeed).OnCompleted(() =>
        {
            SlideBackImage();
            isMoving = false;
        });
    }

    public void SlideBackImage()
    {
        if (backImage != null && currentListNum >= 0 && currentListNum < slidePos.Count)
        {
            World.Tweens.LocalX(backImage, slidePos[currentListNum], 0f);
        }
    }

    public void SlideButtonStopCheck()
    {
        if (currentListNum == 0)
        {
            button_L?.SetActive(false);
        }
        else if (currentListNum == maxSlideCount - 1)
        {
            button_R?.SetActive(false);
        }
        else
        {
            button_L?.SetActive(true);
            button_R?.SetActive(true);
        }
    }
}
