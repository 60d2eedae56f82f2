using System.Text.RegularExpressions;
using Pellix.App.Wallet;
using Pellix.Engine.Scenes;
using Pellix.Engine.Text;
using Pellix.Engine.Widgets;
using Pellix.Hud.Wallet;

namespace Pellix.Ui.PopUps;

/// <summary>
/// A notice that shows a currency in its text: "Collect {Diamond} now" puts the diamond picture between
/// the words and flies it to the counter.
/// </summary>
public sealed class CurrencyAutoPopUp : AutoPopUp
{
    /// <summary>The widest a text beside the picture may be, as the notice's template lays it out.</summary>
    public const float TextSlotWidth = 180;

    private TextView _descriptionText = null!;
    private TextView _descriptionTextEnd = null!;
    private ImageView _image = null!;
    private Node? _diamondsImage;
    private float _currencyAnimationDelay;

    public string TextBefore => _descriptionText.Text;

    public string TextAfter => _descriptionTextEnd.Node.ActiveSelf ? _descriptionTextEnd.Text : string.Empty;

    public bool ShowsImage => _image.Node.ActiveSelf;

    /// <summary>How long the picture flies to the counter: as long as the counter waits before it rolls.</summary>
    public float FlightSeconds { get; private set; }

    public void Bind(TextView descriptionText, ImageView image, TextView descriptionTextEnd)
    {
        base.Bind(descriptionText);
        _descriptionText = descriptionText;
        _image = image;
        _descriptionTextEnd = descriptionTextEnd;
    }

    /// <param name="diamondsImage">The diamond counter's image on the currency overlay, where the picture flies.</param>
    public void SetupData(string description, float duration, float currencyAnimationDelay, Node? diamondsImage)
    {
        _diamondsImage = diamondsImage;
        _currencyAnimationDelay = currencyAnimationDelay;
        SetupData(description, duration);
    }

    protected override void SetupText(string description)
    {
        var token = Tokens().Matches(description).FirstOrDefault(m => Enum.GetNames<InGameCurrency>().Contains(m.Groups[1].Value, StringComparer.Ordinal));
        if (token is null)
        {
            ShowWhole(description);
            return;
        }

        var parts = description.Split(token.Value);
        _descriptionText.Text = parts[0];
        _descriptionText.Node.SetActive(parts[0].Length > 0);
        _image.Source = Enum.Parse<InGameCurrency>(token.Groups[1].Value).GetSprite();
        _image.Node.SetActive(true);
        _descriptionTextEnd.Text = parts.Length > 1 ? parts[1] : string.Empty;
        _descriptionTextEnd.Node.SetActive(parts.Length > 1 && parts[1].Length > 0);
        FitToText(_descriptionText);
        FitToText(_descriptionTextEnd);
        FlightSeconds = WalletView.animationDelay;
        StartCurrencyFlight();
    }

    private void ShowWhole(string description)
    {
        _descriptionText.Text = description;
        _descriptionText.Node.SetActive(true);
        _image.Node.SetActive(false);
        _descriptionTextEnd.Node.SetActive(false);
        FitToText(_descriptionText);
    }

    // The pill's row centres its parts, so each text takes only the width its words need (up to its slot): the words
    // and the picture then stand in the middle, whichever side of the picture has words.
    private void FitToText(TextView view)
    {
        var widget = view.Node.RequireComponent<Widget>();
        var request = new TextFitRequest(TextSlotWidth, widget.SizeDelta.Y, view.Size, view.MinSize, view.Wrap, view.LineSpacing);
        var block = TextFitter.Fit(Stage.Resources.Typeface(view.Font), view.Text, request);
        var width = block.Widths.Count == 0 ? 0 : block.Widths.Max();
        widget.SizeDelta = widget.SizeDelta with { X = MathF.Min(TextSlotWidth, MathF.Ceiling(width) + 2) };
    }

    // The bonus that shows this notice pays diamonds, so the picture goes to the diamond counter whatever the token.
    private void StartCurrencyFlight()
    {
        if (_diamondsImage is { IsAlive: true } target)
        {
            StartRoutine(AfterDelay(target));
        }
    }

    private System.Collections.IEnumerator AfterDelay(Node target)
    {
        yield return RoutineWait.RealSeconds(_currencyAnimationDelay);
        Animation = ImageFlight.ToTarget(Stage, _image, Node, target, FlightSeconds, scaleToTarget: true, hideSource: false);
    }

    private static Regex Tokens() => TokenPattern;

    private static readonly Regex TokenPattern = new("{(.*?)}", RegexOptions.Compiled);
}
