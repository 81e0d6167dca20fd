/*
 * Checks that updating a mix of running tweens allocates no managed memory: transform tweens,
 * fades and sequences, all looping without end. It calls the tween manager directly, so work done
 * elsewhere in a host step is not measured.
 */
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Updating_live_tweens_allocates_nothing()
    {
        using var t = new TestHost();
        var tweens = t.Host.Tweens;
        for (int i = 0; i < 200; i++)
        {
            var o = t.Scene.CreateObject("o" + i);
            o.ScaleTo(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
            o.MoveXTo(100f, 0.7f).SetLoops(-1).SetDelay(0.1f);
            o.AddComponent<CanvasGroup>().FadeTo(0f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
            tweens.Sequence().Append(o.RotateTo(90f, 0.2f)).AppendCallback(() => { }).Join(o.PunchScale(new(0.1f, 0.1f, 0), 0.4f))
                .SetLoops(-1, LoopType.Yoyo);
        }
        for (int i = 0; i < 120; i++) tweens.Update(TestHost.Frame, TestHost.Frame); // warm up every path

        // This counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) tweens.Update(TestHost.Frame, TestHost.Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 200 objects with four tweens each; sequence children are not counted, and the full
        // number shows that none ended early.
        Assert.Equal(800, tweens.ActiveCount);
    }
}
