/*
 * Checks that things the player cannot use yet explain themselves, in English and Russian, when
 * they are clicked. Most tests click a locked slot, button, lot or arrow, compare the text of the
 * shared HintView, and make sure that the click had no other effect. Many then unlock the thing
 * and repeat the click to show that the hint stays away. The hint fades by itself, so the tests
 * run 3.5 seconds before such a second click; otherwise a leftover line could be taken for a new
 * one.
 */
using Orvane.Game.Events;
using Orvane.Game.Events.Screens;
using Orvane.Game.Meta.LevelPass;
using Orvane.Game.Meta.LevelPass.Screens;
using Orvane.Game.Player;
using Orvane.Game.Player.Inventory;

namespace Orvane.Game.Tests.Screens;

public sealed class LockedThingsTests
{
    /// <summary>
    /// The first line gives the reason and the second names the fight that opens the slot. These
    /// are constants because they are passed to InlineData, which accepts nothing else.
    /// </summary>
    private const string Helmet =
        "Can't be worn yet: the helmet slot is still locked.\nOpens when you win at Tusker Den on Mossy Shore";
    private const string HelmetRu =
        "Пока не надеть: ячейка для шлема ещё закрыта.\nОткроется после победы: Логово секача, Мшистый берег";
    private const string Shield =
        "Can't be worn yet: the shield slot is still locked.\nOpens when you win at Shield Thief on Amber Dunes";

    private const string ShieldRu =
        "Пока не надеть: ячейка для щита ещё закрыта.\nОткроется после победы: Похититель щита, Янтарные дюны";

    /// <summary>
    /// There is one hint for the whole game, so a new message replaces the one before it.
    /// </summary>
    private static HintView Hint(TestGame game) => game.Get<HintView>();

    /// <summary>
    /// Bounds are in screen space, which makes boxes from different parts of the interface
    /// comparable with each other and with the hint.
    /// </summary>
    private static UiBox BoxOf(TestGame game, string name) => game.Find(name).Get<UiRect>().ScreenBounds;

    /// <summary>
    /// Covers both ways a slot can open, by winning a fight and by VIP level, since they are worded
    /// differently.
    /// </summary>
    [Theory]
    [InlineData("en", "weapon_2", "Opens when you win at Boar Wallow on Mossy Shore")]
    [InlineData("en", "helmet_1", "Opens when you win at Tusker Den on Mossy Shore")]
    [InlineData("en", "shield_1", "Opens when you win at Shield Thief on Amber Dunes")]
    [InlineData("en", "weapon_5_vip", "Opens at VIP 4")]
    [InlineData("ru", "weapon_2", "Откроется после победы: Кабанья лужа, Мшистый берег")]
    [InlineData("ru", "weapon_5_vip", "Откроется на VIP 4")]
    public void A_click_on_a_locked_slot_says_above_it_what_opens_it(string locale, string slot, string text)
    {
        using var game = TestGame.Start();
        Texts.Locale = locale;
        // Makes sure that the line seen below comes from the click and was not there from the
        // start.
        Assert.False(Hint(game).IsShown);

        game.Click(slot);
        Assert.True(Hint(game).IsShown);
        Assert.Equal(text, Hint(game).Text);

        var (hint, cell) = (Hint(game).ScreenBounds, BoxOf(game, slot));
        // Y grows upwards, so the lower edge of the hint must lie between 0 and 30 above the top
        // of the slot.
        Assert.InRange(hint.Min.Y, cell.Max.Y, cell.Max.Y + 30);
        // The hint need not be centred on the slot, as it may shift to stay inside the window, but
        // it must still span the slot's middle.
        Assert.InRange(cell.Center.X, hint.Min.X, hint.Max.X);
        Assert.True(new UiBox(Vector2.Zero, Viewport.Size).Contains(hint), $"{hint} leaves the window");

        game.Run(3.5);
        Assert.False(Hint(game).IsShown);
        // Clicking a locked slot must not select anything, even after the hint has gone.
        Assert.Null(game.Get<PlayerModel>().SelectedItem);
    }

    [Fact]
    public void An_open_slot_answers_no_more_and_the_hint_lets_clicks_through()
    {
        using var game = TestGame.Start();
        game.Click("weapon_2");
        Assert.True(Hint(game).IsShown);

        // The line lies over the world; a click beside the slot still reaches the slot next to it.
        game.Click("weapon_3");
        // Only a fragment of the text is checked, enough to tell that the line now speaks of
        // weapon_3 and no longer of weapon_2.
        Assert.Contains("Old", Hint(game).Text);

        // The wait lets the line for weapon_3 fade first, so a hint seen after the click could
        // only come from the slot that is now open.
        game.UnlockSlots("weapon_2").Run(3.5).Click("weapon_2");
        Assert.False(Hint(game).IsShown);
    }

    [Theory]
    [InlineData("en", "Events open when you reach Amber Dunes")]
    [InlineData("ru", "События откроются на острове «Янтарные дюны»")]
    public void The_event_button_before_its_island_says_which_island_opens_events(string locale, string text)
    {
        using var game = TestGame.Start();
        Texts.Locale = locale;
        game.Click("EventButton/OpenEvent");

        Assert.Equal(text, Hint(game).Text);
        var (hint, button) = (Hint(game).ScreenBounds, BoxOf(game, "EventButton/OpenEvent"));
        // Here the hint stands to the right of the button, at most 30 away, with its top edge
        // level with the button's to within 1.
        Assert.InRange(hint.Min.X, button.Max.X, button.Max.X + 30);
        Assert.InRange(hint.Max.Y, button.Max.Y - 1, button.Max.Y + 1);
        Assert.False(game.IsShown("Popups/EventStart"));
    }

    [Fact]
    public void A_won_event_is_claimed_from_the_button_even_where_events_read_as_locked()
    {
        // Such as after an update that moved the events to a later island.
        using var game = TestGame.Start();
        var won = game.Get<EventsRepository>().Events[0];
        // The event is taken through its states in order, ready, active, complete, so that a
        // reward is waiting.
        won.MakeReady();
        won.Activate();
        won.Complete();
        // Guards the premise: if any event were unlocked here, the click below would not prove
        // that claiming works despite the lock.
        Assert.False(game.Get<EventsRepository>().HasAnyUnlockedEvent);

        game.Click("EventButton/OpenEvent").Run(0.5);
        Assert.True(game.Get<UINavigator>().IsOpen<EventEndView>());
        Assert.False(Hint(game).IsShown);
    }

    [Theory]
    [InlineData("en", "Opens when you reach Frostfang Reach")]
    [InlineData("ru", "Откроется, когда вы доберётесь до острова «Ледяной клык»")]
    public void A_locked_lot_in_the_shop_says_which_island_opens_it_and_sells_nothing(string locale, string text)
    {
        using var game = TestGame.Start().Run(1);
        Texts.Locale = locale;
        var player = game.Get<PlayerModel>();
        // More than the lot costs, so the unchanged balance below is due to the lock and not to a
        // lack of gems.
        player.Gems = 10_000;
        game.Click("ShopButton").Run(0.5).Click("royal_bundle/Lock");

        Assert.Equal(text, Hint(game).Text);
        // The hint has to fit inside the popup area as well, since the shop is open at this point.
        Assert.True(game.Find("Popups").Get<UiRect>().ScreenBounds.Contains(Hint(game).ScreenBounds));
        Assert.Equal(10_000, player.Gems);

        // An open lot is bought as ever, without a word.
        player.UnlockLocation(4);
        // Clicks the buy button this time instead of the lock. The purchase takes 4,000, leaving
        // 6,000 of the 10,000 gems.
        game.Run(3.5).Click("royal_bundle/Action").Run(0.5);
        Assert.False(Hint(game).IsShown);
        Assert.Equal(6_000, player.Gems);
    }

    [Theory]
    [InlineData("en", "Pass 2 opens when you reach Amber Dunes", "This is the last pass")]
    [InlineData("ru", "Пропуск 2 откроется, когда вы доберётесь до острова «Янтарные дюны»", "Это последний пропуск")]
    public void The_pass_arrow_to_a_pass_not_to_be_seen_says_why(string locale, string locked, string last)
    {
        using var game = TestGame.Start().Run(1);
        Texts.Locale = locale;
        game.Click("PassButton").Run(1).Click("Stepper/Next");
        Assert.Equal(locked, Hint(game).Text);
        // The arrow explains itself but does not move: the view stays on the first pass.
        Assert.Equal(0, game.Find("Stepper").FindAbove<LevelPassView>()!.SelectedPassIndex);

        game.Press(Key.Escape).Run(0.5);
        // Far enough to open all the passes, so the loop below meets no locked one.
        game.Get<PlayerModel>().UnlockLocation(10);
        game.Run(3.5).Click("PassButton").Run(1);
        var view = game.Find("Stepper").FindAbove<LevelPassView>()!;
        // Starts at 1 because the first pass is already on view: with three passes, two clicks
        // reach the last.
        for (var pass = 1; pass < game.Get<LevelPassModel>().Passes.Count; pass++)
            game.Click("Stepper/Next").Run(0.3);
        Assert.False(Hint(game).IsShown);

        // Remembered before the extra click, which must show the message and leave the selection
        // where it is.
        var lastIndex = view.SelectedPassIndex;
        game.Click("Stepper/Next");
        Assert.Equal((last, lastIndex), (Hint(game).Text, view.SelectedPassIndex));
    }

    [Theory]
    [InlineData("en", "The next event starts in ")]
    [InlineData("ru", "Следующее событие начнётся через ")]
    public void The_event_button_between_events_says_when_the_next_one_starts(string locale, string text)
    {
        // Between the window that ended at half past one and the one that opens at two.
        using var game = TestGame.OfferingEvent(
            EventKeys.Crystal,
            new DateTimeOffset(2030, 1, 7, 13, 40, 0, TimeSpan.Zero)
        );
        Texts.Locale = locale;
        Assert.True(game.Run(1).IsShown("EventButton/StartsIn"));

        game.Click("EventButton/OpenEvent");
        // Takes the remaining time from the button's own timer, so the two places must agree and
        // no exact duration is written into the test.
        Assert.Equal(text + game.TextOf("EventButton/Timer/Time"), Hint(game).Text);
        Assert.False(game.IsShown("Popups/EventStart"));
    }

    /// <summary>
    /// Each row pairs a gift with the reason shown in its menu and with the shorter line shown when
    /// a swap is tried. The two languages use different items, so four items are covered.
    /// </summary>
    [Theory]
    [InlineData("en", "leather_cap", Helmet, "No helmet slot is open to take it yet")]
    [InlineData("ru", "knight_visor", HelmetRu, "Пока нет открытой ячейки для шлема")]
    [InlineData("en", "plank_buckler", Shield, "No shield slot is open to take it yet")]
    [InlineData("ru", "thorn_guard", ShieldRu, "Пока нет открытой ячейки для щита")]
    public void A_gift_for_a_locked_slot_is_marked_new_and_says_why_it_cannot_be_worn(
        string locale,
        string gift,
        string why,
        string swap
    )
    {
        using var game = TestGame.Start();
        Texts.Locale = locale;
        game.Give(gift);
        game.Click("ItemsButton");
        // Some cells may hold no model, hence the null check. Single also fails if the gift were
        // listed twice.
        var cell = game.SpareItems().Single(cell => cell.Model?.Key == gift);
        Assert.True(cell.Object.FindDescendant("SlotLocked")!.Active);
        Assert.Equal(locale == "en" ? "New" : "Новое", game.TextOf("Bag/Badge"));

        // "Equip the best" cannot put it on, and says so beside itself.
        game.Click("EquipBest");
        Assert.Equal(why, Hint(game).Text);
        // The hint alone would not prove it, so the model is asked as well whether the gift was
        // left off.
        Assert.DoesNotContain(game.Get<PlayerModel>().EquippedItems, item => item.Key == gift);

        // The next touch takes the line away, so that it does not lie over the panel that the touch opens.
        game.ClickSpareItem(gift);
        Assert.False(Hint(game).IsShown);
        Assert.Equal(why, game.TextOf("ItemMenu/LockNote"));
        // Looking at the gift clears its badge even though it cannot be worn.
        Assert.False(game.Step(2).IsShown("ItemsButton/Badge"));
        game.AssertReadable(game.Find("ItemMenu"));

        // Equipping still waits for a slot to swap with, as always; the line under it says there is none.
        game.Click("ItemMenu/Equip").Step(2);
        Assert.Equal(swap, game.TextOf("SwapMask/Hint"));
        // The same button cancels while a swap is waiting, so this second click closes the mask.
        game.Click("ItemMenu/Equip").Step(2);
        Assert.False(game.IsShown("SwapMask"));
    }

    [Fact]
    public void Once_its_slot_opens_the_gift_is_worn_like_any_other()
    {
        using var game = TestGame.Start();
        game.Give("leather_cap");
        game.Click("ItemsButton");
        // Winning at this spawner is what opens the helmet slot, so the slot is earned through
        // play here instead of through UnlockSlots.
        game.KillAll(game.Spawner("TuskerDen"));

        // The inventory has stayed open since before the fight, so this also checks that the lock
        // mark goes away without reopening the screen.
        var cell = game.SpareItems().Single(cell => cell.Model?.Key == "leather_cap");
        Assert.False(cell.Object.FindDescendant("SlotLocked")!.Active);
        game.ClickSpareItem("leather_cap");
        Assert.False(game.IsShown("ItemMenu/LockNote"));
        // The new slot is empty, so the cap goes straight in and no swap has to be chosen.
        game.Click("ItemMenu/Equip");
        Assert.Contains(game.Get<PlayerModel>().EquippedItems, item => item.Key == "leather_cap");
    }

    [Theory]
    [InlineData("en", "EquipMagic", "Opens when you win at Venom King on Amber Dunes")]
    [InlineData("ru", "EquipMagic", "Откроется после победы: Ядовитый король, Янтарные дюны")]
    public void A_locked_kind_beside_equip_the_best_says_what_brings_one(string locale, string kind, string text)
    {
        using var game = TestGame.Start();
        Texts.Locale = locale;
        game.Click("ItemsButton").Click(kind);

        Assert.Equal(text, Hint(game).Text);
        // A refused click leaves the worn sword alone, and the grey sprite marks the kind as not
        // available.
        Assert.Equal(("rusty_sword", "kit_button_grey"), (Worn(), Look()));

        // Once one is owned, the button is an ordinary one again.
        game.Give("twig_wand");
        // The wand replaces the sword in the only weapon slot because its kind was asked for.
        game.Run(3.5).Click(kind);
        Assert.False(Hint(game).IsShown);
        Assert.Equal(("twig_wand", "kit_button_blue"), (Worn(), Look()));

        string Worn() => string.Join(' ', game.Get<PlayerModel>().EquippedItems.Select(item => item.Key));
        // Steps once before reading, so that the button has had a chance to change its sprite
        // after the last action.
        string Look() => game.Step().Find(kind).Get<Image>().Sprite!.Name;
    }

    [Theory]
    [InlineData("en", "You already wear your best")]
    [InlineData("ru", "На вас уже всё лучшее")]
    public void Equip_the_best_says_so_when_the_best_is_worn_already_and_is_silent_when_it_changes_something(
        string locale,
        string text
    )
    {
        using var game = TestGame.Start();
        Texts.Locale = locale;
        // The starting sword is the only weapon owned, so there is nothing better to put on.
        game.Click("ItemsButton").Click("EquipBest");
        Assert.Equal(text, Hint(game).Text);

        // A stronger blade is put on without a word.
        game.Give("iron_sabre");
        game.Run(3.5).Click("EquipBest");
        Assert.Contains(game.Get<PlayerModel>().EquippedItems, item => item.Key == "iron_sabre");
        Assert.False(Hint(game).IsShown);
    }

    [Fact]
    public void The_swap_line_follows_a_change_of_language()
    {
        using var game = TestGame.Start().UnlockSlots("weapon_2");
        // The club fills the second weapon slot as soon as it is given. With no weapon slot free,
        // equipping the wand has to ask what to replace.
        game.Give("oak_club");
        game.Give("twig_wand");
        game.Click("ItemsButton").ClickSpareItem("twig_wand").Click("ItemMenu/Equip").Step(2);
        Assert.Equal("Choose the item to replace", game.TextOf("SwapMask/Hint"));

        // The language changes while the swap is still waiting, so the line must be rewritten in
        // place and not just when the mask opens.
        Texts.Locale = "ru";
        Assert.Equal("Выберите, что заменить", game.Step(2).TextOf("SwapMask/Hint"));
    }
}
