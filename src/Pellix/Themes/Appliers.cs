/*
 * Writes a themed asset's value for the current theme to images, sprites, text, the camera, lines
 * and particles. The base applier calls Apply on enabling, on a theme change and when an asset is
 * assigned; each subclass resolves the value through ThemeRules. All but the line compare before
 * writing, so an unchanged value causes no assignment.
 */
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Widgets;

namespace Pellix.Themes;

/// <summary>An interface image: picture and colour.</summary>
public sealed class ThemeImage : ThemeApplier<ImageView, ThemedImage>
{
    protected override void Apply(ThemedImage asset, Theme theme)
    {
        // With applyClear, a theme entry whose own and common colours are both clear still returns
        // a colour, so the target takes its red, green and blue but keeps its alpha.
        var (sprite, color) = ThemeRules.Image(asset, theme, applyClear: true);
        if (sprite is not null && sprite != Target.Source)
        {
            Target.Source = sprite;
        }

        if (color is { } c && ThemeRules.KeepAlpha(Target.Color, c) != Target.Color)
        {
            Target.Color = ThemeRules.KeepAlpha(Target.Color, c);
        }
    }
}

/// <summary>A sprite in the world: picture and colour; a clear colour is never applied.</summary>
public sealed class ThemeSpriteRenderer : ThemeApplier<SpriteRenderer, ThemedImage>
{
    /// <summary>
    /// The path last applied, kept because the target holds a loaded picture and not a path to
    /// compare with. It starts null, so the first path given is loaded.
    /// </summary>
    private string? _sprite;

    protected override void Apply(ThemedImage asset, Theme theme)
    {
        var (sprite, color) = ThemeRules.Image(asset, theme, applyClear: false);
        if (sprite is not null && sprite != _sprite)
        {
            _sprite = sprite;
            Target.Picture = Stage.Resources.Picture(sprite);
        }

        if (color is { } c && ThemeRules.KeepAlpha(Target.Color, c) != Target.Color)
        {
            Target.Color = ThemeRules.KeepAlpha(Target.Color, c);
        }
    }
}

/// <summary>The colour of a text or any renderer.</summary>
public sealed class ThemeText : ThemeApplier<Renderer, ThemedText>
{
    protected override void Apply(ThemedText asset, Theme theme)
    {
        var color = ThemeRules.KeepAlpha(Target.Color, ThemeRules.Text(asset, theme));
        if (color != Target.Color)
        {
            Target.Color = color;
        }
    }
}

/// <summary>The camera's background.</summary>
public sealed class ThemeCamera : ThemeApplier<Camera, ThemedText>
{
    /// <summary>
    /// Takes the stage's camera instead of a component on the node, so the node needs no Camera of
    /// its own.
    /// </summary>
    protected override Camera FindTarget() => Stage.Camera;

    protected override void Apply(ThemedText asset, Theme theme)
    {
        var color = ThemeRules.KeepAlpha(Target.Background, ThemeRules.Text(asset, theme));
        if (color != Target.Background)
        {
            Target.Background = color;
        }
    }
}

/// <summary>A line's colour: the gradient's start, the one colour our lines have.</summary>
public sealed class ThemeLineRenderer : ThemeApplier<LineRenderer, ThemedGradient>
{
    protected override void Apply(ThemedGradient asset, Theme theme) => Target.Color = ThemeRules.Entry(asset, theme).Start;
}

/// <summary>A particle effect's colour over lifetime.</summary>
public sealed class ThemedParticleSystem : ThemeApplier<ParticleEffect, ThemedGradient>
{
    protected override void Apply(ThemedGradient asset, Theme theme)
    {
        var gradient = ThemeRules.Entry(asset, theme);
        if (Target.Settings.ColorOverLifetime != gradient)
        {
            // The with expression copies the settings, so all the others keep their values.
            Target.Settings = Target.Settings with { ColorOverLifetime = gradient };
        }
    }
}
