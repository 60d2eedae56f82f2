namespace Pellix.Platform.Social;

/// <summary>The player's local social profile.</summary>
public sealed record LocalProfile(bool LoggedIn, string Name);
