namespace Catwalk.Game.Popups;

/// <summary>The platform's in-app review service: asks the store to show its review prompt.</summary>
public interface IReviewClient
{
    void RequestReview();
}
