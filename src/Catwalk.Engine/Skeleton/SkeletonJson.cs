/*
 * Turns the text of a skeleton document into SkeletonData. Load parses it, fetches the rig if one
 * is named, then reads bones, slots, skins and animations in that order, because each step looks
 * up names in the results of earlier ones. A rig supplies bones and animations only; slots and
 * skins come from the document itself. JsonScope values carry the source and element name along,
 * so that a fault found deep in the tree can say where it lies.
 */
using System.Text.Json;

namespace Catwalk.Engine.Skeletal;

/// <summary>
/// Reads our skeleton format (see content/rigs/README.md). Every fault throws a
/// <see cref="SkeletonDataException"/> naming the file and the element.
/// </summary>
public static partial class SkeletonJson
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Parses a document. A "rig" it names is fetched through <paramref name="rigLoader"/>
    /// (given the name as written), whose bones and animations the document then reuses.</summary>
    public static SkeletonData Load(string json, string sourceName, Func<string, SkeletonData>? rigLoader = null)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, DocumentOptions); }
        catch (JsonException e) { throw new SkeletonDataException(sourceName, null, "not valid JSON: " + e.Message, e); }
        // Elements are valid only while the document is open, so nothing returned may hold on to a
        // JsonScope or JsonElement.
        using (doc)
        {
            var root = new JsonScope(sourceName, null, doc.RootElement);
            if (root.Element.ValueKind != JsonValueKind.Object) throw root.Error("must hold a JSON object");
            root.OnlyFields("skeleton", "rig", "bones", "slots", "skins", "animations");

            // The file name is the fallback: "rigs/humanoid.json" gives "humanoid" unless the
            // skeleton head has a name.
            string name = Path.GetFileNameWithoutExtension(sourceName);
            string imagePrefix = "";
            if (root.TryGet("skeleton", out var headElement))
            {
                var head = root.Child("skeleton", headElement).RequireObject();
                head.OnlyFields("name", "images");
                name = head.String("name") ?? name;
                imagePrefix = head.String("images") ?? "";
            }

            var rig = LoadRig(root, rigLoader);
            var bones = ReadBones(root, rig);
            var slots = ReadSlots(root, bones);
            var skins = ReadSkins(root, slots, imagePrefix);
            // Slots are read before skins, so their attachment names can only be checked now.
            CheckSetupAttachments(root, slots, skins);
            var animations = ReadAnimations(root, rig, bones, slots, skins);
            return new SkeletonData(name, sourceName, rig, bones, slots, skins, animations);
        }
    }

    private static SkeletonData? LoadRig(JsonScope root, Func<string, SkeletonData>? rigLoader)
    {
        var rigName = root.String("rig");
        if (rigName == null) return null;
        // This scope exists for its label; it reuses the root element because errors need only the
        // name.
        var where = root.Child($"rig '{rigName}'", root.Element);
        if (rigLoader == null) throw where.Error("cannot be loaded: no rig loader was given (load the file through a SkeletonDataCache)");
        // A SkeletonDataException from the rig already names the rig's own file and passes through
        // unchanged. Other file and argument errors, such as the missing file reported by
        // SkeletonDataCache, are wrapped to name this document and its rig entry.
        try { return rigLoader(rigName); }
        catch (SkeletonDataException) { throw; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SkeletonDataException(root.Source, where.Where, "cannot be read: " + e.Message, e);
        }
    }

    /// <summary>
    /// Rig bones come first and keep their indexes, since rig bone timelines are reused with the
    /// indexes they hold. With 20 rig bones (0 to 19), the first bone declared here gets index 20.
    /// Each index must equal the bone's place in the array, because Skeleton looks bones up by it.
    /// </summary>
    private static BoneData[] ReadBones(JsonScope root, SkeletonData? rig)
    {
        var bones = new List<BoneData>(rig?.Bones ?? []);
        if (root.TryGet("bones", out _))
        {
            int i = 0;
            foreach (var e in root.ArrayOf("bones").EnumerateArray())
            {
                var b = Named(root, "bone", i++, e);
                b.OnlyFields("name", "parent", "x", "y", "rotation", "scaleX", "scaleY", "length");
                var name = b.RequiredString("name");
                // Names must be unique across the rig and this document together, as bones are
                // found by name everywhere here.
                if (bones.Exists(x => x.Name == name))
                    throw b.Error(rig?.FindBone(name) != null ? $"is already defined by the rig '{rig.SourceName}'" : "is defined twice");
                BoneData? parent = null;
                var parentName = b.String("parent");
                if (parentName != null)
                {
                    // Searches only the bones added so far, which forces parents before children
                    // and rules out cycles. Skeleton depends on this order when it links bones and
                    // updates world transforms. A rig bone can be a parent.
                    parent = bones.Find(x => x.Name == parentName);
                    if (parent == null) throw b.Error($"parent '{parentName}' is not defined before it");
                }
                float length = b.Float("length", 0);
                if (length < 0) throw b.Error("'length' must not be negative");
                bones.Add(new BoneData(bones.Count, name, parent, b.Float("x", 0), b.Float("y", 0), b.Float("rotation", 0),
                    b.Float("scaleX", 1), b.Float("scaleY", 1), length));
            }
        }
        // Checked after merging, so a document with no bones of its own is valid when its rig has
        // some. Skeleton.RootBone needs at least one.
        if (bones.Count == 0) throw root.Error("has no bones");
        return bones.ToArray();
    }

    /// <summary>
    /// Array position serves both as the slot's index and as its place in the setup draw order, so
    /// reordering slots in the file changes what is drawn on top.
    /// </summary>
    private static SlotData[] ReadSlots(JsonScope root, BoneData[] bones)
    {
        var slots = new List<SlotData>();
        if (!root.TryGet("slots", out _)) return [];
        int i = 0;
        foreach (var e in root.ArrayOf("slots").EnumerateArray())
        {
            var s = Named(root, "slot", i++, e);
            s.OnlyFields("name", "bone", "attachment", "color");
            var name = s.RequiredString("name");
            if (slots.Exists(x => x.Name == name)) throw s.Error("is defined twice");
            var boneName = s.RequiredString("bone");
            // Rig bones are included, so a slot can hang on a bone this document does not declare.
            var bone = Array.Find(bones, b => b.Name == boneName) ?? throw s.Error($"bone '{boneName}' is not defined");
            slots.Add(new SlotData(slots.Count, name, bone, s.String("attachment"), ReadColor(s, "color")));
        }
        return slots.ToArray();
    }

    /// <summary>
    /// Null means no colour was given, and the choice of a default is left to SlotData.
    /// </summary>
    private static Color? ReadColor(JsonScope scope, string field)
    {
        var hex = scope.String(field);
        if (hex == null) return null;
        try { return Color.FromHex(hex); }
        catch (FormatException) { throw scope.Error($"'{field}' must be \"#rrggbb\" or \"#rrggbbaa\", not \"{hex}\""); }
    }

    /// <summary>
    /// The nesting is skin, then slot, then attachment name. Skins must be filled completely here,
    /// because the SkeletonData constructor freezes them.
    /// </summary>
    private static Skin[] ReadSkins(JsonScope root, SlotData[] slots, string imagePrefix)
    {
        if (!root.TryGet("skins", out var skinsElement)) return [];
        var all = root.Child("skins", skinsElement).RequireObject();
        var skins = new List<Skin>();
        foreach (var skinProp in all.Element.EnumerateObject())
        {
            var skinScope = root.Child($"skin '{skinProp.Name}'", skinProp.Value).RequireObject();
            // JSON parsing lets a property name repeat within an object, so duplicates have to be
            // caught by hand.
            if (skins.Exists(s => s.Name == skinProp.Name)) throw skinScope.Error("is defined twice");
            var skin = new Skin(skinProp.Name);
            foreach (var slotProp in skinScope.Element.EnumerateObject())
            {
                var slotScope = skinScope.Child($"slot '{slotProp.Name}'", slotProp.Value).RequireObject();
                var slot = Array.Find(slots, s => s.Name == slotProp.Name) ?? throw slotScope.Error("is not defined");
                foreach (var attProp in slotScope.Element.EnumerateObject())
                {
                    var a = slotScope.Child($"attachment '{attProp.Name}'", attProp.Value).RequireObject();
                    skin.SetAttachment(slot.Index, attProp.Name, ReadRegion(a, attProp.Name, imagePrefix));
                }
            }
            skins.Add(skin);
        }
        return skins.ToArray();
    }

    /// <summary>
    /// The attachment name doubles as the image name when no image is written.
    /// </summary>
    private static RegionAttachment ReadRegion(JsonScope a, string name, string imagePrefix)
    {
        a.OnlyFields("type", "image", "x", "y", "rotation", "scaleX", "scaleY", "width", "height");
        var type = a.String("type");
        if (type != null && type != "region") throw a.Error($"type '{type}' is not supported (only \"region\")");
        float width = a.Float("width", 0), height = a.Float("height", 0);
        if (width < 0 || height < 0) throw a.Error("'width' and 'height' must not be negative");
        var image = a.String("image") ?? name;
        if (image.Length == 0) throw a.Error("'image' is empty");
        // The prefix is joined as plain text with no separator: "cat/" and "head" give "cat/head",
        // but "cat" and "head" give "cathead".
        return new RegionAttachment(name, imagePrefix + image, a.Float("x", 0), a.Float("y", 0), a.Float("rotation", 0),
            a.Float("scaleX", 1), a.Float("scaleY", 1), width, height);
    }

    /// <summary>
    /// One skin holding the attachment is enough: a slot may start with a hat that only one of
    /// several skins provides.
    /// </summary>
    private static void CheckSetupAttachments(JsonScope root, SlotData[] slots, Skin[] skins)
    {
        foreach (var slot in slots)
            if (slot.AttachmentName != null && !InAnySkin(skins, slot.Index, slot.AttachmentName))
                throw root.Child($"slot '{slot.Name}'", root.Element).Error($"attachment '{slot.AttachmentName}' is in no skin");
    }

    /// <summary>
    /// With no skins at all this is false, so any attachment name in a slot or an animation key is
    /// then an error.
    /// </summary>
    private static bool InAnySkin(Skin[] skins, int slotIndex, string name)
    {
        foreach (var skin in skins)
            if (skin.GetAttachment(slotIndex, name) != null) return true;
        return false;
    }

    /// <summary>An array element that must be an object with a name; named by position until its name is known.</summary>
    private static JsonScope Named(JsonScope root, string kind, int position, JsonElement e)
    {
        // The object check runs under the positional label, counted from 0, because no name can be
        // read before it passes. The second scope wraps the same element and needs no new check.
        var byPosition = root.Child($"{kind} #{position}", e).RequireObject();
        if (byPosition.TryGet("name", out var n) && n.ValueKind == JsonValueKind.String && n.GetString() is { Length: > 0 } name)
            return root.Child($"{kind} '{name}'", e);
        // A missing, empty or non-string name keeps the label "bone #2", so the caller's
        // RequiredString("name") error still points at the right element.
        return byPosition;
    }
}
