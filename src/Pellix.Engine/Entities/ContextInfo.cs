namespace Pellix.Engine.Entities;

/// <summary>What a context tells about itself: its name and its components in index order.</summary>
public sealed record ContextInfo(string Name, string[] ComponentNames, Type[] ComponentTypes);
