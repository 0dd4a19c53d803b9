using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.UI;

/// <summary>A stage-select button that replays the opening or the ending, pressable once its stage flag is set.</summary>
public sealed class LoaderButton_OPED : Component
{
    /// <summary>True: the button's state is left as the scene set it.</summary>
    public bool unlockDefault;

    /// <summary>Index into the stage flags whose flag makes the button pressable.</summary>
    public int unlockIndex;

    /// <summary>Shown while the button cannot be pressed (its padlock); may be empty.</summary>
    public Node? lockMark;

    protected override void Start()
    {
        var button = Node.GetComponent<Button>();
        if (!unlockDefault)
        {
            SetUnlock(button);
        }

        lockMark?.SetActive(button is not { Interactable: true });
    }

    private void SetUnlock(Button? button)
    {
        if (button == null)
        {
            Log.LogError($"LoaderButton_OPED on {Node.Name}: no button on the node");
            return;
        }

        var flags = SaveManager.Find(World)?.saveData.stageAchivement;
        if (flags == null || unlockIndex < 0 || unlockIndex >= flags.Length)
        {
            Log.LogError($"LoaderButton_OPED on {Node.Name}: unlockIndex {unlockIndex} is outside the stage flags ({flags?.Length ?? 0}); the button stays locked");
            button.Interactable = false;
            return;
        }

        button.Interactable = flags[unlockIndex];
    }

    public void LoadOP() => StageLoadManager.Find(World)?.LoadOpening(true);

    public void LoadED() => StageLoadManager.Find(World)?.LoadEnding(true);
}
