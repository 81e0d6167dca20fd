namespace Catwalk.Game.Data;

/// <summary>The album of a save's copy, standing in an empty list: <see cref="AlbumRowsConverter"/>
/// writes the looks of its <see cref="Rows"/> in its place.</summary>
internal sealed class AlbumRows(AlbumSnapshot rows) : List<SavedCharacterItemData>(0)
{
    public AlbumSnapshot Rows { get; } = rows;
}
