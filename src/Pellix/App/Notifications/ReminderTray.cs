using Pellix.Engine.Scenes;

namespace Pellix.App.Notifications;

/// <summary>
/// Delivers reminders that come due while the game runs, and sets the return reminders: launching removes
/// them, quitting stores them.
/// </summary>
[Inject]
public sealed partial class ReminderTray : Script
{
    private AndroidNotificationsService _service = null!;
    private INotificationsManager _manager = null!;
    private double _nextCheck;
    private Pellix.Engine.Stage? _stage;

    private void Setup(AndroidNotificationsService service, INotificationsManager manager)
    {
        _service = service;
        _manager = manager;
    }

    protected override void Start()
    {
        _manager.ResetReturnToGameNotifications();
        _stage = Stage;
        _stage.ShuttingDown += StoreReturnReminders;
    }

    protected override void Update()
    {
        // Once a second is enough for reminders that are minutes apart.
        if (Clock.RealTime < _nextCheck)
        {
            return;
        }

        _nextCheck = Clock.RealTime + 1;
        _service.Deliver(Stage.WallClock.GetLocalNow().DateTime, Stage.HasFocus);
    }

    protected override void OnDestroy()
    {
        if (_stage is not null)
        {
            _stage.ShuttingDown -= StoreReturnReminders;
        }
    }

    private void StoreReturnReminders()
    {
        _manager.ScheduleQuickReminderNotification();
        _manager.ScheduleReminderNotification();
    }
}
