using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Skeletal;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Character;

/// <summary>
/// Builds character views from the templates the catalogue names (<c>characters/&lt;type&gt;</c>).
/// Templates and skeleton files are read once per content folder; every view gets its own
/// skeleton instances. A template that cannot be read or built logs why and gives no view.
/// </summary>
public static class CharacterTemplates
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, CharacterTemplate> templates = new(StringComparer.Ordinal);
    private static string? contentFolder;
    private static SkeletonDataCache? skeletons;

    /// <summary>The folder template ids and skeleton files are relative to; the content next to the binaries unless set.</summary>
    public static string ContentFolder
    {
        get => contentFolder ?? GameBootstrap.ContentFolder;
        set => SetContentFolder(value);
    }

    /// <summary>Back to the content next to the binaries.</summary>
    public static void UseDefaultContentFolder() => SetContentFolder(null);

    private static void SetContentFolder(string? folder)
    {
        lock (Gate)
        {
            contentFolder = folder;
            templates.Clear();
            skeletons = null;
        }
    }

    /// <summary>The skeleton files of the content folder, each read once.</summary>
    public static SkeletonDataCache Skeletons
    {
        get
        {
            lock (Gate) return skeletons ??= new SkeletonDataCache(ContentFolder);
        }
    }

    /// <summary>The template of an id such as "characters/velmora"; throws with the file's name when it cannot be read.</summary>
    public static CharacterTemplate Load(string id)
    {
        lock (Gate)
        {
            if (templates.TryGetValue(id, out var cached)) return cached;
            var name = id + ".json";
            var path = Path.Combine(ContentFolder, name);
            CharacterTemplate? template;
            try
            {
                template = JsonSerializer.Deserialize(File.ReadAllText(path), CharacterTemplateJson.Default.CharacterTemplate);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                throw new InvalidDataException($"{name}: {e.Message}", e);
            }
            template ??= new CharacterTemplate();
            template.SourceName = name;
            templates[id] = template;
            return template;
        }
    }

    /// <summary>
    /// A new view of the template at the origin of <paramref name="parent"/>; null (with an error
    /// line) when the template or one of its skeletons is faulty. <paramref name="ui"/> draws the
    /// skeletons as UI graphics; <paramref name="scale"/> is the view's own scale.
    /// </summary>
    public static CharacterController? Create(string id, SceneObject parent, bool ui = false, float scale = 1f)
    {
        CharacterTemplate template;
        try
        {
            template = Load(id);
        }
        catch (InvalidDataException e)
        {
            parent.Host.Log.Error($"Character template {id}: {e.Message}");
            return null;
        }
        try
        {
            return Build(template, parent, ui, scale);
        }
        catch (Exception e) when (e is SkeletonDataException or InvalidDataException)
        {
            parent.Host.Log.Error($"Character template {template.SourceName}: {e.Message}");
            return null;
        }
    }

    private static CharacterController Build(CharacterTemplate t, SceneObject parent, bool ui, float scale)
    {
        var rootName = t.type != Data.CharacterEnum.none ? t.type.ToString() : Path.GetFileNameWithoutExtension(t.SourceName);
        var root = parent.CreateChild(rootName);
        try
        {
            return Wire(t, root, ui, scale);
        }
        catch
        {
            parent.Host.Objects.DestroyImmediate(root);
            throw;
        }
    }

    private static CharacterController Wire(CharacterTemplate t, SceneObject root, bool ui, float scale)
    {
        root.LocalScale = new Vector3(scale, scale, 1);
        var group = root.AddComponent<SortingGroup>();
        var renderers = new Dictionary<string, SkeletonRenderer>(StringComparer.Ordinal);
        var objects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var attachments = new List<AttachmentItem>();
        foreach (var s in t.skeletons)
        {
            if (renderers.ContainsKey(s.name)) throw new InvalidDataException($"skeleton '{s.name}' is listed twice");
            var data = Skeletons.Get(s.file);
            var obj = root.CreateChild(s.name);
            if (!s.active) obj.SetActive(false);
            SkeletonRenderer renderer = ui ? new SkeletonGraphic() : new SkeletonAnimation();
            renderer.Data = data;
            if (!string.IsNullOrEmpty(s.skin))
            {
                if (data.HasSkin(s.skin)) renderer.InitialSkinName = s.skin;
                else root.Host.Log.Error($"{t.SourceName}: skeleton '{s.name}' ({s.file}) has no skin '{s.skin}'");
            }
            renderer.SortingOrder = s.sortingOrder;
            obj.AddComponent(renderer);
            renderers[s.name] = renderer;
            objects[s.name] = obj;
            if (s.slot is { } slot) attachments.Add(new AttachmentItem { Type = slot, Skeleton = renderer });
        }

        var parts = new Dictionary<string, SkeletonRenderPart>(StringComparer.Ordinal);
        foreach (var p in t.renderParts)
        {
            var owner = Lookup(renderers, p.skeleton, $"render part '{p.name}'");
            // Each part on an object of its own, so a piece such as the part behind the skirt can be named as one object.
            var partObject = owner.SceneObject.CreateChild(p.name);
            var part = partObject.AddComponent(new SkeletonRenderPart { PartName = p.name, SortingOrder = p.sortingOrder });
            part.AddSlots(p.slots.ToArray());
            if (p.first != null && p.last != null) part.SetRange(p.first, p.last);
            owner.Parts.Add(part);
            if (!p.enabled) partObject.SetActive(false);
            parts[p.name] = part;
            objects.TryAdd(p.name, partObject);
        }

        int index = 0;
        foreach (var s in t.skeletons)
        {
            if (s.slot != null && s.fx != null) attachments[index].tfFx = Point(root, "fx_" + s.name, s.fx, renderers[s.name], renderers, onlyWhileCarrying: true);
            if (s.slot != null) index++;
        }

        var hands = new List<HandRenderListItem>();
        foreach (var g in t.handGroups)
            hands.Add(new HandRenderListItem { Type = g.type, meshRenderers = g.parts.Select(n => Lookup(parts, n, $"hand group {g.type}")).ToList() });

        var controller = new CharacterController
        {
            handBackSortingIndex = t.handBackSortingIndex,
            handFrontSortingIndex = t.handFrontSortingIndex,
            attachmentList = attachments,
            handRenderList = hands,
            sortingGroup = group,
            tfLeftHand = t.hands?.left is { } l ? Point(root, "tfLeftHand", l, null, renderers) : null,
            tfRightHand = t.hands?.right is { } r ? Point(root, "tfRightHand", r, null, renderers) : null,
            goCustomForSheep = t.goCustomForSheep is { } sheep ? Lookup(objects, sheep, "goCustomForSheep") : null,
            goBehindSkirt = t.goBehindSkirt is { } behind ? Lookup(objects, behind, "goBehindSkirt") : null,
            baseLegSkeleton = t.baseLegSkeleton is { } legs ? Lookup(renderers, legs, "baseLegSkeleton") : null,
        };
        root.AddComponent(controller);
        return controller;
    }

    /// <summary>An anchor on a bone. Effect anchors follow only while an effect hangs on them (see
    /// <see cref="CharacterController.GetFxPos"/>), so a bare one does not make its skeleton pose.</summary>
    private static SceneObject Point(SceneObject root, string name, CharacterTemplate.BonePoint p, SkeletonRenderer? fallback,
        Dictionary<string, SkeletonRenderer> renderers, bool onlyWhileCarrying = false)
    {
        var point = root.CreateChild(name);
        if (p.bone == null)
        {
            point.LocalPosition = new Vector3(p.x, p.y, 0);
            return point;
        }
        var renderer = p.skeleton != null ? Lookup(renderers, p.skeleton, name) : fallback
            ?? throw new InvalidDataException($"{name} names bone '{p.bone}' but no skeleton");
        point.AddComponent(new BoneFollower { SkeletonRenderer = renderer, BoneName = p.bone, OnlyWhileCarrying = onlyWhileCarrying });
        if (p.x == 0 && p.y == 0) return point;
        var offset = point.CreateChild(name + "_offset");
        offset.LocalPosition = new Vector3(p.x, p.y, 0);
        return offset;
    }

    private static T Lookup<T>(Dictionary<string, T> map, string name, string what) =>
        map.TryGetValue(name, out var found) ? found : throw new InvalidDataException($"{what} names '{name}', which the template does not define");
}
