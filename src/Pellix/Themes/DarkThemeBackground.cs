/*
 * Two numbered background choices; the default value 0 matches neither.
 */
namespace Pellix.Themes;

public enum DarkThemeBackground
{
    Light = 1,
    Dark = 2,
}
