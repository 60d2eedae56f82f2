using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Ui.Screens;

/// <summary>The spinner shown while an operation runs; it turns in real time, so it keeps turning during a pause.</summary>
public sealed class ActivityIndicator : Script
{
    public const string Tag = "ActivityIndicator";
    public const string TemplatePath = "Prefabs/Shared/ActivityIndicator";

    private const float DegreesPerSecond = 300;

    private Node _spinner = null!;

    /// <summary>
    /// Who showed it. Its hide is dropped once it is closed or gone (a pop-up closed while its purchase was
    /// answered), so the indicator goes with it rather than block the screen for good.
    /// </summary>
    public Component? Owner { get; set; }

    public static Node Build()
    {
        var indicator = new ActivityIndicator();
        var spinner = new Node("Spinner") { new Widget().Sized(72, 72), new ImageView(Icons.Refresh) };
        indicator._spinner = spinner;
        return new Node("ActivityIndicator")
        {
            new Widget { RaycastTarget = true }.Stretch(),
            indicator,
            new Panel { Color = Palette.Backdrop, CornerRadius = 0 },
            new Node("Disc")
            {
                new Widget().Sized(120, 120),
                new Panel { Color = Palette.Panel, CornerRadius = 60, Outline = Palette.Raised, OutlineWidth = 3 },
                spinner,
            },
        };
    }

    protected override void Update()
    {
        if (Owner is { IsActiveAndEnabled: false })
        {
            Node.Destroy();
            return;
        }

        _spinner.LocalRotation -= DegreesPerSecond * Clock.RealDeltaTime;
    }
}
