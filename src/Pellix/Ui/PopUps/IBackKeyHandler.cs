namespace Pellix.Ui.PopUps;

/// <summary>A screen's answer to the back key when no pop-up is open.</summary>
public interface IBackKeyHandler
{
    void OnBackKey();
}
