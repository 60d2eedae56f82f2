using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Menus.PiggyBank;

/// <summary>The parts of the bonus pop-up its script writes to and animates.</summary>
public sealed record PiggyBankBonusView(
    TextView Description,
    TextView BonusValue,
    Node BonusContainer,
    ImageView ContainerPicture,
    Node BankCounter,
    TextView BankCounterText,
    Node BonusAtOnceTexts,
    Node BonusAfterLevelTexts);
