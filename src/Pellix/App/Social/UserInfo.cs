namespace Pellix.App.Social;

#pragma warning disable IDE1006 // The profile's own field name.

/// <summary>The logged-in player's profile.</summary>
public sealed record UserInfo(string name);
