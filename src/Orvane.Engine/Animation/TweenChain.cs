namespace Orvane.Engine.Animation;

/// <summary>Tweens, waits and calls that play one after another or side by side, as one tween.</summary>
public sealed class TweenChain : Tween
{
    private readonly List<(double Start, Tween Tween)> links = [];
    private double lastStart;
    private double end;

    internal TweenChain() { }

    private protected override float Duration => (float)end;

    /// <summary>Plays the tween when everything before it has ended.</summary>
    public TweenChain Then(Tween tween)
    {
        lastStart = end;
        return With(tween);
    }

    /// <summary>Plays the tween alongside the one added last.</summary>
    public TweenChain With(Tween tween)
    {
        tween.IsLinked = true;
        links.Add((lastStart, tween));
        end = Math.Max(end, lastStart + tween.Length);
        return this;
    }

    public TweenChain Wait(float seconds) => Then(new ProgressTween(seconds, static _ => { }));

    public TweenChain Call(Action action) => Then(new ProgressTween(0, _ => action()));

    public override void Kill()
    {
        foreach (var link in links)
            link.Tween.Kill();
        base.Kill();
    }

    private protected override void Apply(float progress)
    {
        for (var i = 0; i < links.Count; i++)
        {
            if (progress >= 1)
                links[i].Tween.Complete();
            else
                links[i].Tween.Seek(progress * end - links[i].Start);
        }
    }
}
