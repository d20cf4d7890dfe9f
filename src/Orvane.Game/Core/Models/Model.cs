using Orvane.Game.UserData;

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

/// <summary>A model whose state is saved: it is bound to its branch of the user data when it is initialised.</summary>
public abstract class Model<TData>(Lifetime lifetime) : Model(lifetime)
    where TData : class
{
    /// <summary>Unknown until <see cref="Initialize"/>, so constructors must not read it.</summary>
    public TData Data { get; private set; } = null!;

    public override void Initialize()
    {
        base.Initialize();
        Data = UserDataProvider.Resolve<TData>();
    }
}
