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
