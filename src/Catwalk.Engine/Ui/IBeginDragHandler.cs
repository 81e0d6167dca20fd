namespace Catwalk.Engine.Ui;

/// <summary>Told once when a press on the object moves far enough to become a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
