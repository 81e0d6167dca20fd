using Catwalk.Engine;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Rhythm;

/// <summary>The touch area of the track: pressing and dragging steers the shooter.</summary>
public sealed class PlayArea : ViewComponent, IPointerDownHandler, IDragHandler
{
    public GameControl? game;

    public void OnPointerDown(PointerEventData eventData) => game?.Steer(eventData.CanvasPosition);

    public void OnDrag(PointerEventData eventData) => game?.Steer(eventData.CanvasPosition);
}
