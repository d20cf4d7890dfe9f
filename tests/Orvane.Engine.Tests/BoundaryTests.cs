/*
 * Fails if the engine's assembly refers to Raylib or to another assembly whose name begins with
 * "Orvane.".
 */
namespace Orvane.Engine.Tests;

public sealed class BoundaryTests
{
    [Fact]
    public void The_engine_knows_nothing_of_the_game_or_the_window()
    {
        var references = typeof(Runtime).Assembly.GetReferencedAssemblies().Select(name => name.Name ?? "");
        Assert.DoesNotContain(references, name => name.StartsWith("Orvane.") || name.StartsWith("Raylib"));
    }
}
