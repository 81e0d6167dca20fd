namespace Catwalk.Game.Data;

/// <summary>How well a stored record could be read back.</summary>
public enum SaveReadStatus
{
    /// <summary>Every stored field was read.</summary>
    Ok,
    /// <summary>The record was read, but some fields could not be and took their defaults.</summary>
    Partial,
    /// <summary>Not Base64 of UTF-8 JSON of an object: nothing could be read.</summary>
    Unreadable,
}
