using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;

namespace Pellix.Ui.PopUps;

/// <summary>The shape every modal pop-up shares: a dimmed backdrop and its panel centred in the safe area below the banner.</summary>
public static class PopUpFrame
{
    public static Node Build(string name, Component popUp, Node panel, LocalizedTexts? texts = null)
    {
        var root = Frame(name, popUp, panel);
        if (texts is not null)
        {
            root.Add(texts);
        }

        return root;
    }

    /// <summary>Names the panel's title by its string key.</summary>
    public static void Title(this LocalizedTexts texts, PopUpPanel panel, string key) =>
        texts.Add(panel["Title"]!.GetComponentInChildren<TextView>()!, key);

    private static Node Frame(string name, Component popUp, Node panel) => new(name)
    {
        new Widget().Stretch(),
        popUp,
        Kit.Kit.Backdrop(),
        new Node(PopUp.SafeAreaContainerName)
        {
            new Widget().Stretch(),
            new ColumnLayout { Padding = Padding.All(Kit.Kit.Margin), AlignY = VAlign.Middle },
            panel,
        },
    };

    public static TextView Wrapped(TextView text)
    {
        text.Wrap = true;
        return text;
    }

    /// <summary>A text line of the panel, with its view handed out for the script.</summary>
    public static Node Line(string name, TextStyle style, float height, out TextView view, string text = "")
    {
        view = Wrapped(Kit.Kit.Text(text, style));
        return new Node(name) { new Widget().Sized(0, height), view };
    }
}
