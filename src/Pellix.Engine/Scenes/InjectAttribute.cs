namespace Pellix.Engine.Scenes;

/// <summary>
/// Marks a component whose <c>Setup</c> takes services from the container. The build writes the call for
/// each marked class, which must be <c>partial</c>; a <c>Setup</c> without the mark, a mark without a
/// <c>Setup</c> or a <c>Setup</c> that could not be called as written stops the build instead.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InjectAttribute : Attribute;
