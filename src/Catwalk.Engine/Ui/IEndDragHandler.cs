namespace Catwalk.Engine.Ui;

/// <summary>Told when the finger of a drag is lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
