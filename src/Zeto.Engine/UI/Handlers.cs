namespace Zeto.Engine.UI;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>Takes the mouse wheel turned over the node (or a descendant without a handler of its own).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
