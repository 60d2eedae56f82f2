using Pellix.App.Notifications;
using Pellix.App.Saving;
using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Ui.PopUps;

namespace Pellix.App.Composition;

/// <summary>The persistent node of the shell's scripts: the back key, the reminder tray and the notice of a failed save. It survives every scene load.</summary>
public sealed class ShellRoot
{
    public const string Name = "Shell";

    public ShellRoot(Stage stage) => Node = stage.AddRoot(new Node(Name) { new BackKeyRouter(), new ReminderTray(), new SaveFailureNotice() });

    public Node Node { get; }
}
