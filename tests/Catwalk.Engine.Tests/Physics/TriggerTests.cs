/*
 * Covers trigger contacts on two levels: SweptBox.EntryTime, which gives the fraction of a step at
 * which two moving boxes first touch, and TriggerWorld, which turns sweeps into Entered events.
 * World tests build a Field, place areas, take one step so that the starting positions are known,
 * then move objects and step again. Each area writes its contacts to one shared list as
 * "self>other", so both the order and the two sides of a contact can be checked.
 */
using System.Numerics;
using Catwalk.Engine.Physics;

namespace Catwalk.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Times are fractions of the step from 0 to 1, and null means no contact. The half sizes add
    /// up to 1, so the first row closes a gap of 5 - 1 = 4 over 10 units, giving 0.4; the last runs
    /// along y = 5 and closes 10 - 1 = 9 over 20, giving 0.45.
    /// </summary>
    [Theory]
    // A from (0,0) to (0,10) through a box at (0,5): enters when its top meets the box's bottom.
    [InlineData(0, 0, 0, 10, 0, 5, 0.4f)]
    // Already overlapping: at once.
    [InlineData(0, 5, 0, 6, 0, 5, 0f)]
    // Passes beside it.
    [InlineData(3, 0, 3, 10, 0, 5, null)]
    // Stops short.
    [InlineData(0, 0, 0, 3, 0, 5, null)]
    // Diagonal crossing of the box.
    [InlineData(-10, 5, 10, 5, 0, 5, 0.45f)]
    public void Entry_time_along_the_step(float ax0, float ay0, float ax1, float ay1, float bx, float by, float? expected)
    {
        var t = SweptBox.EntryTime(new(ax0, ay0), new(ax1, ay1), new(0.5f, 0.5f), new(bx, by), new(bx, by), new(0.5f, 0.5f));
        if (expected == null) Assert.Null(t);
        else Assert.Equal(expected.Value, t!.Value, 3);
    }

    /// <summary>
    /// Only the difference of the two movements counts. In the first pair it is zero, and the
    /// centres stay 5 apart while the half sizes add up to just 2.
    /// </summary>
    [Fact]
    public void Both_moving_use_their_relative_motion()
    {
        // Moving together: never meet, though both paths cross the same ground.
        Assert.Null(SweptBox.EntryTime(new(0, 0), new(0, 10), Vector2.One, new(0, 5), new(0, 15), Vector2.One));
        // Head on, closing a 9-unit gap at 10 units a step.
        Assert.Equal(0.9f, SweptBox.EntryTime(new(0, 0), new(0, 5), new(0.5f, 0.5f), new(0, 10), new(0, 5), new(0.5f, 0.5f))!.Value, 3);
    }

    /// <summary>
    /// Owns a test host with one TriggerWorld. The caller disposes the host through Test, as Field
    /// itself is not disposable.
    /// </summary>
    private sealed class Field
    {
        public readonly TestHost Test = new();
        public readonly TriggerWorld World;
        public readonly List<string> Contacts = new();

        public Field() => World = Test.Scene.CreateObject("world").AddComponent<TriggerWorld>();

        /// <summary>
        /// Creates the area under the world's object and subscribes its log before any step runs,
        /// so no contact is missed.
        /// </summary>
        public TriggerArea Area(string name, string tag, Vector2 at, Vector2 size)
        {
            var o = World.SceneObject.CreateChild(name);
            o.Tag = tag;
            o.LocalPosition = new Vector3(at, 0);
            var area = o.AddComponent<TriggerArea>();
            area.Size = size;
            area.Entered += other => Contacts.Add($"{name}>{other.SceneObject.Name}");
            return area;
        }
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(0.5f)]
    public void A_fast_mover_meets_every_box_on_its_way_once_in_path_order(float frame)
    {
        // The frame length only sets the distance moved between steps: 1/30 s gives about 1.33
        // units, 0.5 s gives 20 and crosses all five boxes, at y = 3 to 11, in a single step.
        var f = new Field();
        using var _ = f.Test;
        var shooter = f.Area("shooter", "ball", new(0, 0), new(1, 1));
        for (int i = 0; i < 5; i++) f.Area("n" + i, "Point", new(0, 3 + 2 * i), new(1, 0.2f));
        f.Test.Step();
        // 40 units a second: a 0.5 s frame jumps 20 units, far past several boxes.
        for (float y = 0; y < 20; )
        {
            y += 40 * frame;
            shooter.SceneObject.LocalPosition = new Vector3(0, y, 0);
            f.Test.Step();
        }
        var hits = f.Contacts.Where(c => c.StartsWith("shooter>")).ToList();
        Assert.Equal(new[] { "shooter>n0", "shooter>n1", "shooter>n2", "shooter>n3", "shooter>n4" }, hits);
        // Every box reports the shooter too, so each meeting appears once from either side.
        Assert.Equal(5, f.Contacts.Count(c => c.EndsWith(">shooter")));
    }

    [Fact]
    public void A_box_switched_off_by_an_earlier_contact_misses_the_later_one()
    {
        var f = new Field();
        using var _ = f.Test;
        var shooter = f.Area("shooter", "ball", new(0, 0), new(1, 1));
        var line = f.Area("line", "die", new(0, -3), new(10, 0.2f));
        var note = f.Area("note", "Point", new(0, 4), new(1, 1));
        // Runs while the step's contacts are still being delivered, so switching off here must
        // cancel a contact that the same step would reach later.
        note.Entered += other => { if (other == shooter) note.IsOn = false; };
        f.Test.Step();
        // One long frame carries both the shooter and the line below it past the note.
        shooter.SceneObject.LocalPosition = new Vector3(0, 12, 0);
        line.SceneObject.LocalPosition = new Vector3(0, 9, 0);
        f.Test.Step();
        Assert.Contains("shooter>note", f.Contacts);
        Assert.DoesNotContain("line>note", f.Contacts);
    }

    [Fact]
    public void Resting_contact_is_reported_once_and_again_after_leaving()
    {
        var f = new Field();
        using var _ = f.Test;
        var a = f.Area("a", "x", new(0, 0), new(1, 1));
        f.Area("b", "y", new(0, 0.5f), new(1, 1));
        // Five steps of unbroken overlap yield one pair of events. Moving away and back then adds
        // a second pair, making four.
        f.Test.Step(5);
        Assert.Equal(new[] { "a>b", "b>a" }, f.Contacts);
        a.SceneObject.LocalPosition = new Vector3(5, 0, 0);
        f.Test.Step();
        a.SceneObject.LocalPosition = new Vector3(0, 0, 0);
        f.Test.Step();
        Assert.Equal(4, f.Contacts.Count);
    }

    [Fact]
    public void A_reactivated_area_does_not_sweep_from_where_it_was_put_away()
    {
        var f = new Field();
        using var _ = f.Test;
        f.Area("wall", "w", new(0, 5), new(1, 1));
        var pooled = f.Area("pooled", "p", new(0, 0), new(1, 1));
        f.Test.Step();
        // The area is moved from y = 0 to y = 10 while inactive. A sweep from the old place would
        // cross the wall at y = 5 and report a contact that never happened.
        pooled.SceneObject.SetActive(false);
        f.Test.Step();
        pooled.SceneObject.LocalPosition = new Vector3(0, 10, 0);
        pooled.SceneObject.SetActive(true);
        f.Test.Step(2);
        Assert.Empty(f.Contacts);
    }

    [Fact]
    public void Switched_off_areas_meet_nothing()
    {
        var f = new Field();
        using var _ = f.Test;
        var a = f.Area("a", "x", new(0, 0), new(1, 1));
        a.IsOn = false;
        f.Area("b", "y", new(0, 0), new(1, 1));
        // The areas coincide, yet the one left on reports nothing either: both must be on for a
        // contact.
        f.Test.Step(3);
        Assert.Empty(f.Contacts);
    }
}
