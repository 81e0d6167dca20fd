using Catwalk.Engine;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.DressUp;

/// <summary>
/// Sits on the stage's input cover. The cover keeps taps from the round while a choice is carried
/// out, but a tap on something that looks tappable under it is still answered: the card (or
/// button) under the finger tips side to side at the press.
/// </summary>
public sealed class CoverTapAnswer : ViewComponent, IPointerDownHandler
{
    public const float ButtonWobbleDegrees = 8f;

    public List<SelectionUIItem> cards = new();

    /// <summary>What the latest press under the cover answered (null: nothing tappable there).</summary>
    public SceneObject? LastAnswered { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        LastAnswered = null;
        var beneath = TapRefusal.Beneath(Host, eventData.CanvasPosition, SceneObject);
        if (beneath == null) return;
        foreach (var card in cards)
        {
            if (card.IsDestroyed || !TapRefusal.IsUnder(beneath, card.SceneObject)) continue;
            card.Refuse();
            LastAnswered = card.SceneObject;
            return;
        }
        for (var o = beneath; o != null; o = o.Parent)
        {
            if (o.GetComponent<Button>() == null) continue;
            TapRefusal.Wobble(o, ButtonWobbleDegrees, SelectionUIItem.WobbleSeconds, o.GetComponent<Button>()!);
            LastAnswered = o;
            return;
        }
    }
}
