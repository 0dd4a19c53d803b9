using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.UI;

namespace Zeto.Game.Scenes;

/// <summary>
/// The answer window's part for the next step: its button beside the close button, a spinner and a
/// message line over them, and the retry button that takes the next-step button's place when the
/// room can no longer be cleared. Built only when the host gave a finder.
/// </summary>
public static class NextStepPanel
{
    public const string ButtonName = "NextStepButton";
    public const string RetryButtonName = "NextStepRetryButton";
    public const string SpinnerName = "NextStepSpinner";
    public const string MessageName = "NextStepMessage";

    public static readonly Vector2 ButtonPosition = new(-130, -180);
    public static readonly Vector2 ClosePosition = new(130, -180);
    public static readonly Vector2 ButtonSize = new(240, 90);
    public static readonly Vector2 LinePosition = new(0, -95);

    private static readonly ColorRgba Accent = ColorRgba.FromBytes(222, 132, 72);
    private static readonly ColorRgba Calm = ColorRgba.FromBytes(92, 130, 150);
    private static readonly ColorRgba Ink = ColorRgba.FromBytes(60, 42, 36);

    public static NextStepGuide Build(Node answerPanel, LevelManager levelManager, INextStepFinder finder)
    {
        var guide = levelManager.Node.AddComponent<NextStepGuide>();
        guide.Finder = finder;
        guide.Panel = answerPanel;
        if (answerPanel.FindChild("AnswerCloseButton") is { } close)
        {
            close.LocalPosition = new Vector3(ClosePosition, 0);
        }

        var next = UiFactory.Button(answerPanel, ButtonName, ButtonPosition, ButtonSize, NextStepGuide.ButtonCaption, Accent, guide.Press, 30);
        UiFactory.Face(next.Node, UiSprites.ButtonAccent);
        KeyShortcut.On(next.Node, Zeto.Engine.Input.GameKey.N);
        guide.NextButton = next;

        var retry = UiFactory.Button(answerPanel, RetryButtonName, ButtonPosition, ButtonSize, ["もう一度", "Retry"], Calm, levelManager.RetryScene, 28);
        UiFactory.Face(retry.Node, UiSprites.ButtonCalm);
        retry.Node.SetActive(false);
        guide.RetryButton = retry;

        guide.Spinner = NextStepSpinner.Build(answerPanel, SpinnerName, LinePosition, Accent);
        guide.Message = UiFactory.Label(answerPanel, MessageName, LinePosition, new Vector2(600, 72), string.Empty, 25, Ink);
        guide.Message.Node.SetActive(false);
        guide.Glow = NextStepGlow.Build(levelManager.World);
        return guide;
    }
}
