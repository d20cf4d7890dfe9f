using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Events;
using Orvane.Game.Hosting;
using Orvane.Game.Player;
using Orvane.Game.Services.Cheats;

namespace Orvane.Game.Services.Tools;

/// <summary>A developer's panel of shortcuts through the game. Dormant unless the game runs for a developer.</summary>
public sealed partial class CheatsPanel : Component
{
    private const string TimeOffsetPreference = "TimeSkipSeconds";
    private const string RosterEventKey = "crystal_event_roster";

    [Authored]
    private Button panelButton = null!;

    [Authored]
    private CheatButton buttonPrefab = null!;

    [Authored]
    private CheatInputField inputFieldPrefab = null!;

    [Authored]
    private SceneObject root = null!;

    /// <summary>What frames the rows, shown and hidden with them.</summary>
    [Authored]
    private SceneObject? frame;

    [Authored]
    private ABTestDebugView abTestDebugView = null!;

    [Inject]
    private CheatsModel cheatsModel = null!;

    [Inject]
    private ITimeService timeService = null!;

    [Inject]
    private UserModel userModel = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private EventsRepository eventsRepository = null!;

    public void Setup()
    {
        panelButton.Clicked += SwitchPanel;
        RegisterCheatButton(
            "Show Ad Debugger",
            () =>
            {
                PlatformServices.Current.Ads.ShowMediationDebugger();

                // The panel lies above every screen, so it gives way to the debugger.
                SwitchPanel();
            }
        );
        RegisterCheatButton(
            "AB Menu",
            () =>
            {
                abTestDebugView.Toggle();
                SwitchPanel();
            }
        );
        RegisterCheatButton("God Mode", () => cheatsModel.GodMode = !cheatsModel.GodMode);
        RegisterCheatButton("Give All Items", cheatsModel.GiveAllEquipment);
        RegisterCheatButton("Unlock Item Slots", cheatsModel.UnlockItemSlots);
        RegisterCheatButton("Unlock All Gates", cheatsModel.UnlockAllGates);
        RegisterCheatButton("+10 Levels To All Items", () => cheatsModel.LevelUpItems(10));
        RegisterCheatButton("x2 Movement Speed", cheatsModel.IncreaseMovementSpeed);
        RegisterCheatButton("Skip enemy timers", () => userModel.SkipSeconds = 100000);
        RegisterCheatButton("Open Hub", OpenHub);
        RegisterCheatButton("Complete LP Tiers", cheatsModel.CompleteLevelPassTiers);
        RegisterCheatInputField(
            "Drop Multiplier",
            1,
            value => cheatsModel.DropMultiplier = value,
            CheatsModel.RefuseDropMultiplier
        );
        RegisterCheatInputField(
            "Time Offset",
            TimeOffsetInUse(),
            value => timeService.UpdateCheatOffset(value),
            value => TimeService.RefuseCheatOffset(value)
        );
        RegisterCheatButton("Export Save File", ExportSaveFile);
        RegisterCheatButton("Create mail", CreateMail);
        RegisterCheatButton("+1000 Event Currencies", AddEventCurrencies);
        RegisterCheatButton("Win Event", WinEvent);
    }

    public void RegisterCheatButton(string name, Action action) =>
        Scene.Instantiate(buttonPrefab, root).Setup(name, action);

    public void RegisterCheatInputField(string name, int defaultValue, Action<int> onValueChanged) =>
        Scene.Instantiate(inputFieldPrefab, root).Setup(name, defaultValue, onValueChanged);

    /// <summary>A number row that refuses, with a line saying why, what the check turns down.</summary>
    public void RegisterCheatInputField(
        string name,
        int defaultValue,
        Action<int> onValueChanged,
        Func<int, string?> refuse
    ) => Scene.Instantiate(inputFieldPrefab, root).Setup(name, defaultValue, onValueChanged, refuse);

    // The stored offset, unless the clock leaves it unused: then the clock runs true, and the row says so.
    private static int TimeOffsetInUse()
    {
        var stored = Preferences.GetFloat(TimeOffsetPreference);
        return TimeService.RefuseCheatOffset(stored) is null ? (int)Math.Round(stored) : 0;
    }

    public void SwitchPanel()
    {
        root.Active = !root.Active;
        frame?.Active = root.Active;
        // Put away with Esc like any panel, and the world may still be played beside it. The panel lies over every
        // screen, so Esc weighs it where it is drawn, not where its button is.
        panelButton.OpensInPlace = (frame ?? root).Find<UiRect>();
        panelButton.ClosesInPlace = root.Active;
    }

    protected override void OnCreate()
    {
        if (GameOptions.Current.IsDev)
            return;
        // Switched off before it ever starts, it stays without rows for the whole run.
        Object.Active = false;
        panelButton.Object.Active = false;
    }

    protected override void OnStart() => Setup();
}
