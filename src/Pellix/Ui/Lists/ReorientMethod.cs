/*
 * Tells a pooled list from which end elements move to the other.
 */
namespace Pellix.Ui.Lists;

public enum ReorientMethod
{
    TopToBottom = 0,
    BottomToTop = 1,
}
