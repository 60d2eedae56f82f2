using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Tests.Tools;

/// <summary>Lays its interface canvas out every frame, so widgets have their places before anyone clicks.</summary>
internal sealed class CanvasLayout : Script
{
    protected override void Update() => Node.RequireComponent<UiCanvas>().Layout(Stage.Camera);
}
