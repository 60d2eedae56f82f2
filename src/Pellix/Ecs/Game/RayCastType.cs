/*
 * Selects the kind of ray cast; RayCastTypeComponent holds the choice.
 */
namespace Pellix;

public enum RayCastType
{
    Default = 0,
    Advanced = 1,
}
