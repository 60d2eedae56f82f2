namespace Pellix.Progression.RateUs;

/// <summary>The platform's own review sheet: a flow is requested, then launched with what the request gave.</summary>
public interface IInAppReview
{
    Task<(ReviewErrorCode Error, object? ReviewInfo)> RequestReviewFlow();

    Task<ReviewErrorCode> LaunchReviewFlow(object reviewInfo);
}
