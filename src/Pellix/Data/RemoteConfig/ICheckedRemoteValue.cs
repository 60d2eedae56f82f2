namespace Pellix.Data.RemoteConfig;

/// <summary>A record of the remote configuration that can say what in it the game cannot use.</summary>
public interface ICheckedRemoteValue
{
    /// <summary>What does not make sense to the game, or null when all of it does.</summary>
    string? Fault { get; }
}
