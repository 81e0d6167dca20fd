/*
 * Checks how queued key events become per-frame state. KeyDown and KeyUp only matter to the
 * queries once BeginFrame has run, and the next BeginFrame drops the pressed and released marks
 * while a held key stays down.
 */
using Catwalk.Engine.Input;
using Xunit;

namespace Catwalk.Engine.Tests.Input;

public class KeyInputTests
{
    [Fact]
    public void A_tap_within_one_frame_is_seen_as_pressed_and_released_but_not_held()
    {
        var input = new InputQueue();
        input.KeyDown(Key.Space);
        input.KeyUp(Key.Space);
        input.BeginFrame();
        Assert.True(input.WasKeyPressed(Key.Space));
        // Both edges are kept although the key is already up, so a tap shorter than a frame is not
        // lost.
        Assert.True(input.WasKeyReleased(Key.Space));
        Assert.False(input.IsKeyDown(Key.Space));
        input.BeginFrame();
        Assert.False(input.WasKeyPressed(Key.Space));
    }

    [Fact]
    public void A_held_key_stays_down_across_frames_until_its_release()
    {
        var input = new InputQueue();
        input.KeyDown(Key.Left);
        input.BeginFrame();
        input.BeginFrame();
        Assert.True(input.IsKeyDown(Key.Left));
        // Pressed marks only the frame of the transition; the second BeginFrame has ended it.
        Assert.False(input.WasKeyPressed(Key.Left));
        Assert.False(input.IsKeyDown(Key.Right));
        input.KeyUp(Key.Left);
        input.BeginFrame();
        Assert.False(input.IsKeyDown(Key.Left));
        Assert.True(input.WasKeyReleased(Key.Left));
    }
}
