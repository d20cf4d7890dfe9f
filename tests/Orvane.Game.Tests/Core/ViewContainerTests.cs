/*
 * Checks a list view that is bound to an observable array and reuses its rows. The constructor
 * binds it and already sets up "a" and "b", so every expected count of set-ups starts from 2.
 * Inactive rows are the pool.
 */
namespace Orvane.Game.Tests.Core;

public sealed class ViewContainerTests : ViewTest
{
    private readonly Observable<string[]> items = new(["a", "b"]);
    private readonly Lifetime lifetime = new();
    private readonly SceneObject parent;
    private int setUps;

    public ViewContainerTests()
    {
        parent = Show("rect: {}", ("row.yaml", "{ rect: {}, components: { View: } }"));
        new ViewContainer<View, string>(parent, Content.LoadTemplate("row").Get<View>())
            .BindTo(lifetime, () => items.Value)
            .Setup(
                (row, item) =>
                {
                    setUps++;
                    row.Object.Name = item;
                    // Rows counts a row only once it is initialised, so leaving this out would
                    // make the list read as empty.
                    row.Initialize();
                }
            );
    }

    private string Rows =>
        string.Concat(
            parent.Children.Where(row => row.Active && row.Get<View>().IsInitialized).Select(row => row.Name)
        );

    [Fact]
    public void Rows_are_rebuilt_from_the_pool_only_when_the_items_differ()
    {
        // A new array with equal contents, so the comparison must be by items and not by
        // reference.
        Change("a", "b");
        Assert.Equal(("ab", 2), (Rows, setUps));
        Change("b", "c", "a");
        Change("c", "b");
        // 2 + 3 + 2 set-ups, but only three rows ever made: the third is kept, inactive.
        Assert.Equal(("cb", 7, 3), (Rows, setUps, parent.Children.Count));
    }

    [Theory]
    [InlineData("c")]
    [InlineData("a", "b")]
    [InlineData]
    public void A_hidden_list_catches_up_once_when_it_is_shown(params string[] later)
    {
        parent.Active = false;
        Change("x");
        Change(later);
        parent.Active = true;
        Step();

        // "x" is never set up while hidden. For "a", "b" the total is still 4, although these were
        // the items before hiding.
        Assert.Equal((string.Concat(later), 2 + later.Length), (Rows, setUps));
        Assert.Equal(later.Length, parent.Children.Count(row => row.Active));
    }

    [Fact]
    public void A_list_ends_with_its_lifetime()
    {
        lifetime.End();
        Change("c");
        // Hiding and showing again would make a living list catch up.
        parent.Active = false;
        parent.Active = true;
        Assert.DoesNotContain(parent.Children, row => row.Active);
    }

    private void Change(params string[] next)
    {
        items.Value = next;
        Step();
    }
}
