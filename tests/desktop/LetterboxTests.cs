/*
 * Checks how a portrait screen is scaled and centred in a window, and how points and rectangles
 * are carried between the two.
 */
using Pomelune.Desktop;
using Pomelune.Engine;

namespace Pomelune.Tests.Desktop;

public class LetterboxTests
{
    private static readonly Vector2 Phone = new(1080, 1920);

    /// <summary>
    /// The smaller ratio wins: 1000 by 960 gives min(1000/1080, 960/1920) = 0.5, so the screen is
    /// 540 wide and (1000 - 540) / 2 = 230 is left on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5, 0, 0)]
    [InlineData(1000, 960, 0.5, 230, 0)]
    [InlineData(540, 1200, 0.5, 0, 120)]
    public void The_screen_fills_the_window_as_far_as_its_shape_allows_and_centres(float width, float height, float scale, float left, float top)
    {
        var letterbox = Letterbox.Fit(new Vector2(width, height), Phone);

        Assert.Equal(scale, letterbox.Scale);
        Assert.Equal(new Vector2(left, top), letterbox.Offset);
    }

    [Fact]
    public void Window_pixels_and_screen_points_turn_into_each_other_with_y_flipped()
    {
        var letterbox = Letterbox.Fit(new Vector2(1000, 960), Phone);

        Assert.Equal(new Vector2(0, 1920), letterbox.ToScreen(new Vector2(230, 0)));
        Assert.Equal(new Vector2(1080, 0), letterbox.ToScreen(new Vector2(770, 960)));
        // The rectangle's upper edge, y = 150 + 50 = 200, becomes its window top: (1920 - 200) *
        // 0.5 = 860. Its left is 230 + 100 * 0.5 = 280.
        Assert.Equal(new Rect(280, 860, 50, 25), letterbox.ToWindow(new Rect(100, 150, 100, 50)));
        Assert.False(letterbox.Shows(letterbox.ToScreen(new Vector2(100, 480))));
        Assert.True(letterbox.Shows(letterbox.ToScreen(new Vector2(500, 480))));
    }
}
