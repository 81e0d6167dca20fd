/*
 * Ties keys to buttons the screens already own by walking ui.arrScreens once, so the screens must
 * be in that array before Wire runs; screens of other types get no keys here.
 */
using Catwalk.Engine.Input;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.DressUp;

namespace Catwalk.Game.Hosting;

/// <summary>Where the mouse is clumsy: ← / → (or 1 / 2) pick the left or right card, Space taps the show's pad.</summary>
public static class KeyboardPlay
{
    public static void Wire(UIManager ui)
    {
        foreach (var screen in ui.arrScreens)
        {
            switch (screen)
            {
                case ScreenInGame round:
                    // The lambdas read leftSelection and rightSelection each time they run, so a
                    // card assigned after wiring is still found and an unset one gives null.
                    KeyTaps.On(round)
                        .Bind(() => CardButton(round.leftSelection), Key.Left, Key.Digit1)
                        .Bind(() => CardButton(round.rightSelection), Key.Right, Key.Digit2);
                    break;
                case ScreenResult show:
                    KeyTaps.On(show).Bind(() => show.tapController?.GetComponent<Button>(), Key.Space);
                    break;
            }
        }
    }

    private static Button? CardButton(SelectionUIItem? card) => card?.SceneObject.Find("face")?.GetComponent<Button>();
}
