/*
 * Checks that Wording.A chooses the article by sound, not by first letter: "an Upgrade", but "a
 * UnitView" and "a UIRoot".
 */
using Orvane.Engine.Assets;

namespace Orvane.Engine.Tests.Assets;

public sealed class WordingTests
{
    [Theory]
    [InlineData("ItemConfig", "an ItemConfig")]
    [InlineData("ArmorConfig", "an ArmorConfig")]
    [InlineData("EnemyUnit", "an EnemyUnit")]
    [InlineData("Upgrade", "an Upgrade")]
    [InlineData("UnitView", "a UnitView")]
    [InlineData("UIRoot", "a UIRoot")]
    [InlineData("Tune", "a Tune")]
    public void A_class_name_takes_the_article_it_is_said_with(string name, string said) =>
        Assert.Equal(said, Wording.A(name));
}
