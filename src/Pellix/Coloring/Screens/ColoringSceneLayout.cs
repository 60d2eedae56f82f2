using Pellix.Coloring.Views;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.PopUps;

namespace Pellix.Coloring.Screens;

/// <summary>The parts of the colouring scene its script drives.</summary>
public sealed record ColoringSceneLayout(
    ColoringView ColoringView,
    TextView UnfinishedColoringViewText,
    Node LockedColoringContainer,
    Node LoadingIndicator,
    Node RefreshButton,
    SharePopUp SharePopUp,
    Button ShareButton,
    Node CurrencyPanel,
    TextView CurrencyText,
    ImageView CurrencyImage,
    TextView ShareCountdownText,
    Node CompletedShareButton,
    TextView CompletedCurrencyText,
    ImageView CompletedCurrencyImage,
    ShareRewardFlight Currencies,
    Button PreviousButton,
    Button NextButton);
