using Orvane.Engine.UI.Inspection;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Tests.World;

public sealed class WorldTextAuditTests : WorldTest
{
    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.05f)]
    public void A_bar_may_leave_the_picture_with_its_creature_and_in_no_other_way(float across)
    {
        var enemy = Slimes.FirstUnit;
        var bar = enemy.HealthBar!;

        // Its feet on the right-hand edge of the picture, or a step past it: the edge cuts the creature and its bar.
        Place(enemy, new Vector2(across, 0.5f));
        Assert.Contains(UiAudit.Problems(bar.Object), problem => problem.EndsWith("is cut off"));
        Assert.Empty(InterfaceAudit.Problems(bar.Object));

        // A bar drawn off the picture away from its creature, which stands well inside, is a fault all the same.
        Place(enemy, new Vector2(0.7f, 0.5f));
        Assert.Empty(InterfaceAudit.Problems(bar.Object));
        bar.Rect.Transform.Position += new Vector3(Viewport.Size.X * 0.4f, 0, 0);
        Assert.Contains(InterfaceAudit.Problems(bar.Object), problem => problem.EndsWith("is cut off"));
    }

    // Stands the creature on the ground that shows at this point of the picture, from (0, 0) at its bottom left, and
    // lets the world canvas pin its bar there.
    private void Place(EnemyUnit enemy, Vector2 inPicture)
    {
        Assert.True(enemy.Agent.Warp(Camera.Main!.GroundAt(inPicture)), $"no ground at {inPicture}");
        Game.Step();
        Assert.Same(enemy, enemy.HealthBar?.Unit);
        Assert.False(enemy.HealthBar!.IsCovered);
    }
}
