using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>Where text sits in its rectangle: aligned left, centred or right, and vertically centred.</summary>
public static class TextPivot
{
    /// <summary>
    /// The rectangle's centre, given in the text's own frame (its top-left corner is 0, 0), for
    /// drawing the text turned about that centre.
    /// </summary>
    /// <param name="half">Half the rectangle's size.</param>
    /// <param name="measured">The text's size.</param>
    public static Vector2 CenterInText(TextAlign align, Vector2 half, Vector2 measured) => new(
        align switch
        {
            TextAlign.Left => half.X,
            TextAlign.Right => measured.X - half.X,
            _ => measured.X / 2,
        },
        measured.Y / 2);
}
