/*
 * Compares screen rectangles to check that the help button of an event's start screen lies within
 * the frame and overlaps neither body, ribbon nor close button, for both events in two languages.
 */
using Orvane.Game.Events;

namespace Orvane.Game.Tests.Events;

public sealed class EventScreenTests
{
    [Theory]
    [InlineData(EventKeys.Crystal, "en")]
    [InlineData(EventKeys.Crystal, "ru")]
    [InlineData(EventKeys.CrystalRoster, "en")]
    [InlineData(EventKeys.CrystalRoster, "ru")]
    public void The_help_button_stands_inside_the_frame_clear_of_its_corner_its_title_and_its_matter(
        string eventKey,
        string locale
    )
    {
        using var game = EventGame.Offering(eventKey);
        // Set before the screen opens, so that the boxes are measured with this language's texts.
        Texts.Locale = locale;
        game.OpenEvent();
        var (info, frame) = (Box("Frame/Info"), Box("Popup/Frame"));
        Assert.True(frame.Contains(info), $"{info} lies outside {frame}");
        foreach (var other in new[] { "Frame/Body", "Frame/Ribbon", "Frame/Close" })
            Assert.True(info.Intersect(Box(other)).IsEmpty, $"it overlaps {other}");

        game.Click("Frame/Info").Find("GotIt");

        UiBox Box(string name) => game.Find(name).Get<UiRect>().ScreenBounds;
    }
}
