using Orvane.Game.Core.Haptics;

namespace Orvane.Game.Core.Systems;

/// <summary>Creates the game's systems. The order here is the order in which they run every frame.</summary>
public sealed class SystemsInstaller(SystemGroup systemsGroup)
{
    private readonly List<SystemBase> systems = [];

    public IReadOnlyList<SystemBase> Install()
    {
        InstallWorldSystems();
        InstallCombatSystems();
        InstallPlayerSystems();
        InstallMetaSystems();
        return systems;
    }

    public void RegisterSystem<T>(T system)
        where T : SystemBase
    {
        systemsGroup.Add(system);
        GameContext.Set(system);
        systems.Add(system);
    }

    // Spawners, enemies and their widgets settle first, so that combat sees this frame's world.
    private void InstallWorldSystems() { }

    // Hits raise ability triggers, which are run in the same frame.
    private void InstallCombatSystems() { }

    private void InstallPlayerSystems()
    {
        RegisterSystem(new HapticSystem());
    }

    private void InstallMetaSystems() { }
}
