namespace Pellix.Platform.Config;

/// <summary>What the last fetch did.</summary>
public sealed record RemoteFetchInfo(RemoteFetchStatus Status, RemoteFetchFailure Failure, DateTimeOffset FetchTime, DateTimeOffset ThrottledEndTime);
