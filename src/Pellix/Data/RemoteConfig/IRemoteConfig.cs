namespace Pellix.Data.RemoteConfig;

/// <summary>Tuning values with built-in defaults.</summary>
public interface IRemoteConfig;
