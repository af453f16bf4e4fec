using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Platform.Tests;

public class TweenTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void FloatTweenReachesItsEndExactly()
    {
        var world = new World { RethrowExceptions = true };
        var value = 0.1f;
        var completed = 0;
        world.Tweens.To(() => value, v => value = v, 0.7f, 0.5f).OnComplete(() => completed++);
        for (var i = 0; i < 40; i++)
        {
            world.Step(Frame);
        }
        Assert.Equal(0.7f, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void TransformScaleTweenMovesTheScale()
    {
        var world = new World { RethrowExceptions = true };
        var obj = world.CreateObject("a");
        obj.Transform.TweenScale(2f, 0.25f).SetEase(EaseType.OutBack);
        for (var i = 0; i < 20; i++)
        {
            world.Step(Frame);
        }
        Assert.Equal(new Vector3(2f), obj.Transform.LocalScale);
    }
}
