namespace Zeto.Engine.UI;

/// <summary>A pressable control: its click actions run on a click while it is interactable.</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private readonly List<Action> _onClick = [];

    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RaiseRedraw();
            }
        }
    } = true;

    /// <summary>Held down by the pointer right now (drawn darker).</summary>
    public bool IsPressed
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                RaiseRedraw();
            }
        }
    }

    public IReadOnlyList<Action> ClickActions => _onClick;

    public void AddListener(Action action) => _onClick.Add(action);

    public void RemoveAllListeners() => _onClick.Clear();

    /// <summary>Runs the click actions as a click would (no-op when not interactable).</summary>
    public void Press()
    {
        if (!Interactable || !Node.ActiveInHierarchy)
        {
            return;
        }

        for (int i = 0; i < _onClick.Count; i++)
        {
            try
            {
                _onClick[i]();
            }
            catch (Exception e)
            {
                Log.LogError($"button {Node.Name} action failed: {e}");
            }
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Press();

    public void OnPointerDown(PointerEventData eventData) => IsPressed = Interactable;

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;
}
