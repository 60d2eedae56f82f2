using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using ProgressBar = Pellix.Ui.Progress.ProgressBar;

namespace Pellix.Menus.PiggyBank;

/// <summary>The parts of the bank's pop-up its script writes to.</summary>
public sealed record PiggyBankPopUpView(
    TextView PopUpTitle,
    TextView Title,
    TextView Description,
    Node LeftTime,
    TextView LeftTimeText,
    Node ProgressBarContainer,
    TextView ProgressBarMaximum,
    ProgressBar ProgressBar,
    Widget CurrentValueLabel,
    TextView CurrentValueText,
    Node Glow,
    ImageView ContainerPicture,
    Node DiamondsPanel,
    TextView DiamondsText,
    Node DiscountPanel,
    Node Close,
    Node Get,
    TextView GetText,
    Node Lose,
    Node Ok,
    TextView OkText,
    Node StatisticsPanel,
    TextView StatisticsText);
