namespace Catwalk.Engine.Ui;

/// <summary>Told at every move of a drag that began on the object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
