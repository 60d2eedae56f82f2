/*
 * Declares the widgets that the daily bonus pop-up switches and fills, and builds the whole node
 * tree around them. Build makes the day cells and buttons first, gathers them into a parts object,
 * and hands that to a new DailyBonusPopUp. Only then can the clicks be wired, since their handlers
 * are methods of that pop-up. The frame is assembled last, with the localized texts collected
 * along the way.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Texts;

namespace Pellix.Menus.DailyBonus;

/// <summary>The pieces of the daily-bonus pop-up and the template that makes them.</summary>
public sealed class DailyBonusPopUpParts
{
    public const string PopUpPath = "PopUps/DailyBonusPopUp";
    /// <summary>
    /// Build splits this set into a first row of four and a second row with the rest, so a larger
    /// number makes the second row longer and does not add a third.
    /// </summary>
    public const int DaysInSet = 7;

    public Node BonusesContainer { get; init; } = null!;

    public IReadOnlyList<DailyBonusView> Days { get; init; } = [];

    public TextView RescueText { get; init; } = null!;

    public Node LoseButton { get; init; } = null!;

    public Node GetButton { get; init; } = null!;

    public Node OkButton { get; init; } = null!;

    public Node GetButtonAdsImage { get; init; } = null!;

    public TextView OkButtonText { get; init; } = null!;

    public TextView GetButtonText { get; init; } = null!;

    public static Node Build()
    {
        var texts = new LocalizedTexts();
        var days = Enumerable.Range(1, DaysInSet).Select(DailyBonusView.Build).ToList();
        // Two rows of cells plus the gap between them: 132 * 2 + 10 = 274. The 10 must match the
        // column's Spacing.
        var container = new Node("Bonuses") { new Widget().Sized(0, (DailyBonusView.Height * 2) + 10), new Engine.Widgets.Layout.ColumnLayout { Spacing = 10 } };
        // Cells are numbered from 1, so this row holds days 1 to 4 and the next one days 5 to 7.
        container.Add(DayRow(days.Take(4)));
        container.Add(DayRow(days.Skip(4)));
        var rescue = PopUpFrame.Line("Rescue", TextStyles.Body.At(18).In(Palette.Muted), 48, out var rescueText);
        var get = Kit.GoButton(string.Empty).Sized(220, 76);
        var adsImage = new Node("AdsImage") { new Widget().At(new Vector2(1, 0.5f), new Vector2(30, 30), new Vector2(-12, 3)), new ImageView(Icons.Play) };
        get.Add(adsImage);
        var lose = texts.Label(Kit.RaisedButton(string.Empty).Sized(150, 64), "DailyBonusPopUp.LoseButton");
        var ok = Kit.RaisedButton("00:00:00").Sized(220, 64);
        // Looked up before NextBonusLabel adds a second text to the button, so the search can only
        // find the clock that the pop-up rewrites.
        var okText = ok.GetComponentInChildren<TextView>()!;
        // As a child of the OK button the label appears and disappears with it, and needs no
        // switch of its own in the pop-up.
        ok.Add(NextBonusLabel(texts));
        var parts = new DailyBonusPopUpParts
        {
            BonusesContainer = container,
            Days = [.. days.Select(d => d.GetComponent<DailyBonusView>()!)],
            RescueText = rescueText,
            LoseButton = lose,
            GetButton = get,
            OkButton = ok,
            GetButtonAdsImage = adsImage,
            OkButtonText = okText,
            GetButtonText = get.GetComponentInChildren<TextView>()!,
        };
        var popUp = new DailyBonusPopUp(parts);
        get.GetComponent<Engine.Widgets.Button>()!.Clicked += popUp.GetBonus;
        lose.GetComponent<Engine.Widgets.Button>()!.Clicked += popUp.LoseBonus;
        ok.GetComponent<Engine.Widgets.Button>()!.Clicked += popUp.ClosePopUp;
        var panel = new PopUpPanel(string.Empty, string.Empty, popUp.ClosePopUp);
        texts.Title(panel, "DailyBonusPopUp.Title");
        // The subtitle is found by position, as the second child of the panel. If PopUpPanel
        // orders its children differently, this text lands in another widget or the lookup fails.
        texts.Add(panel.Children.Skip(1).First().GetComponentInChildren<TextView>()!, "DailyBonusPopUp.Subtitle");
        panel.Add(container);
        panel.Add(rescue);
        // The three buttons share a row because the pop-up shows only some of them at a time: lose
        // and get for a missed day, get alone for a current one, OK alone once collected.
        panel.Add(new Row(76, 16) { lose, get, ok });
        return PopUpFrame.Build("DailyBonusPopUp", popUp, panel, texts);
    }

    // The countdown alone reads as a clock; the label above it says what it counts down to.
    private static Node NextBonusLabel(LocalizedTexts texts) => new("NextBonusLabel")
    {
        new Widget().At(new Vector2(0.5f, 1), new Vector2(260, 22), new Vector2(0, 19)),
        texts.Add(Kit.Text(string.Empty, TextStyles.Caption.At(15).In(Palette.Muted)), "DailyBonusPopUp.NextBonus"),
    };

    private static Row DayRow(IEnumerable<Node> days)
    {
        var row = new Row(DailyBonusView.Height, 10);
        foreach (var day in days)
        {
            row.Add(day);
        }

        return row;
    }
}
