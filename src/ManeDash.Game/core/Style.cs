/*
 * Two numbered styles; an unset field holds 0, which is Bold.
 */
namespace ManeDash.Game.Core;

public enum Style
{
    Bold = 0,
    Italics = 1,
}
