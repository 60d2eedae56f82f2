/*
 * Asks the player a question and reports the answer through two optional handlers. OK goes through
 * HandleOkButtonClick, while every other way out goes through ClosePopUp to OnClosePopUp. Bind
 * must supply the views before any text is set, as the setters write straight into them.
 */
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Ui.PopUps;

/// <summary>A message with OK and an optional cancel. The back key counts as cancel.</summary>
public class InfoPopUp : PopUp
{
    private TextView _titleText = null!;
    private TextView _descriptionText = null!;
    private TextView _okButtonText = null!;
    private Node _cancelButton = null!;
    private TextView _cancelButtonText = null!;

    public Action? OkButtonClickHandler { get; set; }

    public Action? CancelButtonClickHandler { get; set; }

    public string Title { set => _titleText.Text = value; }

    public string Description { set => _descriptionText.Text = value; }

    public string OkButtonTitle { set => _okButtonText.Text = value; }

    public string CancelButtonTitle { set => _cancelButtonText.Text = value; }

    public bool ShowsCancelButton { set => _cancelButton.SetActive(value); }

    public void Bind(TextView title, TextView description, TextView okText, Node cancelButton, TextView cancelText)
    {
        (_titleText, _descriptionText, _okButtonText, _cancelButton, _cancelButtonText) = (title, description, okText, cancelButton, cancelText);
    }

    public void HandleOkButtonClick()
    {
        // The node lives until the end of the frame after closing, so another click can still
        // arrive; without this check it would run the handler twice.
        if (IsClosing)
        {
            return;
        }

        OkButtonClickHandler?.Invoke();
        // CloseBase and not ClosePopUp, which would run the cancel handler as well.
        CloseBase();
    }

    protected override void OnClosePopUp()
    {
        CancelButtonClickHandler?.Invoke();
        CloseBase();
    }
}
