using Pellix.App.Ads;
using Pellix.App.Notifications;
using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Ui.PopUps;

namespace Pellix.App.Composition;

/// <summary>The persistent node of the shell's scripts: the ad policy, the back key and the reminder tray. It survives every scene load.</summary>
public sealed class ShellRoot
{
    public const string Name = "Shell";

    public ShellRoot(Stage stage)
    {
        AdsManager = new AdsManager();
        Node = stage.AddRoot(new Node(Name) { AdsManager, new BackKeyRouter(), new ReminderTray() });
    }

    public Node Node { get; }

    public AdsManager AdsManager { get; }
}
