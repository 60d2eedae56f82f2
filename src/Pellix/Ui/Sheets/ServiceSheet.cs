using Pellix.Engine.Scenes;

namespace Pellix.Ui.Sheets;

/// <summary>A sheet of an outside service over the whole game; the back key reaches it before any pop-up.</summary>
public abstract class ServiceSheet : Script
{
    public abstract void OnBackKey();
}
