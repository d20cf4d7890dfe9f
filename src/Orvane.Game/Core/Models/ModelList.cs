/*
 * Pairs a list of models with a version signal: reading Values observes Version, and a change made
 * through Add, Remove or Clear invalidates it.
 */
namespace Orvane.Game.Core.Models;

/// <summary>The observable list behind both kinds of repository.</summary>
internal sealed class ModelList<TModel>(Lifetime lifetime)
    where TModel : Model
{
    private readonly List<TModel> models = [];

    public Observable<int> Version { get; } = new(0, lifetime);

    public List<TModel> Values
    {
        get
        {
            Version.Observe();
            return models;
        }
    }

    public void Add(TModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        models.Add(model);
        Version.Invalidate();
    }

    public bool Remove(TModel? model)
    {
        if (model is null || !models.Remove(model))
            return false;
        Version.Invalidate();
        return true;
    }

    public void Clear(bool disposeModels)
    {
        if (models.Count == 0)
            return;
        if (disposeModels)
            DisposeAll();
        models.Clear();
        Version.Invalidate();
    }

    /// <summary>
    /// Unlike Clear, this leaves Version alone, so readers are not told that the list is now empty.
    /// </summary>
    public void DisposeAll()
    {
        // A Dispose that adds to or removes from this list would make the enumeration throw.
        foreach (var model in models)
            model.Dispose();
        models.Clear();
    }
}
