using System.Numerics;
using Pellix.App.Audio;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;

namespace Pellix.Ecs;

// Components that several contexts carry, each at an index of its own there.

/// <summary>The name of the view to load for the entity.</summary>
[Game, Ball, Block, Border]
public sealed partial class AssetComponent { public string? name; }

[Ball, Block, Event(EventTarget.Self)]
public sealed partial class AudioComponent { public SoundName? audioName; }

[Game, Ball, Block, Event(EventTarget.Self)]
public sealed partial class ColorComponent { public Color color; }

/// <summary>Marks an entity whose view is to remove it; its event runs after every other of the context.</summary>
[Game, Ball, Block, Border, Action, Event(EventTarget.Self, priority: 3)]
public sealed partial class DestroyedComponent;

[Game, Ball, Block, Event(EventTarget.Self)]
public sealed partial class FreezeComponent { public int value; }

[Game, Ball, Block, Event(EventTarget.Self)]
public sealed partial class GameColorsComponent { public Color fillColor; public Color textColor; }

/// <summary>A centre point on the playground.</summary>
[Game, Ball, Block, Border, Event(EventTarget.Self)]
public sealed partial class PositionComponent { public Vector2 position; }

[Game, Ball, Event(EventTarget.Self)]
public sealed partial class PowerComponent { public int value; }

[Ball, Block, Border]
public sealed partial class SizeComponent { public Vector2 size; }

[Ball, Block, Event(EventTarget.Self)]
public sealed partial class TextColorComponent { public Color color; }

/// <summary>The view object linked to the entity.</summary>
[Game, Ball, Block, Border]
public sealed partial class ViewComponent { public IView value = null!; }
