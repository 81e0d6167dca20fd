namespace Catwalk.Engine.Ui;

/// <summary>Told when the finger that went down on the object is lifted, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
