using Catwalk.Engine.Diagnostics;

namespace Catwalk.Game.Popups;

/// <summary>The desktop has no store to review in: the request is only written to the log.</summary>
public sealed class LocalReviewClient(Log log) : IReviewClient
{
    public const string RequestedLine = "In-app review requested";

    public void RequestReview() => log.Info(RequestedLine);
}
