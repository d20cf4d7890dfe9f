namespace Orvane.Game.Core.Models;

/// <summary>A model that holds an observable list of child models.</summary>
public abstract class ModelRepository<TModel>(Lifetime lifetime) : Model(lifetime)
    where TModel : Model
{
    private readonly ModelList<TModel> list = new(lifetime);

    /// <summary>The live list. Its readers re-run after a change made through the repository, and only then.</summary>
    public List<TModel> Values => list.Values;

    public Observable<int> Version => list.Version;

    public void Add(TModel model) => list.Add(model);

    public bool Remove(TModel? model) => list.Remove(model);

    public void Clear(bool disposeModels) => list.Clear(disposeModels);

    public override void Dispose()
    {
        base.Dispose();
        list.DisposeAll();
    }
}

/// <summary>A saved model that holds an observable list of child models.</summary>
public abstract class ModelRepository<TModel, TData>(Lifetime lifetime) : Model<TData>(lifetime)
    where TModel : Model
    where TData : class
{
    private readonly ModelList<TModel> list = new(lifetime);

    /// <inheritdoc cref="ModelRepository{TModel}.Values"/>
    public List<TModel> Values => list.Values;

    public Observable<int> Version => list.Version;

    public void Add(TModel model) => list.Add(model);

    public bool Remove(TModel? model) => list.Remove(model);

    public void Clear(bool disposeModels) => list.Clear(disposeModels);

    public override void Dispose()
    {
        base.Dispose();
        list.DisposeAll();
    }
}
