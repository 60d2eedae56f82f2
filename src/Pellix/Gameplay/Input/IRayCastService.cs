namespace Pellix.Gameplay.Input;

/// <summary>Circle casts on the playground.</summary>
public interface IRayCastService;
