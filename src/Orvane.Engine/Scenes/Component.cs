using System.Collections;
using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Reactive;
using Orvane.Engine.Tasks;

namespace Orvane.Engine.Scenes;

/// <summary>Behaviour or data on a scene object. A step that throws is logged, and the frame goes on.</summary>
public abstract class Component
{
    private bool enabled = true;
    private Lifetime? lifetime;
    private List<Routine>? routines;

    protected Component() => Traits = ComponentTraits.Of(GetType());

    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;

    /// <summary>A disabled component is still created, but gets no enable, start or per-frame steps.</summary>
    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            using var untracked = Tracking.Untracked();
            UpdateLiveness();
        }
    }

    /// <summary>True from the enable step to the disable step.</summary>
    public bool IsLive { get; private set; }

    public bool IsCreated { get; private set; }

    /// <summary>Ends when the component is destroyed.</summary>
    public Lifetime Lifetime => lifetime ??= NewLifetime();

    internal ComponentTraits Traits { get; }
    internal bool IsStarted { get; private set; }

    /// <summary>Changes at every enable and disable, which outdates the component's places in the step lists.</summary>
    internal int Epoch { get; private set; }

    public override string ToString() => $"{GetType().Name} on '{Object}'";

    /// <summary>Runs once, when the object first becomes active; parents before children.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, early in the frame of the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that was created; its <see cref="Lifetime"/> ends afterwards.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The live component's object got another parent, or another place among its siblings.</summary>
    protected virtual void OnMoved(SceneObject? formerParent) { }

    /// <summary>The game went to the background (minimised, closing), or came back.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>Starts a routine that stops when the object is deactivated.</summary>
    protected Routine StartRoutine(IEnumerator steps)
    {
        var routine = Routine.Start(steps);
        (routines ??= []).RemoveAll(earlier => !earlier.IsRunning);
        routines.Add(routine);
        StopRoutinesIfInactive();
        return routine;
    }

    internal void Wake()
    {
        using var untracked = Tracking.Untracked();
        CreateIfDue();
        UpdateLiveness();
    }

    internal void CreateIfDue()
    {
        if (IsCreated || !Object.IsActiveInTree)
            return;
        IsCreated = true;
        Guard(static self => self.OnCreate());
    }

    internal void UpdateLiveness()
    {
        StopRoutinesIfInactive();
        if (IsLive == (IsCreated && enabled && Object.IsActiveInTree))
            return;
        IsLive = !IsLive;
        Epoch++;
        if (IsLive)
        {
            Stage.Current.Schedule(this);
            Guard(static self => self.OnEnable());
        }
        else
            Guard(static self => self.OnDisable());
    }

    internal void RunStart()
    {
        IsStarted = true;
        Stage.Current.Schedule(this);
        Guard(static self => self.OnStart());
    }

    internal void RunUpdate() => Guard(static self => self.OnUpdate());

    internal void RunLateUpdate() => Guard(static self => self.OnLateUpdate());

    internal void RunMoved(SceneObject? formerParent)
    {
        if (IsLive)
            OnMoved(formerParent);
    }

    internal void RunPause(bool paused) => Log.Guard(() => OnPause(paused));

    internal void RunDestroy()
    {
        if (IsCreated)
            Guard(static self => self.OnDestroy());
        lifetime?.End();
    }

    private Lifetime NewLifetime()
    {
        var made = new Lifetime();
        if (Object is { IsDestroyed: true })
            made.End();
        return made;
    }

    private void StopRoutinesIfInactive()
    {
        while (routines is [.., var last] && !Object.IsActiveInTree)
        {
            routines.RemoveAt(routines.Count - 1);
            last.Stop();
        }
    }

    private void Guard(Action<Component> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Log.Error($"{this}: {exception.Message}", exception);
        }
    }
}
