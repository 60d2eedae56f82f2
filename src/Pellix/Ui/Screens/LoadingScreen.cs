using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Ui.Kit;

namespace Pellix.Ui.Screens;

/// <summary>The full-screen loading cover: the game's name and a bar that fills in real time while work goes on.</summary>
public sealed class LoadingScreen : Script
{
    public const string Tag = "LoadingScreen";
    public const string TemplatePath = "Prefabs/Shared/LoadingScreen";

    private Pellix.Engine.Widgets.ProgressBar _bar = null!;

    public static Node Build()
    {
        var screen = new LoadingScreen();
        var bar = Kit.Kit.ProgressBar(0.1f, Palette.Go, 320, 20);
        screen._bar = bar.RequireComponent<Pellix.Engine.Widgets.ProgressBar>();
        return new Node("LoadingScreen")
        {
            new Widget { RaycastTarget = true }.Stretch(),
            screen,
            new Panel { Color = Palette.Background, CornerRadius = 0 },
            new Node("Content")
            {
                new Widget().Stretch(),
                new ColumnLayout { Spacing = 28, AlignY = VAlign.Middle },
                Kit.Kit.Icon(Icons.Diamond, 120),
                Kit.Kit.Label("TESSAROO", TextStyles.Title.At(56)).Sized(480, 80),
                bar,
                Kit.Kit.Label("Loading…", TextStyles.Caption).Sized(320, 24),
            },
        };
    }

    // The bar only reassures: it creeps towards full and never claims to be done.
    protected override void Update() => _bar.Value += (0.95f - _bar.Value) * MathF.Min(1, Clock.RealDeltaTime * 0.8f);
}
