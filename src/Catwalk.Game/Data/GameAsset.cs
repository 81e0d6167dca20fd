namespace Catwalk.Game.Data;

/// <summary>Base of every catalogue asset; an asset is asked for by its exact class.</summary>
public abstract class GameAsset
{
}
