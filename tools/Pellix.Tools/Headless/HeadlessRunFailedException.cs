namespace Pellix.Tools.Headless;

/// <summary>The game logged an error or a command could not do what it was asked: the run fails.</summary>
public sealed class HeadlessRunFailedException(string message) : Exception(message);
