namespace Pellix.Engine.Text;

/// <summary>The box and the sizes a text may take.</summary>
public readonly record struct TextFitRequest(float Width, float Height, float MaxSize, float MinSize, bool Wrap, float LineSpacing = 1.15f);
