/*
 * Gives the life cycle tests a component that logs its callbacks in one list shared by its
 * instances, so that order across objects can be compared as a single string.
 */
namespace Orvane.Engine.Tests.Scenes;

/// <summary>Writes down each step it gets, and can do something during one of them.</summary>
public class Witness : Component
{
    public static List<string> Heard => PerRun<List<string>>.Value;

    public (string Step, Action<Witness> Act) During { get; init; }

    public static string Take()
    {
        var text = string.Join(" ", Heard);
        Heard.Clear();
        return text;
    }

    protected override void OnCreate() => Hear("create");

    protected override void OnEnable() => Hear("enable");

    protected override void OnStart() => Hear("start");

    protected override void OnUpdate() => Hear("update");

    protected override void OnDisable() => Hear("disable");

    protected override void OnDestroy() => Hear("destroy");

    private void Hear(string step)
    {
        // Logged before acting, so the step is in the list even if the action throws, and steps
        // the action causes come after it.
        Heard.Add($"{Object.Name}.{step}");
        if (During.Step == step)
            During.Act(this);
    }
}

/// <summary>
/// The low order puts its start and update ahead of a plain Witness.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class EarlyWitness : Witness;
