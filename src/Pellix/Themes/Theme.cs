/*
 * Three themes numbered from 2; the default value 0 matches none.
 */
namespace Pellix.Themes;

public enum Theme
{
    Light = 2,
    Dark = 3,
    DarkLight = 4,
}
