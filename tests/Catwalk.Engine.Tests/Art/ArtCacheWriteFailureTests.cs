/*
 * Checks how the art cache treats failed writes: first which exceptions count as write failures,
 * then that a real failure on disk ends in a logged warning and not in an exception.
 */
using Catwalk.Engine.Art;
using Catwalk.Engine.Diagnostics;

namespace Catwalk.Engine.Tests.Art;

/// <summary>The art cache is only for the next start: failing to write it never stops this one.</summary>
public sealed class ArtCacheWriteFailureTests
{
    /// <summary>
    /// An aggregate counts only if what it holds are write failures, however deeply nested. One
    /// NullReferenceException beside an IOException makes the whole false, so a bug is not hidden
    /// by a full disk.
    /// </summary>
    public static TheoryData<string, Exception, bool> Failures => new()
    {
        { "disk full", new IOException("No space left on device"), true },
        { "read-only", new UnauthorizedAccessException("denied"), true },
        { "parallel page writes", new AggregateException(new IOException("No space left on device"), new IOException("No space")), true },
        { "nested parallel writes", new AggregateException(new AggregateException(new UnauthorizedAccessException("denied"))), true },
        { "a bug among them", new AggregateException(new IOException("full"), new NullReferenceException()), false },
        { "a bug", new InvalidOperationException(), false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Only_write_failures_are_swallowed(string kind, Exception e, bool swallowed)
    {
        Assert.Equal(swallowed, ArtCache.IsWriteFailure(e));
        // The kind only labels the case in the test output; the discard counts as its use.
        _ = kind;
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_logs_a_warning()
    {
        // A plain file stands where the cache's parent folder should be, so "s0500" cannot be
        // created beneath it.
        var blocker = Path.Combine(Path.GetTempPath(), "catwalk-art-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "x");
        try
        {
            using var log = new Log();
            // One page of 1 by 1 matches the four bytes passed to Write, one RGBA texel.
            var index = new ArtCacheIndex { Version = ArtCache.FormatVersion, Scale = 0.5f, Pages = [new ArtCacheIndex.PageEntry { Width = 1, Height = 1 }] };
            new ArtCache(Path.Combine(blocker, "s0500"), log).Write(index, [new byte[4]]);
            Assert.True(log.Contains("Could not write the art cache", LogLevel.Warning));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
