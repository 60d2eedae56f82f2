namespace Pellix.Gameplay.Balls;

/// <summary>The balls' look and pace from the remote configuration: diameter, trail time and speed.</summary>
public sealed class BallConfig
{
    public float size = 0.5f;

    public float trailTime;

    public float speed = 22f;
}
