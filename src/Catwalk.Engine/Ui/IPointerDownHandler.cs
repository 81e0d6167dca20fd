namespace Catwalk.Engine.Ui;

/// <summary>Told when a finger goes down on the object or a child that has no handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
