namespace Pellix.App.Notifications;

/// <summary>One notification built by a notifications service.</summary>
public interface INotification
{
    int Identifier { get; }
}
