using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;

namespace Catwalk.Game.Album;

// The pieces every photo screen stands on; each screen's BuildLayout puts its own between them.
public abstract partial class PhotoScreen
{
    /// <summary>The stage picture and, over it, the star fall: the bottom of the screen.</summary>
    protected void BuildBackdrop()
    {
        var bg = UiBuild.Fill(SceneObject, "imgBG");
        imgBG = UiBuild.Image(bg, "backgrounds/bg_1", Color.White, raycast: false);
        fxStarFall = StageFx.StarFall(SceneObject);
    }

    /// <summary>The top layer at <paramref name="order"/>: the viewfinder, then what the screen adds
    /// (<paramref name="addOwn"/>), then the camera burst and the white flash over it all.</summary>
    protected void BuildOverlay(int order, Action<SceneObject> addOwn)
    {
        var top = UiBuild.Fill(SceneObject, "overlay");
        top.AddComponent(new Canvas { SortingOrder = order });
        goCameraFilter = UiBuild.Fill(top, "goCameraFilter");
        UiBuild.Image(goCameraFilter, "fx/viewfinder", Color.White, raycast: false);
        addOwn(top);
        fxCamera = StageFx.CameraBurst(top);
        var flash = UiBuild.Fill(top, "imgFlashEffect");
        imgFlashEffect = UiBuild.Image(flash, "fx/flash", Color.White.WithAlpha(0f), raycast: false);
    }
}
