using Catwalk.Engine;
using Catwalk.Engine.Art;

namespace Catwalk.Game.Hosting;

/// <summary>Holds the loaded art for the whole run and redraws it when the window outgrows it.</summary>
public sealed class ArtKeeper : ViewComponent
{
    public ArtLibrary? library;

    protected override void Update() => library?.EnsureScale(Host.CanvasScale);
}
