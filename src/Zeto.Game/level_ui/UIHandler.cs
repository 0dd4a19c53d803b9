using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Tasks;
using Zeto.Engine.Tweens;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Collections;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;

namespace VellEditor_Zeto;

/// <summary>
/// The stage scene's UI: screen-move buttons, the four result/item windows shown one at a time
/// through a queue, the fade panel, the screen move, the hint, answer and room labels, and the
/// hint-then-answer ladder paid by rewarded videos (its two flags outlive the scene, so a retry
/// keeps what was opened).
/// </summary>
public sealed partial class UIHandler : Component
{
    /// <summary>The label under the picture of the two item windows.</summary>
    public const string ItemNameLabel = "Text_ItemName";

    public static bool isOpenHint;
    public static bool isOpenAnswer;

    private static AdsManager? adsManager;

    private Node? _RMoveButton;
    private Node? _LMoveButton;
    private Node? _GameClearWindow;
    private Node? _GameOverWindow;
    private Node? _GetItemWindow;
    private Node? _GetCombineItemWindow;
    private Node? _fadePanel;
    private Text? _hintText;
    private Text? _answerText;
    private Text? _roomNum;

    public Node? hintField;
    public Node? answerField;

    /// <summary>The cover over the answer button while the hint is closed: it looks locked and a press on it tells the hint comes first.</summary>
    public Node? answerLock;

    /// <summary>The answer button's caption: beside the padlock while locked, across the button once the hint is open.</summary>
    internal Text? answerCaption;

    /// <summary>The one-line notice the locked answer button shows.</summary>
    public LadderNotice? ladderNotice;

    // The reward and display-failure handlers on the SDK's rewarded-video events; whichever runs withdraws both.
    private RewardedVideoPurchase? _purchase;

    private readonly Queue<Node> _nextActiveWindows = new();

    /// <summary>The window shown over the stage, or null; opened and closed through <see cref="OpenWindow"/> and <see cref="CloseWindow"/>.</summary>
    public Node? activeWindow { get; private set; }

    /// <summary>The windows waiting behind <see cref="activeWindow"/>, first to show first.</summary>
    public IReadOnlyCollection<Node> nextActiveWindows => _nextActiveWindows;

    public Node? RMoveButton { get => _RMoveButton; set => _RMoveButton = value; }

    public Node? LMoveButton { get => _LMoveButton; set => _LMoveButton = value; }

    public Node? GameClearWindow { get => _GameClearWindow; set => _GameClearWindow = value; }

    public Node? GameOverWindow { get => _GameOverWindow; set => _GameOverWindow = value; }

    public Node? GetItemWindow { get => _GetItemWindow; set => _GetItemWindow = value; }

    public Node? GetCombineItemWindow { get => _GetCombineItemWindow; set => _GetCombineItemWindow = value; }

    public Node? FadePanel { get => _fadePanel; set => _fadePanel = value; }

    public Text? HintText { get => _hintText; set => _hintText = value; }

    public Text? AnswerText { get => _answerText; set => _answerText = value; }

    public Text? RoomNum { get => _roomNum; set => _roomNum = value; }

    protected override void Start()
    {
        if (adsManager is not { IsAlive: true })
        {
            adsManager = AdsManager.Find(World);
        }

        // What was opened before a retry comes back opened but closed: one tap on its button shows it.
        UpdateHintsState(restoring: true);
    }

    // A video still playing when the stage goes away pays nothing into the next scene.
    protected override void OnDestroy() => _purchase?.Withdraw();

    /// <summary>A press on the answer button while the hint is closed: one line saying the hint comes first.</summary>
    public void TellHintFirst() => ladderNotice?.Show();

    /// <summary>Pays for the next step of the ladder: the hint first, then the answer.</summary>
    public void ShowRewardVideo()
    {
        if (adsManager is not { IsAlive: true })
        {
            adsManager = AdsManager.Find(World);
        }

        if (adsManager == null)
        {
            Log.LogError("UIHandler: no AdsManager is loaded; the hint ladder stays as it is");
            return;
        }

        if (adsManager.DEBUG_not_show_Ads)
        {
            if (isOpenHint)
            {
                isOpenAnswer = true;
            }
            else
            {
                isOpenHint = true;
            }

            UpdateHintsState();
            return;
        }

        // One pair of handlers at a time: a second press while no video was ready replaces the first.
        _purchase ??= new RewardedVideoPurchase(() => RevealHints(string.Empty, new AdReward(string.Empty, 0)));
        _purchase.Buy(adsManager, isOpenHint ? RewardPlacement.Answer : RewardPlacement.Hint);
    }

    /// <summary>Clears both flags; the screen keeps its look until the stage scene is built again.</summary>
    public void ResetHintsFlag()
    {
        isOpenAnswer = false;
        isOpenHint = false;
    }

    /// <summary>A reward opens the next step, whatever its label and amount.</summary>
    private void RevealHints(string adUnitId, AdReward reward)
    {
        string prefix;
        if (isOpenHint)
        {
            isOpenAnswer = true;
            prefix = "Unlock answer: stage ";
        }
        else
        {
            isOpenHint = true;
            prefix = "Unlock hint: stage ";
        }

        AnalyticsSdk.NewDesignEvent(prefix + (LevelManager.StageData?._analtyticsCode ?? string.Empty));
        UpdateHintsState();
    }

    public void SetText(LevelData data)
    {
        // Kept per slot, so a language switch re-labels them.
        if (_hintText != null)
        {
            LocalizedText.Set(_hintText, data.HintTexts);
        }

        if (_answerText != null)
        {
            LocalizedText.Set(_answerText, data.AnswerTexts);
        }
    }

    public void OpenWindow(Node? gameObject)
    {
        if (gameObject == null)
        {
            return;
        }

        if (activeWindow != null)
        {
            _nextActiveWindows.Enqueue(gameObject);
            return;
        }

        activeWindow = gameObject;
        gameObject.SetActive(true);
    }

    /// <summary>Sets the window shown and the queue behind it as they were at rest (a stage put back from a snapshot).</summary>
    internal void RestoreWindows(Node? shown, IEnumerable<Node> queued)
    {
        activeWindow = shown;
        _nextActiveWindows.Clear();
        foreach (var window in queued)
        {
            _nextActiveWindows.Enqueue(window);
        }
    }

    /// <summary>Closes the shown window and shows the next queued one. With no window shown it does nothing.</summary>
    public void CloseWindow()
    {
        if (activeWindow == null)
        {
            return;
        }

        activeWindow.SetActive(false);
        if (_nextActiveWindows.Count > 0)
        {
            activeWindow = _nextActiveWindows.Dequeue();
            activeWindow.SetActive(true);
        }
        else
        {
            activeWindow = null;
        }
    }

    public void GameClear(Sprite? sprite)
    {
        SetWindowPicture(_GameClearWindow, "Image_GameClear", sprite);
        ShowResultAds();
        OpenWindow(_GameClearWindow);
        isOpenAnswer = false;
        isOpenHint = false;
    }

    public void GameOver(Sprite? sprite)
    {
        SetWindowPicture(_GameOverWindow, "Image_GameOver", sprite);
        ShowResultAds();
        OpenWindow(_GameOverWindow);
    }

    public void GetItem(Sprite? sprite)
    {
        SetWindowPicture(_GetItemWindow, "Image_Item", sprite);
        SetItemName(_GetItemWindow, sprite);
        OpenWindow(_GetItemWindow);
    }

    public void GetCombineItem(Sprite? sprite)
    {
        SetWindowPicture(_GetCombineItemWindow, "Image_Item", sprite);
        SetItemName(_GetCombineItemWindow, sprite);
        OpenWindow(_GetCombineItemWindow);
    }

    /// <summary>Fade panel from opaque to clear over <paramref name="time"/> seconds.</summary>
    public IEnumerator<Wait> FadeIn(float time) => Fade(time, fadeIn: true);

    /// <summary>Fade panel from clear to opaque over <paramref name="time"/> seconds.</summary>
    public IEnumerator<Wait> FadeOut(float time) => Fade(time, fadeIn: false);

    /// <summary>Slides the stage to a screen ("L": x = 360, "R": x = −360), swaps the buttons, then after <paramref name="time"/> runs the end action.</summary>
    public IEnumerator<Wait> MoveStage(Action? EndAction, Node BackGround, float time, string direction)
    {
        float? restX = direction switch
        {
            "L" => GameSceneLayout.LeftScreenX,
            "R" => GameSceneLayout.RightScreenX,
            _ => null,
        };
        if (restX is { } x)
        {
            bool toLeft = direction == "L";
            _LMoveButton?.SetActive(!toLeft);
            _RMoveButton?.SetActive(toLeft);
            World.Tweens.LocalX(BackGround, x, time, Ease.Linear);
        }
        else
        {
            Log.LogError("移動ボタンにLR以外の値が入っています");
        }

        yield return Wait.Seconds(time);

        // Frame tasks resume before tweens advance: land the stage on its screen before the end action reads its place.
        if (restX is { } rest)
        {
            BackGround.LocalX = rest;
        }

        EndAction?.Invoke();
    }

    /// <summary>Flips a node's active flag, unless a flow is running.</summary>
    public void ActiveChangeObject(Node gameObject)
    {
        var levelManager = Node.GetComponent<LevelManager>();
        if (levelManager != null && levelManager._isPlayingEvent)
        {
            return;
        }

        gameObject.SetActive(!gameObject.ActiveSelf);
    }

    private IEnumerator<Wait> Fade(float time, bool fadeIn)
    {
        var image = _fadePanel?.GetComponent<Image>();
        if (image == null)
        {
            yield break;
        }

        float remaining = time;
        while (!(remaining < 0f))
        {
            remaining -= Time.DeltaTimeF;

            // A zero duration divides to ±infinity or NaN; such a fade lands on its end state at once.
            float ratio = time > 0f ? remaining / time : -1f;
            float alpha = fadeIn ? ratio : 1f - ratio;
            image.Color = image.Color with { A = alpha };
            yield return Wait.NextFrame;
        }
    }

    private void ShowResultAds()
    {
        if (adsManager is { IsAlive: true })
        {
            adsManager.ShowBannerAds(false);
            adsManager.ShowRectangleAds(true);
        }
    }

    /// <summary>The advertising of a stage being played (the banner, no rectangle), or of its result window once one is shown or queued.</summary>
    public void ShowAdsFor(bool resultWindow)
    {
        if (resultWindow)
        {
            ShowResultAds();
        }
        else if (adsManager is { IsAlive: true })
        {
            adsManager.ShowBannerAds(true);
            adsManager.ShowRectangleAds(false);
        }
    }

    private void SetWindowPicture(Node? window, string childName, Sprite? sprite)
    {
        var image = WindowPart<Image>(window, childName);
        if (image != null)
        {
            image.Sprite = sprite;
        }
    }

    // The windows' pictures and labels, found by name the first time and again only when gone.
    private readonly Dictionary<(Node Window, string Child), Component> _windowParts = [];

    private T? WindowPart<T>(Node? window, string childName) where T : Component
    {
        if (window == null)
        {
            return null;
        }

        if (_windowParts.TryGetValue((window, childName), out var cached) && cached.IsAlive && cached is T known)
        {
            return known;
        }

        var part = window.FindChild(childName)?.GetComponent<T>() ?? window.FindDescendant(childName)?.GetComponent<T>();
        if (part != null)
        {
            _windowParts[(window, childName)] = part;
        }

        return part;
    }

    /// <summary>The item's name in the profile's language slot; empty (the window's title alone) without a catalogue entry.</summary>
    private void SetItemName(Node? window, Sprite? sprite)
    {
        var label = WindowPart<Text>(window, ItemNameLabel);
        if (label == null)
        {
            return;
        }

        var entry = ItemCatalogue.For(World).Lookup(sprite, Log);
        LocalizedText.Set(label, entry?.Names ?? [string.Empty]);
    }

    /// <summary>
    /// Makes the hint and answer fields match the two opened flags. A step opened just now shows
    /// its text at once; one that was open before the stage was built again (a retry) stays closed.
    /// </summary>
    private void UpdateHintsState(bool restoring = false)
    {
        if (isOpenHint)
        {
            OpenField(hintField, restoring);
            DisableLadderButton(hintField?.Parent);
            var answerButton = answerField?.Parent?.GetComponent<Button>();
            if (answerButton != null)
            {
                answerButton.Interactable = true;
            }

            answerLock?.SetActive(false);
            if (answerCaption != null && answerField?.Parent is { } answer)
            {
                answerCaption.Node.LocalPosition = System.Numerics.Vector3.Zero;
                answerCaption.Node.Size = answer.Size;
            }
        }

        if (isOpenAnswer)
        {
            OpenField(answerField, restoring);
            DisableLadderButton(answerField?.Parent);
        }
    }

    /// <summary>The text's panel: the field's child on a canvas of its own.</summary>
    public static Node? PanelOf(Node? field) => field?.Children.FirstOrDefault(c => c.GetComponent<Canvas>() != null);

    private static void OpenField(Node? field, bool restoring)
    {
        // Already open: its panel stays as the player left it.
        if (field == null || field.ActiveSelf)
        {
            return;
        }

        field.SetActive(true);
        PanelOf(field)?.SetActive(!restoring);
    }

    private static void DisableLadderButton(Node? buttonNode)
    {
        if (buttonNode == null)
        {
            return;
        }

        var face = buttonNode.GetComponent<Image>();
        if (face != null)
        {
            face.Enabled = false;
        }

        var button = buttonNode.GetComponent<Button>();
        if (button != null)
        {
            button.Interactable = false;
        }
    }
}
