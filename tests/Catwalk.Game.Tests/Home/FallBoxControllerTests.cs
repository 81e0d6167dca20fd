/*
 * Checks when the falling gift box appears, where it falls, how it fades and how claiming, hiding
 * and restarting change its timing. The constructor gives each test its own headless host with a
 * bare canvas and a controller built on it, and Dispose removes both the host and its folder.
 * Tests move time with Advance or AssertTurns, and each wait is measured from where the previous
 * one ended, so changing one step shifts the times expected after it.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.Home;
using Catwalk.Game.Tests.Popups;

namespace Catwalk.Game.Tests.Home;

public class FallBoxControllerTests : IDisposable
{
    /// <summary>Each wait may end on the frame after its time is up.</summary>
    private const float Slack = 2.5f * HeadlessPlatform.StepSeconds;
    /// <summary>
    /// A new GUID in the folder name keeps the stored data of one test apart from that of another.
    /// </summary>
    private readonly GameHost host = HeadlessPlatform.CreateHost(Path.Combine(Path.GetTempPath(), "catwalk-" + Guid.NewGuid().ToString("N")), 7);
    private readonly FallBoxController box;

    public FallBoxControllerTests()
    {
        var canvas = host.Scenes.Active.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 1920);
        box = FallBoxController.Build(canvas, () => { });
        host.Step(HeadlessPlatform.StepSeconds);
    }

    public void Dispose()
    {
        var folder = host.DataFolder;
        // The folder path is read before the host goes, and the host is disposed before the delete
        // so that it no longer holds files there.
        host.Dispose();
        Directory.Delete(folder, true);
    }

    private SceneObject Gift => box.tfGiftBox!;
    private float Top => box.tfLeft!.WorldPosition.Y;

    private void Advance(float seconds) => HeadlessPlatform.Advance(host, seconds);

    /// <summary>Steps until the box is shown or hidden as asked, and checks how long that took.</summary>
    private void AssertTurns(bool shown, float after)
    {
        int frames = 0;
        // The limit is one second past the expected time, so a box that never turns fails the
        // assertion below instead of looping forever. For 10.1 s that is 666 frames.
        while (Gift.ActiveSelf != shown && frames < (after + 1) * 60)
        {
            host.Step(HeadlessPlatform.StepSeconds);
            frames++;
        }
        Assert.Equal(shown, Gift.ActiveSelf);
        Assert.InRange(frames * HeadlessPlatform.StepSeconds, after - Slack, after + Slack);
    }

    [Fact]
    public void A_box_shows_every_twenty_seconds_from_a_random_point_of_the_top_line_and_falls_steadily()
    {
        Assert.False(Gift.ActiveSelf);
        var xs = new List<float>();
        AssertTurns(shown: true, after: 10.1f);
        for (int pass = 0; pass < 3; pass++)
        {
            // The fall takes about 10.1 s, 5 s to the halfway check and 5.1 s more until the box
            // hides. The next box follows 10 s later, which gives the twenty second cycle.
            if (pass > 0) AssertTurns(shown: true, after: 10f);
            var start = Gift.WorldPosition;
            Assert.InRange(start.X, box.tfLeft!.WorldPosition.X, box.tfRight!.WorldPosition.X);
            Assert.Equal(Top, start.Y, 4f);
            xs.Add(start.X);
            Advance(5f);
            Assert.Equal(Top - FallBoxController.FallDistance / 2, Gift.WorldPosition.Y, 4f);
            AssertTurns(shown: false, after: 5.1f);
            Assert.Equal(Top - FallBoxController.FallDistance, Gift.WorldPosition.Y, 1);
        }
        // The start point must be drawn again for each pass, so no two of the three may match.
        Assert.Equal(3, xs.Distinct().Count());
    }

    [Fact]
    public void A_box_fades_in_as_it_appears_and_out_before_it_goes()
    {
        var group = box.boxGroup!;
        AssertTurns(shown: true, after: 10.1f);
        Assert.InRange(group.Alpha, 0f, 0.1f);
        Advance(FallBoxController.FadeSeconds + 0.05f);
        Assert.Equal(1f, group.Alpha, 2);
        // With the wait above, this ends 0.05 s before the last FadeSeconds of the fall, so the
        // box must still be opaque. The next wait ends 0.05 s before the fall does, when the box
        // is nearly clear but still active.
        Advance(FallBoxController.FallSeconds - 2 * FallBoxController.FadeSeconds - 0.1f);
        Assert.Equal(1f, group.Alpha, 2);
        Advance(FallBoxController.FadeSeconds);
        Assert.True(Gift.ActiveSelf);
        Assert.InRange(group.Alpha, 0f, 0.05f); // faded before it is hidden
    }

    [Fact]
    public void A_claimed_box_goes_at_once_and_the_next_still_comes_on_time()
    {
        AssertTurns(shown: true, after: 10.1f);
        Advance(4f);
        float y = Gift.WorldPosition.Y;
        box.OnBoxClaimed();
        Assert.False(Gift.ActiveSelf);
        Advance(2f);
        Assert.True(Gift.WorldPosition.Y < y); // still falling, unseen
        // The next box is due 20.1 s after the first one showed. The 4 s before the claim and the
        // 2 s after it have already passed, which leaves 14.1 s.
        AssertTurns(shown: true, after: 20.1f - 6f);
        Assert.Equal(Top, Gift.WorldPosition.Y, 4f);
    }

    [Fact]
    public void Hiding_stops_the_boxes_and_showing_again_waits_ten_seconds()
    {
        AssertTurns(shown: true, after: 10.1f);
        Advance(2f);
        box.HideGiftBox();
        Assert.False(Gift.ActiveSelf);
        // Thirty seconds is longer than a whole cycle, so a timer left running would have shown a
        // box by now.
        Advance(30f);
        Assert.False(Gift.ActiveSelf);
        box.ShowGiftBox();
        AssertTurns(shown: true, after: 10f);

        // A restart mid-fall leaves this box where its fall ends and times the next one from now.
        Advance(5f);
        box.ShowGiftBox();
        // This stops just inside the ten second wait counted from the restart, and the 0.12 s
        // below carries the test just past it.
        Advance(9.9f);
        Assert.True(Gift.ActiveSelf);
        Assert.Equal(Top - FallBoxController.FallDistance, Gift.WorldPosition.Y, 1);
        Advance(0.12f);
        Assert.Equal(Top, Gift.WorldPosition.Y, 10f); // placed again at the top, a few frames into its fall
    }
}
