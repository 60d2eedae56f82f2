using Pellix.Engine.Scenes;
using Pellix.Gameplay.Physics;

namespace Pellix.Gameplay.Setup;

/// <summary>Switches the scene's physics on or off and sets up the playground's layers when the scene starts.</summary>
public sealed class PhysicsScene : Script
{
    public bool isPhysicsOn = true;

    protected override void Start()
    {
        PlaygroundPhysics.Configure(Stage.Physics.World);
        Stage.Physics.AutoSimulate = isPhysicsOn;
    }
}
