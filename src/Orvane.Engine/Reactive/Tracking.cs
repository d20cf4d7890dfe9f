namespace Orvane.Engine.Reactive;

/// <summary>Knows which computation or reaction is being evaluated.</summary>
public static class Tracking
{
    [ThreadStatic]
    private static Observer? current;
    private static long evaluations;

    /// <summary>Whether a read made now would be recorded as a dependency.</summary>
    public static bool IsActive => current is not null;

    internal static Observer? Current => current;

    /// <summary>Reads are not recorded until the scope is disposed.</summary>
    public static Scope Untracked() => new(null);

    internal static long NextEvaluation() => ++evaluations;

    public readonly ref struct Scope
    {
        private readonly Observer? outer;

        internal Scope(Observer? observer)
        {
            outer = current;
            current = observer;
        }

        public void Dispose() => current = outer;
    }
}
