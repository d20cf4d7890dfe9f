/*
 * Drives components through the frame and carries out delayed destruction. Schedule first puts a
 * live component with steps into the start list; its RunStart then schedules it again, this time
 * for the per-frame lists. Disabling changes the component's epoch, so its old entries are dropped
 * when a list next runs.
 */
using Orvane.Engine.Loop;

namespace Orvane.Engine.Scenes;

/// <summary>The scene tree of one run, and the lists that drive its components.</summary>
internal sealed class Stage
{
    private readonly StepList starts = new(component => component.RunStart());
    private readonly StepList updates = new(component => component.RunUpdate());
    private readonly StepList lateUpdates = new(component => component.RunLateUpdate());
    private readonly Queue<(SceneObject Target, double Due)> doomed = new();
    private int lastId;

    public Stage()
    {
        Runtime.Current.On(FramePhase.Starts, RunStarts);
        Runtime.Current.On(FramePhase.Update, updates.Run);
        Runtime.Current.On(FramePhase.LateUpdate, lateUpdates.Run);
        Runtime.Current.On(FramePhase.Destruction, RunDestruction);
    }

    public static Stage Current => PerRun<Stage>.Value;

    public List<SceneObject> Roots { get; } = [];

    /// <summary>Scratch space for the components whose objects are being switched on or off.</summary>
    public List<Component> Affected { get; } = [];

    public SceneLoad? Loading { get; set; }
    public string? SceneName { get; set; }

    public int NextId() => ++lastId;

    /// <summary>Queues a live component for its start step, or for its per-frame steps once it has started.</summary>
    public void Schedule(Component component)
    {
        var traits = component.Traits;
        // RunStart sets IsStarted before it calls back here, so the second call passes this test,
        // as does enabling again later.
        if (!component.IsStarted && (traits.HasStart || traits.HasUpdate || traits.HasLateUpdate))
        {
            starts.Add(component);
            return;
        }
        if (traits.HasUpdate)
            updates.Add(component);
        if (traits.HasLateUpdate)
            lateUpdates.Add(component);
    }

    public void DestroyLater(SceneObject target, float delay) => doomed.Enqueue((target, Clock.Time + delay));

    public void NotifyPause(bool paused)
    {
        // FindAll returns a finished list, so a handler may change the tree; liveness is read at
        // each turn because an earlier handler may have ended it.
        foreach (var component in Scene.FindAll<Component>())
        {
            if (component.IsLive)
                component.RunPause(paused);
        }
    }

    private void RunStarts()
    {
        // A scene activated here gets its start steps in the loop below, as do components that a
        // start step enables.
        Loading?.Advance();
        while (starts.HasNewcomers)
            starts.RunOnce();
    }

    private void RunDestruction()
    {
        // Entries not yet due return to the end, so without a fixed count the loop would keep
        // meeting them.
        for (var left = doomed.Count; left > 0; left--)
        {
            var entry = doomed.Dequeue();
            if (entry.Due <= Clock.Time)
                entry.Target.DestroyNow();
            else
                doomed.Enqueue(entry);
        }
    }
}
