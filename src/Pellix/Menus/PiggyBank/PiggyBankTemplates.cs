/*
 * Builds the node trees of the bank's pop-ups in code and registers each builder under a prefixed
 * path. A builder creates its script, passes it the nodes it will write to through a view record
 * or a bind call, and returns the root. The main and bonus pop-ups fill a panel of their own and
 * wrap it with PopUpFrame.Build, while the info and reset ones take a finished root from
 * InfoPopUpTemplate and insert nodes into its panel. Fixed wording is tied to a key in
 * LocalizedTexts; views without a key are left to the scripts.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Texts;
using EngineButton = Pellix.Engine.Widgets.Button;
using EngineProgressBar = Pellix.Engine.Widgets.ProgressBar;
using ProgressBar = Pellix.Ui.Progress.ProgressBar;

namespace Pellix.Menus.PiggyBank;

/// <summary>The look of the bank's four pop-ups.</summary>
public static class PiggyBankTemplates
{
    /// <summary>
    /// These paths lack the prefix. Register puts PopUpPaths.Prefix in front, so the registry knows
    /// the templates only by the longer form.
    /// </summary>
    public const string PopUpPath = "PopUps/PiggyBankPopUp";
    public const string BonusPopUpPath = "PopUps/PiggyBankBonusPopUp";
    public const string InfoPopUpPath = "PopUps/PiggyBankInfoPopUp";
    public const string ResetConfirmationPopUpPath = "PopUps/PiggyBankResetConfirmationPopUp";

    public static void Register(TemplateRegistry templates)
    {
        // The builders are passed as methods, not called here, so each call made later yields a
        // new tree with its own script.
        templates.Register(PopUpPaths.Prefix + PopUpPath, PopUp);
        templates.Register(PopUpPaths.Prefix + BonusPopUpPath, BonusPopUp);
        templates.Register(PopUpPaths.Prefix + InfoPopUpPath, InfoPopUp);
        templates.Register(PopUpPaths.Prefix + ResetConfirmationPopUpPath, ResetConfirmationPopUp);
    }

    public static Node PopUp()
    {
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty);
        // The panel starts with an empty title, and its text view is fetched by child name so that
        // the script can write it. If the panel's child were no longer called "Title", this would
        // fail on null.
        var popUpTitle = panel["Title"]!.GetComponentInChildren<TextView>()!;
        var title = Line(panel, "Heading", TextStyles.Heading.At(24).In(Palette.Gold), 34);
        // The picture comes back with the two views the script writes to; its other parts are
        // looked up by child name when the view is made below.
        var picture = BankPicture(texts, out var image, out var diamondsText);
        panel.Add(picture);
        var description = Line(panel, "Description", TextStyles.Body.At(18).In(Palette.Muted), 52);
        var progress = Progress(out var bar, out var maximum, out var valueLabel, out var valueText);
        panel.Add(progress);
        var leftTime = Kit.Text(string.Empty, TextStyles.Number.At(20).In(Palette.Gold));
        var leftTimeNode = new Node("LeftTime") { new Widget().Sized(0, 30), leftTime };
        panel.Add(leftTimeNode);
        var statistics = Line(panel, "Statistics", TextStyles.Caption.At(14), 40);
        // The captions of ok and get have no key, unlike that of lose: their text views go into
        // the view for the script to fill.
        var ok = Kit.GoButton(string.Empty);
        var get = Kit.GoButton(string.Empty).Sized(280, 76);
        var lose = texts.Label(Kit.RaisedButton(string.Empty).Sized(140, 64), "PiggyBankPopUp.Lose");
        var info = InfoButton();
        panel.Add(info);
        panel.Add(new Row(84, 16) { lose, ok, get });
        // The arguments are positional and many share the type Node or TextView, so two swapped
        // ones would still compile. Keep them in the order of the record's parameters. "Glow",
        // "DiamondsPanel" and "Discount" must match the names given in BankPicture.
        var view = new PiggyBankPopUpView(
            popUpTitle, title, description, leftTimeNode, leftTime, progress, maximum, bar, valueLabel, valueText, picture["Glow"]!, image,
            picture["DiamondsPanel"]!, diamondsText, picture["Discount"]!, panel.Close, get, get.GetComponentInChildren<TextView>()!, lose, ok, ok.GetComponentInChildren<TextView>()!,
            statistics.Node, statistics);
        // The script needs the finished view, and the buttons need the script's methods, so the
        // clicks are wired only after both exist.
        var popUp = new PiggyBankPopUp(view);
        OnClick(ok, popUp.HandleOkButtonClick);
        OnClick(get, popUp.BreakPiggyBank);
        OnClick(lose, popUp.HandleResetPiggyBank);
        OnClick(info, popUp.ShowInfo);
        OnClick(panel.Close, popUp.ClosePopUp);
        return PopUpFrame.Build("PiggyBankPopUp", popUp, panel, texts);
    }

    // The bank in its glow, with its diamonds and the break discount pinned to it.
    private static Node BankPicture(LocalizedTexts texts, out ImageView picture, out TextView diamondsText)
    {
        picture = new ImageView(Icons.PiggyBank);
        diamondsText = Kit.Text("0", TextStyles.Number.At(26));
        // A corner radius of half the height rounds the ends fully: 22 of 44 makes this panel a
        // pill, as 14 of 28 does for the discount, and 95 of 190 makes the square glow a disc.
        var diamondsPanel = new Node("DiamondsPanel")
        {
            new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(130, 44)),
            new Panel { Color = Palette.Background.WithAlpha(0.85f), CornerRadius = 22 },
            new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(28, 28), new Vector2(10, 0)), new ImageView(Icons.Diamond) },
            new Node("Text") { new Widget().Stretch(40, 0, 10, 0), diamondsText },
        };
        var glow = new Node("Glow") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(190, 190)), new Panel { Color = Palette.Gold.WithAlpha(0.18f), CornerRadius = 95 } };
        // Anchored to the picture's top right corner; the offset of -10, -10 pulls the badge
        // inwards from it.
        var discount = new Node("Discount") { new Widget().At(new Vector2(1, 1), new Vector2(96, 28), new Vector2(-10, -10)), new Panel { Color = Color("#FF5A5F"), CornerRadius = 14 }, new Node("Text") { new Widget().Stretch(), texts.Add(Kit.Text(string.Empty, TextStyles.Caption.At(13).In(Palette.Text)), "PiggyBankPopUp.Discount") } };
        return new Node("Picture") { new Widget().Sized(0, 200), glow, new Node("Image") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(170, 170)), picture }, diamondsPanel, discount };
    }

    // The filling bar, its value label riding along it, and the capacity at its end.
    private static Node Progress(out ProgressBar bar, out TextView maximum, out Widget valueLabel, out TextView valueText)
    {
        // Two types called ProgressBar meet here, hence the aliases: the engine's bar does the
        // filling, and the project's bar holds it as its mask. Only the latter is handed out.
        var fill = new EngineProgressBar { Value = 0, Color = Palette.Go, TrackColor = Palette.Background };
        bar = new ProgressBar { mask = fill };
        maximum = Kit.Text("0", TextStyles.Number.At(18), HAlign.Right);
        valueText = Kit.Text("0", TextStyles.Number.At(16).In(Palette.Gold));
        // Both anchors sit at the left edge, halfway up, so Position.X is the distance from the
        // start of the bar and moving the label means changing X alone. The Y of 24 lifts it above
        // the bar's middle. It shares the "Bar" node with the fill, so both are measured over the
        // same width.
        valueLabel = new Widget { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), SizeDelta = new Vector2(60, 24), Position = new Vector2(0, 24) };
        return new Node("ProgressBar")
        {
            new Widget().Sized(0, 64),
            bar,
            new Node("Bar") { new Widget().Stretch(0, 8, 70, 36), fill, new Node("Value") { valueLabel, valueText } },
            new Node("Maximum") { new Widget().Stretch(360, 0, 0, 28), maximum },
        };
    }

    private static Node InfoButton()
    {
        // Taken out of the panel's layout so that the position set next holds: the top left
        // corner, 14 in and 14 down.
        var info = Kit.IconButton(Icons.Lightbulb).IgnoringLayout();
        info.GetComponent<Widget>()!.At(new Vector2(0, 1), new Vector2(60, 64), new Vector2(14, -14));
        return info;
    }

    public static Node BonusPopUp()
    {
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty);
        texts.Title(panel, "PiggyBankBonusPopUp.Title");
        var description = Line(panel, "Description", TextStyles.Body.At(18).In(Palette.Muted), 60);
        var value = Kit.Text("+20", TextStyles.Number.At(34).In(Palette.Gold));
        // Offsets are from the picture's centre: the bonus sits 120 to the left, the bank 110 to
        // the right, and the bank's counter 60 below the bank.
        var bonus = new Node("Bonus") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(120, 56), new Vector2(-120, 0)), new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(36, 36)), new ImageView(Icons.Diamond) }, new Node("Value") { new Widget().Stretch(36, 0, 0, 0), value } };
        var picture = new ImageView(Icons.PiggyBank);
        var counterText = Kit.Text("0", TextStyles.Number.At(20));
        var counter = new Node("BankCounter") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(110, 36), new Vector2(110, -60)), new Panel { Color = Palette.Background.WithAlpha(0.85f), CornerRadius = 18 }, new Node("Text") { new Widget().Stretch(), counterText } };
        panel.Add(new Node("Picture") { new Widget().Sized(0, 180), new Node("Image") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(150, 150), new Vector2(110, 0)), picture }, counter, bonus });
        var atOnce = TextsBlock("AtOnce", texts, "PiggyBankBonusPopUp.AtOnce");
        var afterLevel = TextsBlock("AfterLevel", texts, "PiggyBankBonusPopUp.AfterLevel");
        panel.Add(atOnce);
        panel.Add(afterLevel);
        // Created before the button row, because those buttons take popUp.LoseBonus and popUp.Play
        // while they are being built. The panel's cross already exists by then and is wired
        // afterwards through OnClick.
        var popUp = new PiggyBankBonusPopUp(new PiggyBankBonusView(description, value, bonus, picture, counter, counterText, atOnce, afterLevel));
        panel.Add(new Row(84, 16)
        {
            texts.Label(Kit.RaisedButton(string.Empty, popUp.LoseBonus).Sized(150, 64), "PiggyBankBonusPopUp.Lose"),
            texts.Label(Kit.GoButton(string.Empty, popUp.Play), "PiggyBankBonusPopUp.Play"),
        });
        OnClick(panel.Close, popUp.HandleClose);
        return PopUpFrame.Build("PiggyBankBonusPopUp", popUp, panel, texts);
    }

    public static Node InfoPopUp()
    {
        var popUp = new PiggyBankInfoPopUp();
        var root = InfoPopUpTemplate.Build(popUp);
        var picture = new ImageView(Icons.PiggyBank);
        // The template has already built the panel, so it is reached through the names of its
        // containers; both must match what InfoPopUpTemplate uses.
        var panel = root[Ui.PopUps.PopUp.SafeAreaContainerName]!["PopUpPanel"]!;
        var image = new Node("Picture") { new Widget().Sized(0, 140), new Node("Image") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(130, 130)), picture } };
        panel.Add(image);
        // Add appends to the end, so the picture is then moved to index 1, the second place
        // counted from zero.
        image.SiblingIndex = 1;
        popUp.BindPicture(picture);
        // The key is added to the LocalizedTexts component that the template left on the root, not
        // to a new one.
        root.GetComponent<LocalizedTexts>()!.Add(panel["Description"]!.GetComponentInChildren<TextView>()!, "PiggyBankInfoPopUp.Description");
        return root;
    }

    public static Node ResetConfirmationPopUp()
    {
        var popUp = new PiggyBankResetConfirmationPopUp();
        var root = InfoPopUpTemplate.Build(popUp);
        // The cast is needed for Close, which belongs to PopUpPanel; the info pop-up only adds a
        // child and can use a plain node.
        var panel = (PopUpPanel)root[Ui.PopUps.PopUp.SafeAreaContainerName]!["PopUpPanel"]!;

        // The info pop-up's cross is its cancel, which here gives the bank up: the question keeps only its two answers.
        panel.Close.SetActive(false);
        var number = Kit.Text("0 x", TextStyles.Number.At(22), HAlign.Right);
        var initial = Kit.Text("0", TextStyles.Body.At(20).In(Palette.Muted));
        var discounted = Kit.Text(string.Empty, TextStyles.Number.At(24).In(Palette.Go));
        // This view must stay in a child node of the red pill. The script's Start hides the view's
        // parent when there is no saving to show, and that parent has to be the pill alone, not
        // the whole price block.
        var percentage = Kit.Text("%", TextStyles.Caption.At(14).In(Palette.Text));
        // Two lines: what the bank's diamonds would cost as packs, struck through; under it the break price and its saving.
        var prices = new Node("Prices")
        {
            new Widget().Sized(0, 84),
            new Node("Number") { new Widget().At(new Vector2(0.5f, 1), new Vector2(100, 40), new Vector2(-120, 0)), number },
            new Node("Icon") { new Widget().At(new Vector2(0.5f, 1), new Vector2(30, 30), new Vector2(-52, -5)), new ImageView(Icons.Diamond) },
            new Node("Initial") { new Widget().At(new Vector2(0.5f, 1), new Vector2(120, 40), new Vector2(30, 0)), initial, new Node("Strike") { new Widget().Stretch(24, 18, 24, 18), new Panel { Color = Color("#FF5A5F"), CornerRadius = 2 } } },
            new Node("Discounted") { new Widget().At(new Vector2(0.5f, 0), new Vector2(240, 40), new Vector2(-40, 0)), discounted },
            new Node("Percentage") { new Widget().At(new Vector2(0.5f, 0), new Vector2(64, 32), new Vector2(120, 4)), new Panel { Color = Color("#FF5A5F"), CornerRadius = 16 }, new Node("Text") { new Widget().Stretch(), percentage } },
        };
        panel.Add(prices);
        // Index 2 makes the prices the panel's third child.
        prices.SiblingIndex = 2;
        // Must happen before the script's Start, which writes to all four views. They share one
        // type, so a wrong order would compile and put the figures in the wrong places.
        popUp.BindPrices(initial, discounted, number, percentage);
        return root;
    }

    /// <summary>
    /// Appends the line to the panel at once, so the order of calls is the order of the lines. The
    /// text view is returned because the callers keep it for their script.
    /// </summary>
    private static TextView Line(PopUpPanel panel, string name, TextStyle style, float height)
    {
        panel.Add(PopUpFrame.Line(name, style, height, out var text));
        return text;
    }

    /// <summary>
    /// Unlike Line, this returns the node without adding it to a panel, and binds the text to a
    /// key, so the caller places the block and its wording needs no script.
    /// </summary>
    private static Node TextsBlock(string name, LocalizedTexts texts, string key)
    {
        var block = PopUpFrame.Line(name, TextStyles.Caption.At(15), 40, out var text);
        texts.Add(text, key);
        return block;
    }

    /// <summary>
    /// The engine's button must be on the node itself, as children are not searched. Handlers are
    /// added, so a second call for the same node keeps the first action too.
    /// </summary>
    private static void OnClick(Node button, Action action) => button.GetComponent<EngineButton>()!.Clicked += action;

    private static Engine.Drawing.Color Color(string hex) => Engine.Drawing.Color.Hex(hex);
}
