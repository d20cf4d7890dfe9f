using Orvane.Engine.Diagnostics;

namespace Orvane.Engine.Entities;

/// <summary>Systems that update in the order they were added. One that throws is logged, and the others go on.</summary>
public sealed class SystemGroup(EntityWorld world) : IDisposable
{
    private readonly List<ISystem> systems = [];
    private int awake;

    public void Add(ISystem system)
    {
        system.World = world;
        systems.Add(system);
    }

    public void Dispose()
    {
        for (var i = awake - 1; i >= 0; i--)
            Log.Guard(systems[i].Dispose);
        systems.Clear();
        awake = 0;
    }

    internal void Update(float deltaTime)
    {
        // All wake before any updates, because a system may call on one that comes later in the frame.
        while (awake < systems.Count)
            Log.Guard(systems[awake++].OnAwake);

        for (var i = 0; i < awake; i++)
        {
            try
            {
                systems[i].OnUpdate(deltaTime);
            }
            catch (Exception exception)
            {
                Log.Error($"{systems[i].GetType().Name}: {exception.Message}", exception);
            }
        }
    }
}
