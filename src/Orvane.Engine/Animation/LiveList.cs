using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

/// <summary>The live components of one kind, which advance in a phase of their own.</summary>
internal abstract class LiveList<T> : List<T>
    where T : Component
{
    protected LiveList(FramePhase phase) => Runtime.Current.On(phase, AdvanceAll);

    protected abstract void Advance(T component);

    private void AdvanceAll()
    {
        for (var i = 0; i < Count; i++)
        {
            try
            {
                Advance(this[i]);
            }
            catch (Exception exception)
            {
                Log.Error($"{this[i]}: {exception.Message}", exception);
            }
        }
    }
}
