using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Menus.LevelEnd;

/// <summary>A star of the level-end screen: empty or filled, with a burst when it lights.</summary>
public sealed class StarView(ImageView image, ParticleEffect particles) : Component
{
    private bool _isFilled;

    public bool IsFilled
    {
        get => _isFilled;
        set
        {
            _isFilled = value;
            image.Source = value ? Icons.Star : Icons.StarEmpty;
        }
    }

    public void ShowParticles() => particles.Play();

    protected override void Start() => IsFilled = _isFilled;
}
