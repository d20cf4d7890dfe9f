namespace Orvane.Game.Core.Utilities;

/// <summary>List searches for code that runs every frame.</summary>
public static class LinqExtensions
{
    /// <summary>The first match. What the predicate needs comes as a payload, so that it captures nothing.</summary>
    public static T? FirstOrDefaultNonAlloc<T, TPayload>(
        this IReadOnlyList<T> list,
        Func<T, TPayload, bool> predicate,
        TPayload payload,
        T? defaultValue = default
    )
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i], payload))
                return list[i];
        }
        return defaultValue;
    }
}
