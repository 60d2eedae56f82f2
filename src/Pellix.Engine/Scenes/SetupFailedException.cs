namespace Pellix.Engine.Scenes;

/// <summary>
/// A component's <c>Setup</c> asked for a service the container cannot give, or threw. Nothing of the node is woken:
/// a script left with empty fields would only fail later, far from the cause.
/// </summary>
public sealed class SetupFailedException(string message, Exception? cause = null) : Exception(message, cause);
