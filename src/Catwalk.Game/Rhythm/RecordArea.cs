using Catwalk.Engine;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Rhythm;

/// <summary>The recorder's tap area: a press starts a note, the release adds it.</summary>
public sealed class RecordArea : ViewComponent, IPointerDownHandler, IPointerUpHandler
{
    public CheckMusic? recorder;

    public void OnPointerDown(PointerEventData eventData) => recorder?.Touch();

    public void OnPointerUp(PointerEventData eventData) => recorder?.AddTouch();
}
