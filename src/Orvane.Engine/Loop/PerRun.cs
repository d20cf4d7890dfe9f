namespace Orvane.Engine.Loop;

/// <summary>
/// The one <typeparamref name="T"/> of the current run, made on first use. Anything that would be a mutable static
/// lives here, so that no state leaks from one run into the next.
/// </summary>
public static class PerRun<T>
    where T : class, new()
{
    private static Runtime? owner;
    private static T value = null!;

    // A type that the next run never touches would otherwise keep the last one's value, and all that it reaches.
    static PerRun() => Runtime.Replacing += Forget;

    public static T Value
    {
        get
        {
            if (owner != Runtime.Current)
            {
                value = new T();
                owner = Runtime.Current;
            }
            return value;
        }
    }

    private static void Forget()
    {
        owner = null;
        value = null!;
    }
}
