/*
 * Shows a picture with a number; the SetNumber overloads all end in Show, which writes the text
 * and switches the object on or off.
 */
using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Ridgewell;

/// <summary>A number with a picture; shown only while the number is above 0.</summary>
public class NumberUI : Component
{
    public Image? image;
    public Label? label;

    public void SetSprite(Sprite? sprite)
    {
        if (image != null) image.Sprite = sprite;
    }

    public void SetNumber(int number) => SetNumber((long)number);

    public void SetNumber(long number) => Show(number.ToString(CultureInfo.InvariantCulture), number);

    /// <summary>
    /// The format takes the number at {0}: "x{0}" with 5 gives "x5".
    /// </summary>
    public void SetNumber(string format, long number) => Show(string.Format(CultureInfo.InvariantCulture, format, number), number);

    private void Show(string text, long number)
    {
        if (label != null) label.Text = text;
        // Acts on this component's own object, so 0 or a negative number hides picture and label
        // together.
        GameObject.SetActive(number > 0);
    }
}
