using Orvane.Game.Analytics.Profile;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Shop;
using Orvane.Game.Player;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Tests.Shop;

/// <summary>What the shop's scenarios read and do again and again.</summary>
internal static class ShopGame
{
    extension(TestGame game)
    {
        public PlayerModel Player => game.Get<PlayerModel>();
        public UserModel User => game.Get<UserModel>();
        public ChestQueueModel Queue => game.Get<ChestQueueModel>();
        public int ItemLevels => game.Player.Items.Sum(item => item.Level);

        public ShopLotModel Lot(string key) => game.Get<ShopLotRepository>().Get(key)!;

        public ChestDef Chest(string key) => game.Get<ChestsConfig>().Get(key)!;

        public float GainOf(StatType stat, string source) =>
            game.Hero.FindStat(stat)!.Modifiers.SingleOrDefault(modifier => modifier.Name == source)?.Value ?? 0;

        /// <summary>Opens the shop with this many gems, once the stat lots have been sized.</summary>
        public TestGame OpenShop(double gems = 0)
        {
            game.Player.Gems = gems;
            return game.Run(1).Click("ShopButton").Run(0.5);
        }
    }
}
