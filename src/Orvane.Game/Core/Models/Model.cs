namespace Orvane.Game.Core.Models;

/// <summary>The long-lived owner of one feature's state.</summary>
public abstract class Model(Lifetime lifetime)
{
    /// <summary>Everything reactive that the model creates ends with this.</summary>
    public Lifetime Lifetime => lifetime;

    /// <summary>Runs once, right after injection.</summary>
    public virtual void Initialize() { }

    public virtual void Dispose() { }
}
