/*
 * Assembles the node tree of the message pop-up and wires its buttons to the InfoPopUp passed in.
 * The panel's close button and the cancel button share ClosePopUp, so both count as cancel.
 */
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;

namespace Pellix.Ui.PopUps;

/// <summary>The message pop-up's look: title, wrapped text, a green OK and a quieter cancel.</summary>
public static class InfoPopUpTemplate
{
    public static Node Build() => Build(new InfoPopUp());

    /// <summary>
    /// Takes the instance so that a subclass can be given the same look.
    /// </summary>
    public static Node Build(InfoPopUp popUp)
    {
        var panel = new PopUpPanel("Notice", onClose: popUp.ClosePopUp);
        var title = panel["Title"]!.GetComponentInChildren<TextView>()!;
        panel.Add(PopUpFrame.Line("Description", TextStyles.Body.At(22), 120, out var description, "Are you sure?"));
        var texts = new LocalizedTexts();
        var ok = texts.Label(Kit.Kit.GoButton(string.Empty, popUp.HandleOkButtonClick), "InfoPopUp.Ok");
        var cancel = texts.Label(Kit.Kit.RaisedButton(string.Empty, popUp.ClosePopUp).Sized(160, 64), "InfoPopUp.Cancel");
        panel.Add(new Row(80, 20) { cancel, ok });
        // Comes after both buttons exist, since their text views are looked up inside them.
        popUp.Bind(title, description, ok.GetComponentInChildren<TextView>()!, cancel, cancel.GetComponentInChildren<TextView>()!);
        return PopUpFrame.Build("InfoPopUp", popUp, panel, texts);
    }
}
