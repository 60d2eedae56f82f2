using System.Globalization;
using Pellix.App.Wallet;
using Pellix.Coloring.Sharing;

namespace Pellix.Coloring.Screens;

/// <summary>
/// The look of the colouring scene's two share buttons: the reward they offer, and the share button's
/// cooldown, during which it is dimmed, does not answer and counts down in minutes and seconds.
/// </summary>
public sealed class ShareButtons(ColoringSceneLayout layout, ISocialFeaturesManager sharing)
{
    private bool? _enabled;

    public void ShowReward()
    {
        var reward = sharing.ShareReward;
        var text = string.Format(CultureInfo.InvariantCulture, "+{0}", reward.Price);
        layout.CurrencyText.Text = text;
        layout.CompletedCurrencyText.Text = text;
        layout.CurrencyImage.Source = reward.Currency.GetSprite();
        layout.CompletedCurrencyImage.Source = reward.Currency.GetSprite();
        layout.Currencies.Currency = reward.Currency;
    }

    /// <summary>Run every frame: the state is applied when it changes, the countdown each time.</summary>
    public void Refresh()
    {
        var timeLeft = sharing.TimeLeftToShare;
        var enabled = timeLeft is null;
        if (enabled != _enabled)
        {
            _enabled = enabled;
            layout.CurrencyPanel.SetActive(enabled);
            layout.ShareCountdownText.Node.SetActive(!enabled);
            layout.ShareButton.Interactable = enabled;
            layout.ShareButton.Node.Alpha = enabled ? 1 : 0.5f;
        }

        if (timeLeft is { } left)
        {
            layout.ShareCountdownText.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Minutes, left.Seconds);
        }
    }
}
