/*
 * Opens the reset confirmation as soon as its scene starts, using the real bank service for the
 * price and the capacity. Register hands Build to the scene director, and Build places this script
 * beside a canvas and a background. Start then launches Open, which waits for four texts before
 * showing the pop-up. Setup must have supplied the three services before Start, since Open reads
 * them at once.
 */
using Pellix.App.Localization;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Progression.PiggyBank;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.PiggyBank;

/// <summary>
/// The question before a full bank is given up, for reviewing the look: a full bank's diamonds, what they
/// would cost as packs and the break price, as the bank's own pop-up asks it.
/// </summary>
[Inject]
public sealed partial class PiggyBankResetSample : Script
{
    public const string SceneName = "Samples/PiggyBank/ResetConfirmation";

    private PopUpManager _popUps = null!;
    private ILocalization _localization = null!;
    private IPiggyBankService _piggyBank = null!;

    public static void Register(SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(SceneName, Build);
    }

    public static Node Build() => new(SceneName)
    {
        new Node("Interface")
        {
            new UiCanvas(),
            new Node("Background") { new Widget().Stretch(), new Panel { Color = Palette.Background, CornerRadius = 0 } },
            new PiggyBankResetSample(),
        },
    };

    protected override void Start() => Open().Forget();

    private void Setup(PopUpManager popUps, ILocalization localization, IPiggyBankService piggyBank) =>
        (_popUps, _localization, _piggyBank) = (popUps, localization, piggyBank);

    private async Task Open()
    {
        // Read before the texts, because the break button's caption takes the price as its
        // argument.
        var price = _piggyBank.GetPurchasePrice();
        var title = await _localization.GetString(DiamondsCollectionContainer.PiggyBank.GetStringKey());
        var description = await _localization.GetString("PiggyBankResetConfirmationPopUp.Description");
        var breakText = await _localization.GetString("PiggyBankResetConfirmationPopUp.BreakPiggyBank", price);
        var resetText = await _localization.GetString("PiggyBankResetConfirmationPopUp.ResetPiggyBank").WhileAlive(this);

        // The amount passed is the bank's capacity, not its current count, so the question shows a
        // full bank whatever has been saved.
        var confirmation = _popUps.ShowPiggyBankResetConfirmationPopUp(Node, title, description, _piggyBank.PiggyBankCapacity, true);
        // The captions go on the returned pop-up: OK breaks the bank, cancel resets it.
        confirmation.OkButtonTitle = breakText;
        confirmation.CancelButtonTitle = resetText;
    }
}
