namespace Pellix.Platform.Reminders;

/// <summary>A local reminder: shown at <see cref="FireAt"/> on its channel, replaced by a later one with the same id.</summary>
public sealed record Reminder(int Id, string Channel, string Text, string? Title, string? Group, DateTime FireAt, bool Delivered = false);
