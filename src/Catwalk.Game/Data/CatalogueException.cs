namespace Catwalk.Game.Data;

/// <summary>The catalogue cannot be used; the message names the file and the record at fault.</summary>
public sealed class CatalogueException : Exception
{
    public CatalogueException(string message, IReadOnlyList<string>? problems = null, Exception? inner = null)
        : base(message, inner)
    {
        Problems = problems ?? new[] { message };
    }

    /// <summary>Every fault found, one line each ("file: record: what is wrong").</summary>
    public IReadOnlyList<string> Problems { get; }
}
