/*
 * Checks how the window's opening size is chosen from a wanted 1280 by 720 and the size of the
 * screen. One test fixes exact results, the other checks the limits and the shape.
 */
using Orvane.Desktop.Windowing;

namespace Orvane.Desktop.Tests;

public sealed class WindowFitTests
{
    /// <summary>
    /// On 1024 x 768 the width limit is 0.9 * 1024 = 921.6, cut to 921, and 921.6 * 9 / 16 gives
    /// 518. On 1366 x 768 the height binds: 0.85 * 768 gives 652. A screen of 0 x 0 keeps the
    /// wanted size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2520, 1080, 1280, 720)]
    [InlineData(1024, 768, 921, 518)]
    [InlineData(1366, 768, 1160, 652)]
    [InlineData(1280, 720, 1088, 612)]
    [InlineData(0, 0, 1280, 720)]
    public void The_window_opens_at_its_own_size_where_it_fits_and_smaller_with_its_shape_where_not(
        int screenWidth,
        int screenHeight,
        int width,
        int height
    ) => Assert.Equal((width, height), WindowFit.Choose(1280, 720, screenWidth, screenHeight));

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1080, 2340)]
    public void A_fitted_window_leaves_room_on_the_screen_for_its_title_and_the_task_bar(
        int screenWidth,
        int screenHeight
    )
    {
        var (width, height) = WindowFit.Choose(1280, 720, screenWidth, screenHeight);

        Assert.InRange(width, 1, screenWidth * 0.9);
        Assert.InRange(height, 1, screenHeight * 0.85);
        // Whole pixels cannot hold 16:9 exactly: 921 / 518 is about 1.7780 against 1.7778, hence
        // the tolerance.
        Assert.Equal(16 / 9.0, width / (double)height, 0.01);
    }
}
