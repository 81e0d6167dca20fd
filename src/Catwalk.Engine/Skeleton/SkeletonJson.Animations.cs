/*
 * Builds a skeleton document's animations, merging those of a rig with the document's own.
 * ReadAnimations drives it: rig animations are rebound to this document's slots and extended by
 * the own entry of the same name, then the remaining entries are read on their own. ReadTimelines
 * resolves bone and slot names to indexes, so bones, slots and skins must be complete before this
 * runs. Each key list passes through KeyScopes and KeyTime, which refuse empty lists and times
 * that do not rise.
 */
using System.Text.Json;

namespace Catwalk.Engine.Skeletal;

public static partial class SkeletonJson
{
    /// <summary>The rig's animations bound to these slots, with this file's own timelines of the same
    /// name added after them (so they win), then the file's other animations.</summary>
    private static Animation[] ReadAnimations(JsonScope root, SkeletonData? rig, BoneData[] bones, SlotData[] slots, Skin[] skins)
    {
        // Entries merged into a rig animation are removed from this list further down; the final
        // loop reads whatever is left.
        var own = new List<(string Name, JsonScope Scope)>();
        if (root.TryGet("animations", out var animationsElement))
        {
            var all = root.Child("animations", animationsElement).RequireObject();
            foreach (var p in all.Element.EnumerateObject())
                own.Add((p.Name, root.Child($"animation '{p.Name}'", p.Value).RequireObject()));
        }

        var result = new List<Animation>();
        if (rig != null)
        {
            foreach (var inherited in rig.Animations)
            {
                var timelines = new List<Timeline>();
                foreach (var t in inherited.Timelines)
                {
                    Timeline? bound;
                    // Slot indexes in a rig timeline belong to the rig's slots, so each timeline
                    // is bound again to this document's. Bone timelines such as RotateTimeline
                    // return themselves, because rig bones keep their indexes. A misfit is
                    // reported against this document, not the rig.
                    try { bound = t.Rebind(slots); }
                    catch (ArgumentException e)
                    {
                        throw root.Child($"animation '{inherited.Name}' of the rig", root.Element).Error("drawOrder " + e.Message);
                    }
                    if (bound != null) timelines.Add(bound);
                }
                // Starts from the rig's duration, so a timeline dropped above does not shorten the
                // animation.
                float? duration = inherited.Duration;
                int mine = own.FindIndex(o => o.Name == inherited.Name);
                if (mine >= 0)
                {
                    var scope = own[mine].Scope;
                    timelines.AddRange(ReadTimelines(scope, bones, slots, skins));
                    own.RemoveAt(mine);
                    // A written duration wins, even a shorter one. Otherwise the longer of the
                    // rig's duration and the longest timeline counts: with a rig duration of 1,
                    // own timelines reaching 1.5 give 1.5, while own timelines reaching 0.5 leave
                    // it at 1.
                    duration = ExplicitDuration(scope) ?? MathF.Max(inherited.Duration, LastKey(timelines));
                }
                result.Add(new Animation(inherited.Name, timelines, duration));
            }
        }
        // With no written duration, null is passed and the length is left to Animation.
        foreach (var (name, scope) in own)
            result.Add(new Animation(name, ReadTimelines(scope, bones, slots, skins), ExplicitDuration(scope)));
        return result.ToArray();
    }

    private static float LastKey(List<Timeline> timelines)
    {
        float end = 0;
        foreach (var t in timelines) end = MathF.Max(end, t.Duration);
        return end;
    }

    /// <summary>
    /// Null means the field is absent, which lets callers fall back to another length; a written 0
    /// is returned as a real duration.
    /// </summary>
    private static float? ExplicitDuration(JsonScope scope)
    {
        if (!scope.TryGet("duration", out _)) return null;
        float d = scope.Float("duration", 0);
        if (d < 0) throw scope.Error("'duration' must not be negative");
        return d;
    }

    /// <summary>
    /// The list order is fixed: bone timelines as the file lists them, then attachment timelines,
    /// then draw order. Names are resolved here once, so the timelines carry indexes.
    /// </summary>
    private static List<Timeline> ReadTimelines(JsonScope anim, BoneData[] bones, SlotData[] slots, Skin[] skins)
    {
        anim.OnlyFields("bones", "slots", "drawOrder", "duration");
        var timelines = new List<Timeline>();
        if (anim.OptionalObject("bones") is { } boneMap)
        {
            foreach (var p in boneMap.Element.EnumerateObject())
            {
                var b = anim.Child($"bone '{p.Name}'", p.Value).RequireObject();
                // The array also holds the rig's bones, so an animation may key a bone that this
                // document does not declare itself.
                var bone = Array.Find(bones, x => x.Name == p.Name) ?? throw b.Error("is not defined");
                b.OnlyFields("rotate", "translate", "scale");
                if (b.TryGet("rotate", out _))
                {
                    var (times, values, keys) = ReadKeys(b, "rotate", 1, 0, "angle");
                    timelines.Add(WithCurves(new RotateTimeline(bone.Index, times, values), keys));
                }
                if (b.TryGet("translate", out _))
                {
                    var (times, values, keys) = ReadKeys(b, "translate", 2, 0, "x", "y");
                    timelines.Add(WithCurves(new TranslateTimeline(bone.Index, times, values), keys));
                }
                if (b.TryGet("scale", out _))
                {
                    // The fallback is 1 because scale keys multiply the setup scale: a key with
                    // only x = 2 becomes (2, 1) and leaves the y scale as set up. Rotation and
                    // translation fall back to 0.
                    var (times, values, keys) = ReadKeys(b, "scale", 2, 1, "x", "y");
                    timelines.Add(WithCurves(new ScaleTimeline(bone.Index, times, values), keys));
                }
            }
        }
        if (anim.OptionalObject("slots") is { } slotMap)
        {
            foreach (var p in slotMap.Element.EnumerateObject())
            {
                var s = anim.Child($"slot '{p.Name}'", p.Value).RequireObject();
                var slot = Array.Find(slots, x => x.Name == p.Name) ?? throw s.Error("is not defined");
                s.OnlyFields("attachment");
                if (s.TryGet("attachment", out _)) timelines.Add(ReadAttachmentKeys(s, slot, skins));
            }
        }
        if (anim.TryGet("drawOrder", out _)) timelines.Add(ReadDrawOrder(anim, slots));
        return timelines;
    }

    /// <summary>
    /// Values are packed key after key, stride numbers each: with stride 2, key 3 has its x at
    /// index 6 and its y at index 7. The valueFields must name at least stride fields, in the order
    /// the timeline expects.
    /// </summary>
    private static (float[] Times, float[] Values, JsonScope[] Keys) ReadKeys(JsonScope owner, string field, int stride,
        float fallback, params string[] valueFields)
    {
        var keys = KeyScopes(owner, field);
        var times = new float[keys.Length];
        var values = new float[keys.Length * stride];
        var allowed = new string[valueFields.Length + 2];
        allowed[0] = "time";
        allowed[1] = "curve";
        valueFields.CopyTo(allowed, 2);
        for (int k = 0; k < keys.Length; k++)
        {
            // The permitted fields are "time" and "curve" plus the value fields, so a translate
            // key may hold time, curve, x and y.
            keys[k].OnlyFields(allowed);
            times[k] = KeyTime(keys, k, times);
            for (int c = 0; c < stride; c++) values[k * stride + c] = keys[k].Float(valueFields[c], fallback);
        }
        return (times, values, keys);
    }

    private static JsonScope[] KeyScopes(JsonScope owner, string field)
    {
        var array = owner.ArrayOf(field);
        var keys = new JsonScope[array.GetArrayLength()];
        // An empty array is an error, unlike an absent field, so timelines built from these keys
        // have at least one.
        if (keys.Length == 0) throw owner.Error($"'{field}' has no keys");
        int k = 0;
        foreach (var e in array.EnumerateArray())
        {
            keys[k] = owner.Child($"{field} key {k}", e).RequireObject();
            k++;
        }
        return keys;
    }

    /// <summary>
    /// Reads times[k - 1], so keys must be handled in order and each result stored before the next
    /// call. A missing time counts as 0, which only the first key can use: times 0, 0.5, 0.5 fail
    /// at the third key.
    /// </summary>
    private static float KeyTime(JsonScope[] keys, int k, float[] times)
    {
        float t = keys[k].Float("time", 0);
        if (t < 0) throw keys[k].Error("'time' must not be negative");
        if (k > 0 && t <= times[k - 1]) throw keys[k].Error($"time {t} is not after the previous key ({times[k - 1]})");
        return t;
    }

    private static T WithCurves<T>(T timeline, JsonScope[] keys) where T : CurveTimeline
    {
        // A curve shapes the stretch from its key to the next, so the last key's curve is not read
        // or checked.
        for (int k = 0; k < keys.Length - 1; k++)
        {
            if (!keys[k].TryGet("curve", out var c)) continue;
            if (c.ValueKind == JsonValueKind.String && c.GetString() == "linear") continue;
            if (c.ValueKind == JsonValueKind.String && c.GetString() == "stepped") { timeline.SetStepped(k); continue; }
            if (c.ValueKind == JsonValueKind.Array && c.GetArrayLength() == 4)
            {
                var v = new float[4];
                int i = 0;
                foreach (var n in c.EnumerateArray())
                {
                    // Stopping early leaves i below 4, so a bad number ends at the general curve
                    // error below.
                    if (n.ValueKind != JsonValueKind.Number || !n.TryGetSingle(out v[i]) || !float.IsFinite(v[i])) break;
                    i++;
                }
                if (i == 4)
                {
                    // Only the x control values are limited, which keeps the curve from running
                    // backwards in time. The y values may leave 0 to 1, so a curve can overshoot
                    // its keys.
                    if (v[0] < 0 || v[0] > 1 || v[2] < 0 || v[2] > 1)
                        throw keys[k].Error("curve: cx1 and cx2 must lie between 0 and 1");
                    timeline.SetBezier(k, v[0], v[1], v[2], v[3]);
                    continue;
                }
            }
            throw keys[k].Error($"curve must be \"linear\", \"stepped\" or [cx1, cy1, cx2, cy2], not {JsonScope.Describe(c)}");
        }
        return timeline;
    }

    private static AttachmentTimeline ReadAttachmentKeys(JsonScope owner, SlotData slot, Skin[] skins)
    {
        var keys = KeyScopes(owner, "attachment");
        var times = new float[keys.Length];
        var names = new string?[keys.Length];
        for (int k = 0; k < keys.Length; k++)
        {
            keys[k].OnlyFields("time", "name");
            times[k] = KeyTime(keys, k, times);
            // The field must be written even to hide the slot, so a forgotten name is not taken
            // for null.
            if (!keys[k].TryGet("name", out _)) throw keys[k].Error("'name' is missing (null hides the slot)");
            names[k] = keys[k].String("name");
            // Any skin will do, since the skin worn during playback is not known at load time.
            if (names[k] != null && !InAnySkin(skins, slot.Index, names[k]!))
                throw keys[k].Error($"attachment '{names[k]}' is in no skin");
        }
        return new AttachmentTimeline(slot.Index, slot.Name, times, names);
    }

    private static DrawOrderTimeline ReadDrawOrder(JsonScope anim, SlotData[] slots)
    {
        var keys = KeyScopes(anim, "drawOrder");
        var times = new float[keys.Length];
        var offsets = new DrawOrderOffset[keys.Length][];
        for (int k = 0; k < keys.Length; k++)
        {
            keys[k].OnlyFields("time", "offsets");
            times[k] = KeyTime(keys, k, times);
            // A key without offsets is kept with an empty array, so times and offsets stay the
            // same length.
            if (!keys[k].TryGet("offsets", out _)) { offsets[k] = []; continue; }
            var list = new List<DrawOrderOffset>();
            int i = 0;
            foreach (var e in keys[k].ArrayOf("offsets").EnumerateArray())
            {
                var o = keys[k].Child($"offset {i++}", e).RequireObject();
                o.OnlyFields("slot", "offset");
                list.Add(new DrawOrderOffset(o.RequiredString("slot"), o.Int("offset")));
            }
            offsets[k] = list.ToArray();
        }
        // The constructor checks the offsets against the slots; its ArgumentException is turned
        // into an error that names the animation.
        try { return new DrawOrderTimeline(times, offsets, slots); }
        catch (ArgumentException e) { throw anim.Error("drawOrder " + e.Message); }
    }
}
