using Pellix.App.Localization;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Platform.Storage;
using Pellix.Ui.PopUps;
using Pellix.Ui.Sheets;

namespace Pellix.App.Saving;

/// <summary>
/// Tells the player, briefly, when something they would miss could not be saved (a full disk, say). Saves
/// fail on any thread, so a failure only raises a flag that the main loop turns into a notice; a run of
/// failures gives one notice in a while, not one per save.
/// </summary>
[Inject]
public sealed partial class SaveFailureNotice : Script
{
    public const string TextKey = "AutoPopUp.SaveError";
    public const float NoticeSeconds = 2.5f;
    public const double QuietSeconds = 30;

    private DataFolder _folder = null!;
    private PopUpManager _popUps = null!;
    private ShellOverlays _overlays = null!;
    private ILocalization _localization = null!;
    private int _failed;
    private double _quietUntil = double.NegativeInfinity;

    private void Setup(DataFolder folder, PopUpManager popUps, ShellOverlays overlays, ILocalization localization)
    {
        (_folder, _popUps, _overlays, _localization) = (folder, popUps, overlays, localization);
        _folder.SaveFailed += Flag;
    }

    protected override void Update()
    {
        if (Interlocked.Exchange(ref _failed, 0) == 0 || Clock.RealTime < _quietUntil)
        {
            return;
        }

        _quietUntil = Clock.RealTime + QuietSeconds;
        Show().Forget();
    }

    protected override void OnDestroy() => _folder.SaveFailed -= Flag;

    private void Flag(string fileName) => Interlocked.Exchange(ref _failed, 1);

    private async Task Show()
    {
        var text = await _localization.GetString(TextKey).WhileAlive(this);
        _popUps.ShowAutoPopUp(_overlays.PopUps, text, NoticeSeconds);
    }
}
