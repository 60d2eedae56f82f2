namespace Pellix.Progression.RateUs;

/// <summary>There is no store to review in here, so every request fails and the game's own prompt shows.</summary>
public sealed class LocalInAppReview : IInAppReview
{
    public Task<(ReviewErrorCode Error, object? ReviewInfo)> RequestReviewFlow() =>
        Task.FromResult<(ReviewErrorCode, object?)>((ReviewErrorCode.PlayStoreNotFound, null));

    public Task<ReviewErrorCode> LaunchReviewFlow(object reviewInfo) => Task.FromResult(ReviewErrorCode.PlayStoreNotFound);
}
