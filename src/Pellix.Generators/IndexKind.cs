/*
 * Gives the index setting FieldModel carries; None is zero.
 */
namespace Pellix.Generators;

internal enum IndexKind
{
    None,
    Multiple,
}
