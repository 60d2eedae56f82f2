namespace Pellix.Platform.Storage;

/// <summary>The data folder cannot be used: another copy of the game holds it, or it cannot be written.</summary>
public sealed class DataFolderUnavailableException(string message, Exception? inner = null) : IOException(message, inner);
