using System.ComponentModel;
using System.Reflection;
using Orvane.Engine.Assets;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI;

/// <summary>Opens the screens that content binds to buttons. The game provides one to the run.</summary>
public interface IScreenOpener
{
    void OpenScreen(string address, bool withBackground);
}

/// <summary>One thing that content makes a button do.</summary>
public sealed class ClickAction
{
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The address of a popup.</summary>
    public string? Open { get; set; }
    public bool Background { get; set; } = true;

    /// <summary>A method of a component on <see cref="Target"/> (by default the button's object) or above it.</summary>
    public string? Call { get; set; }
    public SceneObject? Target { get; set; }

    /// <summary>The method's one argument: a text, a number, a bool or an enum's name.</summary>
    public string? Argument { get; set; }

    public SceneObject? Show { get; set; }
    public SceneObject? Hide { get; set; }

    /// <summary>An object to switch on if it is off, and off if it is on.</summary>
    public SceneObject? Flip { get; set; }

    internal void Run(SceneObject button)
    {
        if (Open is not null)
            Runtime.Current.Get<IScreenOpener>().OpenScreen(Open, Background);
        FindCall(button)?.Invoke();
        Show?.Active = true;
        Hide?.Active = false;
        Flip?.Active = !Flip.Active;
    }

    internal IEnumerable<string> Problems(SceneObject button)
    {
        if (
            Open is not null
            && Runtime.Current.Find<ContentLibrary>()?.Folder.Contains(Open + ContentFolder.Yaml) == false
        )
            yield return $"there is no popup '{Open}' to open";
        if (Call is not null && FindCall(button) is null)
            yield return $"no component on or above '{Target ?? button}' can be called as {Call}({Argument})";
    }

    private Action? FindCall(SceneObject button)
    {
        for (var holder = Target ?? button; Call is not null && holder is not null; holder = holder.Parent)
        {
            foreach (var component in holder.Components)
            {
                foreach (var method in component.GetType().GetMethods(AnyMethod))
                {
                    if (method.Name == Call && ArgumentsFor(method) is { } arguments)
                        return () => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                }
            }
        }
        return null;
    }

    private object?[]? ArgumentsFor(MethodInfo method)
    {
        if (Argument is null)
            return method.GetParameters().Length == 0 ? [] : null;
        if (method.GetParameters() is not [var parameter])
            return null;
        var converter = TypeDescriptor.GetConverter(parameter.ParameterType);
        return converter.IsValid(Argument) ? [converter.ConvertFromInvariantString(Argument)] : null;
    }
}
