/*
 * Names the text styles that Log.StrStyled turns into tags.
 */
namespace ManeDash.Game.Helpers;

public enum Style
{
    Bold = 0,
    Italics = 1,
}
