using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

/// <summary>Advances the tweens of one run, oldest first.</summary>
internal sealed class TweenScheduler
{
    private readonly List<Tween> tweens = [];

    public TweenScheduler() => Runtime.Current.On(FramePhase.Tweens, Advance);

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAllOn(SceneObject target)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Target == target)
                tweens[i].Kill();
        }
    }

    private void Advance()
    {
        // Tweens made by a callback wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (!tweens[i].IsLinked)
                tweens[i].Advance();
        }
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
