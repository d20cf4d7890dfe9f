namespace Orvane.Tools.Tests;

public sealed class ScreenReportTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();

    public void Dispose() => scratch.Delete(recursive: true);

    // The creatures about the first fire include some beyond the edges of the picture, whose bars go with them.
    [Fact]
    public void A_new_game_draws_its_picture_and_finds_no_faulty_text()
    {
        var picture = Path.Combine(scratch.FullName, "new_game.png");

        var (code, output, errors) = ToolRun.Run("screen", "--out", picture);

        Assert.Equal((0, "", ""), (code, output, errors));
        Assert.True(new FileInfo(picture).Length > 10_000);
    }
}
