using Microsoft.Extensions.DependencyInjection;

namespace Pellix.Engine.Widgets;

/// <summary>Reaches the stage's widget system from anywhere that has the stage.</summary>
public static class StageWidgets
{
    public static WidgetSystem Widgets(this Stage stage) => stage.Services.GetRequiredService<WidgetSystem>();
}
