using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Menus.Levels;

/// <summary>The scene objects the levels page works on.</summary>
public sealed record LevelsMenuParts(ScrollView ScrollView, LevelPooledGridController Grid, GridLayout GridLayout, Node RefreshButton, Node LoadingIndicator);
