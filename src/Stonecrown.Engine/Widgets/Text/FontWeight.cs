/*
 * `Font.Of` uses the value as an array index, so values must run from 0 without gaps; each name is
 * part of a font resource's name.
 */
namespace Stonecrown.Engine.Widgets.Text;

public enum FontWeight
{
    SemiBold,
    Bold,
    ExtraBold,
}
