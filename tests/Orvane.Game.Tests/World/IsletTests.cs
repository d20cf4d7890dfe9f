/*
 * Raises the VIP level step by step and checks that exactly the VIP spawners allowed at that level
 * can be reached on foot.
 */
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Meta.Vip;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;

namespace Orvane.Game.Tests.World;

public sealed class IsletTests : WorldTest
{
    [Fact]
    public void An_islet_can_be_reached_from_its_vip_level_on_and_not_before()
    {
        var start = Game.Hero.Transform.Position;
        var spawners = Game.Get<EnemiesModel>().Spawners.Where(spawner => spawner.Config.IsVip).ToList();
        Assert.NotEmpty(spawners);
        // With every gate open, the VIP level is all that can still bar the way.
        foreach (var gate in Game.Get<GatesModel>().GateCores)
            gate.Open();

        foreach (var level in new[] { 1, 2, 5, 6 })
        {
            Game.Get<UserModel>().InAppsBoughtValueInRewarded.Value = Game.Get<VipConfig>()
                .GetRequiredExperience(level);
            Game.Run(1);

            // Both sides filter the same list, so their order agrees. A spawner that requires
            // level 2 must be missing at 1 and present at 2, 5 and 6.
            Assert.Equal(
                spawners
                    .Where(spawner => spawner.Config.RequiredVipLevel <= level)
                    .Select(spawner => spawner.Config.Key),
                spawners
                    .Where(spawner => Nav.IsReachable(start, spawner.Transform.Position))
                    .Select(spawner => spawner.Config.Key)
            );
        }
    }
}
