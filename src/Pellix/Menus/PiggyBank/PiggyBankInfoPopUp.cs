/*
 * Explains the bank with the picture and title of its current look. The look and the picture
 * control must both be set before Start, which reads them.
 */
using Pellix.App.Localization;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Progression.PiggyBank;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.PiggyBank;

/// <summary>Explains the bank in its current look.</summary>
[Inject]
public sealed partial class PiggyBankInfoPopUp : InfoPopUp
{
    private ImageView _containerPicture = null!;
    private ILocalization _localization = null!;

    public DiamondsCollectionContainer DiamondsCollectionContainer { get; set; }

    /// <summary>
    /// Start writes to this control, so binding has to come first.
    /// </summary>
    public void BindPicture(ImageView picture) => _containerPicture = picture;

    protected override void Start()
    {
        _containerPicture.Source = DiamondsCollectionContainer.GetSpriteForInfoPopUp();
        FillTitle().Forget();
    }

    /// <summary>
    /// The title changes once the localized name arrives; the picture is set without waiting.
    /// </summary>
    private async Task FillTitle() =>
        Title = await _localization.GetString(DiamondsCollectionContainer.GetStringKey()).WhileAlive(this);

    private void Setup(ILocalization localization) => _localization = localization;
}
