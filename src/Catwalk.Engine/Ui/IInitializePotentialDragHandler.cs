namespace Catwalk.Engine.Ui;

/// <summary>Told at the press, before any drag, by the object that would take the drag (a scroll view stops gliding).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
