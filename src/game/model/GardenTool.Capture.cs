namespace Pomelune.Model;

public static partial class GardenTool
{
    private const int ReferenceWidth = 1080;
    private const int ReferenceHeight = 1920;
    private const int EdgeColumns = 2;
    private const int TabletBottom = 300;
    private const int TabletTopAndBottom = 402;
    private const int PhoneBottom = 200;
    private const int PhoneTopAndBottom = 302;
    private const int TallPhoneShift = 300;

    /// <summary>
    /// The part of the screen that a photo shows, in pixels from the bottom left: the stage between the bars at the top
    /// and the bottom. On a phone taller than the reference, the stage is as tall as a reference screen of the same
    /// width and sits in the middle.
    /// </summary>
    public static (int X, int Y, int Width, int Height) CaptureRect(int width, int height, bool isPad)
    {
        if (isPad)
        {
            return Checked(0, TabletBottom, width - EdgeColumns, height - TabletTopAndBottom, width, height);
        }

        if (height <= ReferenceHeight)
        {
            return Checked(0, PhoneBottom, width - EdgeColumns, height - PhoneTopAndBottom, width, height);
        }

        // Narrower than the reference the stage keeps the same proportions, so a narrow tall phone gets a picture too.
        var tall = (int)((float)width / ReferenceWidth * ReferenceHeight);
        if (tall >= height)
        {
            tall = height - EdgeColumns;
        }

        var y = (height - (tall - TallPhoneShift)) / 2 + PhoneBottom;
        return Checked(0, y, width - EdgeColumns, tall - PhoneTopAndBottom, width, height);
    }

    /// <summary>A screen too small for the bars is photographed whole.</summary>
    private static (int, int, int, int) Checked(int x, int y, int width, int height, int screenWidth, int screenHeight) =>
        width > 0 && height > 0 ? (x, y, width, height) : (0, 0, Math.Max(1, screenWidth), Math.Max(1, screenHeight));
}
