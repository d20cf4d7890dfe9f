using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Assets;

/// <summary>Loads by address from the library that the current run was provided with. Keep the result: a look-up is not free.</summary>
public static class Content
{
    public static ContentLibrary Library => Runtime.Current.Get<ContentLibrary>();

    public static T? Find<T>(string address)
        where T : Asset => Library.Find<T>(address);

    public static T Load<T>(string address)
        where T : Asset => Find<T>(address) ?? throw ContentLibrary.Missing(address);

    public static SceneObject? FindTemplate(string address) => Library.FindTemplate(address);

    public static SceneObject LoadTemplate(string address) =>
        FindTemplate(address) ?? throw ContentLibrary.Missing(address);
}
