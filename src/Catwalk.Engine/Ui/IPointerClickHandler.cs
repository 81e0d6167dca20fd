namespace Catwalk.Engine.Ui;

/// <summary>Told when a press and release land on the same object without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
